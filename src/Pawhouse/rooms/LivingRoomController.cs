/*
 * Runs the living room's touch targets and the ways in and out of the play room and the small
 * games. Each frame Update turns a touched collider's tag into LivingRoom_Action, which starts the
 * dog's animation and any timed coroutine, and eases the door toward the pose isOpenDoor selects.
 * The dog's isAnim_state gates most actions, so whatever ends an activity has to clear it. Panels
 * opened here are registered with FrameworkInit under a close handler, and the Close_ methods take
 * that entry off before closing the same panel themselves.
 */
using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.Animation_Event_Name;

namespace Pawhouse;

/// <summary>
/// The living room: television, sofa nap, flower pot, music player, gift box, the console to the
/// small games and the door to the play room; it also closes the play room and the small games.
/// </summary>
public sealed class LivingRoomController : Component
{
    public static LivingRoomController? instance { get => GameSession.Current.LivingRoomController; set => GameSession.Current.LivingRoomController = value; }

    /// <summary>The channel pictures on the screen; one shows at a time.</summary>
    public Node[] TV = [];
    public Node TVScreen = null!;
    public Node roomDoor = null!;
    public bool isOpenDoor;
    /// <summary>
    /// World rotations read once in Start; Update turns the door toward one or the other.
    /// </summary>
    public Quaternion openDoor, closeDoor;
    public Node effect_ShuiJiao = null!;
    /// <summary>The jigsaw, and the small-games panel's content.</summary>
    public Node GAME_PinTu = null!, Small_Game = null!;

    private int tv_index;
    /// <summary>
    /// Flips left in the current run. Between runs it holds the length of the next one.
    /// </summary>
    private int times = 5;

    /// <summary>
    /// The same level at which GameDateControl starts asking for sleep, so the door refuses just
    /// when the tired bubble can appear.
    /// </summary>
    private const int Tired = 20;
    private const float DoorSpeed = 3f;
    private const float DoorOpenSeconds = 2f;
    private const float ScreenSeconds = 4f;
    private const float FlipSeconds = 0.3f;
    private const float NapAfter = 2.1f;
    private const float FlowerSoundAfter = 0.8f;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        // Both nodes must exist under this one by these exact paths, or Start fails on a null.
        openDoor = Node.Find("Nestra2_Keting/Nestra2_Keting_openmen")!.Rotation;
        closeDoor = Node.Find("Nestra2_Keting/Nestra2_Keting_closemen")!.Rotation;
    }

    protected override void OnEnable()
    {
        // The rating panel shows only while the game is unrated and the panel's show count is 0;
        // otherwise it is switched off explicitly.
        if (GameControl.instance?.UI_WuXing is { } rating) rating.SetActive(GameBean.isRateGame == 0 && GameBean.numberShowWuXing == 0);
        GameControl.instance?.UpdateTask(true);
        AnalysisHelper.LoginLog();
        AnalysisHelper.EnterRoomLog(1);
        AnalysisHelper.trackEvent("enter_loadsuc");
    }

    protected override void Update()
    {
        if (RoomTouch.TagDown(World) is { } tag) LivingRoom_Action(tag);
        var target = isOpenDoor ? openDoor : closeDoor;
        // Each frame covers a share of the remaining angle: at 60 frames a second that is 0.05,
        // leaving about 0.2% after the two seconds OpenTheDoor waits. The cap at 1 keeps a long
        // frame from overshooting.
        roomDoor.Rotation = Quaternion.Slerp(roomDoor.Rotation, target, Math.Min(1f, Clock.DeltaTime * DoorSpeed));
    }

    public void LivingRoom_Action(string tag)
    {
        var home = GameControl.instance!;
        var dog = AnimController.instance!;
        // The guide blocks everything but the door and the gift box while isDoneGuide is 0.
        var guideDone = GameBean.isDoneGuide != 0;
        // False while the dog is busy; cases that test it ignore the tap rather than cut the
        // current activity short.
        var free = !dog.isAnim_state;
        switch (tag)
        {
            // During the guide the door opens whatever the energy. Afterwards it takes at least
            // 21.
            case "living_door" when GameBean.jinglizhi > Tired || GameBean.isDoneGuide != 1:
                Sound(SoundName.scence_opendoor);
                dog.AnimEnter(Living_OpenDoorToPlay);
                break;
            // Reached only when the case above fails, so the guide is done and energy is 20 or
            // less. The dog refuses and the potion panel is offered.
            case "living_door":
                dog.AnimEnter(BuXiangYao);
                home.TipTip(Languages.Pick("狗狗累了，来瓶药水恢复体力吧", "When your dog is tired, take a potion to regain his strength"));
                home.UI_LivingRoom.SetActive(true);
                break;
            case "GiftBox":
                home.GetGiftBox();
                break;
            case "living_LittleGame" when guideDone && free:
                MusicControl.instance?.playMusic(MusicName.bg_game);
                home.UI_SmallGame.SetActive(true);
                // Hiding the room also stops its touch handling under the panel; ReturnLivingRoom
                // shows it again.
                Node.SetActive(false);
                FrameworkInit.instance?.addPanel(home.UI_SmallGame, OnCloseSmallGame);
                break;
            // Does not ask for a free dog, unlike the sofa, the flower pot and the music player.
            case "living_TV" when guideDone:
                Sound(SoundName.scence_TV);
                dog.AnimEnter(Living_Dog_TV, Node);
                StartCoroutine(closeTV());
                break;
            case "living_Sofa" when guideDone && free:
                dog.AnimEnter(Living_Dog_XiuXi_ShangShaFa);
                StartCoroutine(sofa_Sleep(dog));
                break;
            case "living_Flower" when guideDone && free:
                StartCoroutine(voiceFlower());
                dog.AnimEnter(Living_Dog_DianHuaPen, Node.GetChild(0), Living_Scence_DianHuaPen);
                break;
            case "living_diban" when guideDone:
                // A tap on the floor matters only during the nap: it wakes the dog, frees it for
                // other actions and removes the sleep effect that sofa_Sleep turned on.
                if (dog.anim.IsName(Living_Dog_XiuXi_ShuiJiao))
                {
                    dog.isAnim_state = false;
                    dog.AnimEnter(Living_Dog_XiuXi_XiaShaFa);
                    effect_ShuiJiao.SetActive(false);
                }
                break;
            case "living_Music" when guideDone && free:
                if (MusicControl.instance is { } music) music.c_music.Mute = true;
                // One draw picks both the sound and the pair of clips, so the tune matches what
                // the dog and the player do.
                var second = World.Random.Range(0, 2) == 1;
                Sound(second ? SoundName.scence_music2 : SoundName.scence_music1);
                dog.AnimEnter(second ? Living_Dog_Music_2 : Living_Dog_Music_1, Node.GetChild(0),
                    second ? Living_Scence_Music2 : Living_Scence_Music1);
                break;
        }
    }

    /// <summary>Flips the television's channels, 0.3 s apart: five the first time, ten afterwards.</summary>
    public void LookTV()
    {
        // Each TvChange calls back here after its pause, so the two methods form a loop. With
        // times at 5 it flips at 5, 4, 3, 2 and 1, then finds 0, sets 10 for the next run and
        // stops.
        if (times > 0)
        {
            StartCoroutine(TvChange());
            return;
        }
        times = 10;
    }

    private IEnumerator<object?> TvChange()
    {
        // The draw does not exclude the current channel, so a flip can land on the same picture.
        tv_index = World.Random.Range(0, 3);
        for (var i = 0; i < TV.Length; i++) TV[i].SetActive(i == tv_index);
        times--;
        yield return new WaitForSeconds(FlipSeconds);
        LookTV();
    }

    /// <summary>
    /// The screen stays on for a fixed 4 s from the tap, independent of the flips; even ten of them
    /// take only 3 s.
    /// </summary>
    private IEnumerator<object?> closeTV()
    {
        TVScreen.SetActive(true);
        yield return new WaitForSeconds(ScreenSeconds);
        TVScreen.SetActive(false);
    }

    private IEnumerator<object?> sofa_Sleep(AnimController dog)
    {
        // Leaves time for the climb onto the sofa before the sleeping clip replaces it.
        yield return new WaitForSeconds(NapAfter);
        dog.AnimEnter(Living_Dog_XiuXi_ShuiJiao);
        effect_ShuiJiao.SetActive(true);
        dog.DogSoundPlay(SoundName.ShaFaXiuXi, true);
    }

    private static IEnumerator<object?> voiceFlower()
    {
        yield return new WaitForSeconds(FlowerSoundAfter);
        Sound(SoundName.scence_flower);
    }

    /// <summary>The door swings open and two seconds later the play room is shown.</summary>
    public IEnumerator<object?> OpenTheDoor()
    {
        var home = GameControl.instance!;
        isOpenDoor = true;
        home.UI_LivingRoom.SetActive(false);
        home.SpecialState.SetActive(false);
        yield return new WaitForSeconds(DoorOpenSeconds);
        // Cleared before the switch, so the door's target is closed again by the time the player
        // comes back.
        isOpenDoor = false;
        home.UI_FoodRoom.SetActive(false);
        home.rooms.Switch(home.rooms.PlayRoom, placeDog: true);
        FrameworkInit.instance?.addPanel(home.UI_PlayRoom, OnCloseGameRoom);
    }

    /// <summary>
    /// Closes the play room directly, so the registered handler has to be removed here; otherwise
    /// it would remain for a room already closed.
    /// </summary>
    public void Close_GameRoom()
    {
        if (PlayRoomBusy) return;
        FrameworkInit.instance?.QueueRemove(nameof(OnCloseGameRoom));
        CloseGameRoom();
    }

    /// <summary>
    /// The handler given to addPanel. It returns false when a toy or ball is in play and the room
    /// stays open, true once it has closed.
    /// </summary>
    public bool OnCloseGameRoom()
    {
        if (PlayRoomBusy) return false;
        CloseGameRoom();
        return true;
    }

    /// <summary>
    /// A controller that doesn't exist counts as idle, so a missing one never blocks closing.
    /// </summary>
    private static bool PlayRoomBusy => GameRoom_ToolController.instance is { isPlayToy: true } || qiuController.instance is { isPlayBall: true };

    /// <summary>
    /// Shared by both ways out, and reached only after the busy check. It hides the BengChuang room
    /// and its UI too, so leaving from either room ends in the living room.
    /// </summary>
    private static void CloseGameRoom()
    {
        var home = GameControl.instance!;
        home.UI_PlayRoom.SetActive(false);
        home.GameRoom.SetActive(false);
        home.UI_BengChuang.SetActive(false);
        home.BengChuangRoom.SetActive(false);
        AnimController.instance?.DogSoundStop();
        home.OnClick_LivingRoom();
        home.UI_Back.SetActive(true);
        MusicControl.instance?.stopMusic();
        MusicControl.instance?.playMusic(MusicName.bg_LivingRoom);
    }

    public void Close_SmallGame()
    {
        FrameworkInit.instance?.QueueRemove(nameof(OnCloseSmallGame));
        CloseSmallGame();
    }

    /// <summary>
    /// Unlike the play room, the small games can't refuse to close, so the answer is always true.
    /// </summary>
    public bool OnCloseSmallGame()
    {
        CloseSmallGame();
        return true;
    }

    // The small-games panel closes itself and hands back to the living room.
    private static void CloseSmallGame() => SmallGameController.instance?.Close();

    public void PlayPinTu()
    {
        Sound(SoundName.ui_click);
        GameBean.Add_Task1(1);
        // The banner stays hidden during the jigsaw; ReturnLivingRoom asks for it again.
        MetaBridge.HideBanner();
        GAME_PinTu.SetActive(true);
    }

    /// <summary>Hides the small-games panel's content (a reward collected over it).</summary>
    public void Close_Game_PinTu() => Small_Game.SetActive(false);

    public void ReturnLivingRoom()
    {
        MusicControl.instance?.playMusic(MusicName.bg_LivingRoom);
        // Without this, a dog left marked busy would make the sofa, flower pot, music player and
        // small games ignore taps.
        if (AnimController.instance is { } dog) dog.isAnim_state = false;
        Node.SetActive(true);
        ADController.instance?.ShowBannerAD();
    }

    /// <summary>The small-games panel's plane button: the shooter, entered from home.</summary>
    public void PlayDaFeiJi() => DaFeiJiController.PlayFromHome();

    private static void Sound(SoundName name) => MusicControl.instance?.playSound(name);
}
