using Pawhouse.Engine;
using static Pawhouse.Animation_Event_Name;

namespace Pawhouse;

/// <summary>
/// The bedroom: the lamp puts the puppy to bed and wakes it, energy rises while it sleeps, the bed
/// is for pillow play and the wardrobe door leads to the wardrobe.
/// </summary>
public sealed class SleepRoomController : Component
{
    public static SleepRoomController? instance { get => GameSession.Current.SleepRoomController; set => GameSession.Current.SleepRoomController = value; }

    public const string Sleep_Bed = "Sleep_Bed";
    public const string Sleep_YiGui = "Sleep_YiGui";
    public const string Sleep_Light = "Sleep_Light";

    private const int TooAwake = 94;
    private const int Sleepy = 20;
    private const float FallAsleepSeconds = 3f;
    private const float EnergyStepSeconds = 5f;
    private const int LampGuideStep = 14;

    public bool islight = true;
    public Node effect_Sleep = null!;
    /// <summary>The lamp's glow and the room's dimming, which show whether the light is on.</summary>
    public Node? lamp_glow, night_shade;

    private Coroutine? _energy;

    /// <summary>
    /// The puppy is in bed in the dark bedroom. It is free, so the room can be left, but it sleeps on
    /// through touches and needs: only the lamp, the potion or leaving the room wakes it.
    /// </summary>
    public static bool DogInBed(GameControl home) => home.CurrentRoom == home.SleepRoom && instance is { islight: false };

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnable()
    {
        if (GameControl.instance is { houseReady: true }) AnalysisHelper.EnterRoomLog(5);
        ShowLight();
    }

    /// <summary>
    /// Leaving the bedroom stops its sequences, the energy chain among them. A dog left in the dark would
    /// keep the lamp off for good (a lamp touch only wakes a dog asleep in bed), so the light comes on.
    /// </summary>
    protected override void OnDisable()
    {
        _energy = null;
        if (islight) return;
        islight = true;
        ShowLight();
        effect_Sleep.SetActive(false);
        GameControl.instance?.UI_SleepRoom.SetActive(false);
        if (GameDateControl.instance is { } clock) clock.issleep = false;
        if (AnimController.instance is not { } dog) return;
        dog.DogSoundStop();
        // Carried out of the bedroom asleep, the puppy would lie in mid-air where its bed was.
        if (dog.anim.CurrentStateName?.StartsWith("bed_", StringComparison.Ordinal) == true) dog.AnimPlay(Wait_PuTongDaiJi);
    }

    protected override void Update()
    {
        // During the guide the bedroom acts only on the guide's taps.
        if (GameBean.isDoneGuide == 1 && RoomTouch.TagDown(World, skipUI: false) is { } tag) SleepEvent(tag);
    }

    public void SleepEvent(string tag)
    {
        var home = GameControl.instance!;
        var dog = AnimController.instance!;
        switch (tag)
        {
            case Sleep_Bed when islight:
                dog.AnimEnter(Sleep_Dog_WanZhenTou, Node.GetChild(0), Sleep_Scence_WanZhenTou);
                break;
            case Sleep_YiGui when GameBean.isDoneGuide == 1:
                home.OnClick_ClothesRoom();
                break;
            case Sleep_Light when !(GameBean.isDoneGuide == 0 && GameBean.numberGuideIndex == LampGuideStep):
                if (islight) LightsOut(home, dog);
                else Wake(home, dog);
                break;
        }
    }

    private void LightsOut(GameControl home, AnimController dog)
    {
        if (dog.isAnim_state) return;
        if (GameBean.jinglizhi > TooAwake)
        {
            dog.AnimEnter(BuXiangYao);
            home.TipTip(GameTexts.Get("refuse_sleep"));
            return;
        }
        LampSound();
        islight = false;
        ShowLight();
        home.UI_SleepRoom.SetActive(true);
        dog.AnimEnter(Sleep_Dog_ShangChuang);
        home.SpecialState.SetActive(false);
        if (GameBean.isDoneGuide == 1)
        {
            if (GameDateControl.instance is { } clock) clock.issleep = true;
            JingLiOnOnOn();
        }
        StartCoroutine(FallAsleep(home, dog));
    }

    private IEnumerator<object?> FallAsleep(GameControl home, AnimController dog)
    {
        yield return new WaitForSeconds(FallAsleepSeconds);
        effect_Sleep.SetActive(true);
        if (GameBean.jinglizhi < Sleepy && !home.FoodRoom.ActiveSelf) home.UI_LivingRoom.SetActive(true);
        dog.DogSoundPlay(SoundName.ShuiJiao, true);
    }

    private void Wake(GameControl home, AnimController dog)
    {
        var anim = dog.anim;
        if (anim.IsName(Sleep_Dog_ShangChuang)) return;
        home.UI_SleepRoom.SetActive(false);
        LampSound();
        if (!anim.IsName(Sleep_Dog_ShuiJiao)) return;
        dog.isAnim_state = false;
        if (GameBean.jinglizhi > Sleepy)
        {
            LampSound();
            dog.AnimEnter(Sleep_Dog_ShuiXing);
            effect_Sleep.SetActive(false);
            islight = true;
            ShowLight();
            if (GameDateControl.instance is { } clock) clock.issleep = false;
            return;
        }
        dog.AnimEnter(Sleep_Dog_MeiShuiXing);
        StartCoroutine(SleepOn(home, dog));
    }

    private IEnumerator<object?> SleepOn(GameControl home, AnimController dog)
    {
        effect_Sleep.SetActive(false);
        yield return new WaitForSeconds(FallAsleepSeconds);
        LampSound();
        dog.DogSoundPlay(SoundName.ShuiJiao, true);
        effect_Sleep.SetActive(true);
        home.UI_SleepRoom.SetActive(true);
    }

    /// <summary>Starts the energy chain, unless one already runs: a second chain would double the rate.</summary>
    public void JingLiOnOnOn()
    {
        if (_energy is { Finished: false }) return;
        _energy = StartCoroutine(EnergyChain());
    }

    private IEnumerator<object?> EnergyChain()
    {
        while (true)
        {
            yield return new WaitForSeconds(EnergyStepSeconds);
            GameDateControl.instance?.update_Message(Icon_Main.JingLi, 1);
            if (GameBean.Get_jinglizhi() < 100) continue;
            _energy = null;
            SleepEvent(Sleep_Light);
            yield break;
        }
    }

    private void ShowLight()
    {
        lamp_glow?.SetActive(islight);
        night_shade?.SetActive(!islight);
    }

    private static void LampSound() => MusicControl.instance?.playSound(SoundName.scence_Light);
}
