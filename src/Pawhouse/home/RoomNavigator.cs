using Pawhouse.Engine;
using static Pawhouse.Animation_Event_Name;

namespace Pawhouse;

/// <summary>
/// The house's rooms as a table, and the one routine that walks a room switch: the guard, the click,
/// the marker, the layers and the room-button bar, the old room out and the new one in with the dog,
/// the tune, the room's own entry, the HUD and the ads.
/// </summary>
public sealed class RoomNavigator
{
    private const int ToiletAtOnce = 20;

    private readonly GameControl _home;

    public RoomNavigator(GameControl home)
    {
        _home = home;
        var h = home;
        Living = new HouseRoom
        {
            Root = h.LivingRoom, Anchor = Anchor(h.LivingRoom), Marker = 0, RoomButtons = true, Music = MusicName.bg_LivingRoom,
            ShowsMoney = true, Banner = true, AdRoll = true, AdIconsFit = true, Back = LeaveHouse,
        };
        Food = new HouseRoom
        {
            Root = h.FoodRoom, Anchor = Anchor(h.FoodRoom), Marker = 1, Layer = h.UI_FoodRoom, Music = MusicName.bg_LivingRoom,
            ShowsMoney = true, HidesAdIcons = true, Banner = true, AdRoll = true, CarriesDog = true, Back = h.OnClick_LivingRoom,
        };
        Toilet = new HouseRoom
        {
            Root = h.WCRoom, Anchor = Anchor(h.WCRoom), Marker = 2, Music = MusicName.bg_LivingRoom,
            ShowsMoney = true, HidesAdIcons = true, Banner = false, AdRoll = true, CarriesDog = true, Enter = ToiletIfPressing, Back = h.OnClick_LivingRoom,
        };
        Bath = new HouseRoom
        {
            Root = h.ShowerRoom, Anchor = h.ShowerRoomAnchor, Marker = 3, Layer = h.UI_ShowerRoom, RoomButtons = false, Music = MusicName.bg_LivingRoom,
            HidesAdIcons = true, Banner = true, AdRoll = true, Prepare = Undress, Enter = () => h.dog_AnimController.AnimEnter(Wait_XiZao),
            Leave = to =>
            {
                if (to == Toilet) ShakeDry();
            },
            Back = CloseBath, WayOut = CloseBath,
        };
        Bedroom = new HouseRoom
        {
            Root = h.SleepRoom, Anchor = Anchor(h.SleepRoom), Marker = 4, RoomButtons = true, Music = MusicName.bg_SleepRoom,
            ShowsMoney = true, HidesAdIcons = true, Banner = true, AdRoll = true, Back = h.OnClick_LivingRoom,
        };
        PlayRoom = new HouseRoom
        {
            Root = h.GameRoom, Anchor = Anchor(h.GameRoom), Layer = h.UI_PlayRoom, RoomButtons = false,
            Prepare = () => h.SpecialState.SetActive(false), WayOut = ClosePlayRoom,
        };
        Trampoline = new HouseRoom { Root = h.BengChuangRoom, Anchor = Anchor(h.BengChuangRoom), AdIconsFit = true, WayOut = ClosePlayRoom };
        Wardrobe = new HouseRoom
        {
            Root = h.ClothesRoom, Anchor = Anchor(h.ClothesRoom), Layer = h.UI_ClothesRoom, RoomButtons = false, AdRoll = true,
            // Entered from the bedroom's wardrobe door, so only a busy dog keeps it shut.
            Guard = () => !h.dog_AnimController.isAnim_state,
            // The left column would cover the item list; each button keeps its own rule for when it shows.
            Prepare = () =>
            {
                h.UI_SleepRoom.SetActive(false);
                h.SideButtons_Left.SetActive(false);
            },
            Enter = () => h.dog_AnimController.AnimEnter(Clothes_Idle),
            Leave = _ =>
            {
                h.UI_ClothesRoom.SetActive(false);
                h.SideButtons_Left.SetActive(true);
            },
            Back = h.OnClick_CloseClotherRoom, WayOut = h.OnClick_CloseClotherRoom,
        };
        All = [Living, Food, Toilet, Bath, Bedroom, PlayRoom, Trampoline, Wardrobe];
    }

    public HouseRoom Living { get; }
    public HouseRoom Food { get; }
    public HouseRoom Toilet { get; }
    public HouseRoom Bath { get; }
    public HouseRoom Bedroom { get; }
    public HouseRoom PlayRoom { get; }
    public HouseRoom Trampoline { get; }
    public HouseRoom Wardrobe { get; }
    public IReadOnlyList<HouseRoom> All { get; }

    /// <summary>The row of the current room.</summary>
    public HouseRoom Current => Of(_home.CurrentRoom);

    /// <summary>The row whose root is <paramref name="root"/>.</summary>
    public HouseRoom Of(Node root)
    {
        foreach (var room in All)
            if (room.Root == root) return room;
        throw new ArgumentException($"'{root.Name}' is no room of the house.", nameof(root));
    }

    /// <summary>Room buttons do nothing while the dog is busy or while a food is being served.</summary>
    public bool ChangeRefused =>
        _home.dog_AnimController.isAnim_state || (_home.CurrentRoom == _home.FoodRoom && FoodRoom_ToolController.instance is { isMove: true });

    /// <summary>The player's switch to <paramref name="to"/>, as its room button (or the room's door) asks for it.</summary>
    public void Go(HouseRoom to)
    {
        if (!(to.Guard?.Invoke() ?? (!ChangeRefused && to.Root != _home.CurrentRoom))) return;
        MusicControl.instance?.playSound(SoundName.ui_click);
        to.Prepare?.Invoke();
        if (to.Marker is { } marker) _home.Btn_Effect_Show(marker);
        _home.UI_FoodRoom.SetActive(false);
        Switch(to, placeDog: true);
        if (to.ShowsMoney) _home.UpdateGoldAndDiamond();
        if (to.HidesAdIcons) _home.HideIcon_AD();
        if (to.Banner == true) ADController.instance?.ShowBannerAD();
        else if (to.Banner == false) MetaBridge.HideBanner();
        if (to.AdRoll) InsertAdRoll();
    }

    /// <summary>The house's part of a switch: the old room out and <paramref name="to"/> in, with the dog unless told otherwise.</summary>
    public void Switch(HouseRoom to, bool placeDog)
    {
        if (to.RoomButtons is { } bar) _home.UI_Back.SetActive(bar);
        var from = Current;
        if (to.CarriesDog && placeDog)
        {
            to.Root.SetActive(true);
            _home.SetDogPosition(to.Root);
        }
        if (from != to)
        {
            from.Leave?.Invoke(to);
            from.Root.SetActive(false);
        }
        to.Root.SetActive(true);
        _home.CurrentRoom = to.Root;
        if (!to.CarriesDog && placeDog) _home.SetDogPosition(to.Root);
        if (to.Music is { } music) MusicControl.instance?.keepMusic(music);
        to.Enter?.Invoke();
        to.Layer?.SetActive(true);
    }

    /// <summary>Shows <paramref name="shown"/> and hides every other room, without a switch's steps.</summary>
    public void ShowOnly(HouseRoom shown)
    {
        foreach (var room in All) room.Root.SetActive(room == shown);
        _home.CurrentRoom = shown.Root;
    }

    private static Node Anchor(Node root) => root.GetChild(1);

    private void LeaveHouse()
    {
        MusicControl.instance?.stopMusic();
        LoadSceneControl.loadSceneLoadingHUD(SceneName.Lobby);
    }

    private static void CloseBath() => ShowerRoomController.instance?.Close_Shower();

    private static void ClosePlayRoom() => LivingRoomController.instance?.Close_GameRoom();

    // The bath takes the clothes off; closing it puts back what was worn.
    private void Undress()
    {
        var h = _home;
        h.istoukui = Hide(h.toukui);
        h.isshangyi1 = Hide(h.shangyi1);
        h.isshangyi2 = Hide(h.shangyi2);
        h.isshangyi3 = Hide(h.shangyi3);
        h.ismaozi = Hide(h.maozi);
        h.isyanjing = Hide(h.yanjing);
        h.isxianglian = Hide(h.xianglian);
        h.SpecialState.SetActive(false);
    }

    private static bool Hide(Node node)
    {
        var shown = node.ActiveSelf;
        node.SetActive(false);
        return shown;
    }

    // Out of the bath into the toilet room, its way out, the dog shakes off the water; a real wash pays as it does.
    private void ShakeDry()
    {
        _home.dog_AnimController.AnimEnter(WC_XiWanZao);
        _home.StartCoroutine(_home.closeShuaiShui());
    }

    private void ToiletIfPressing()
    {
        if (GameBean.WCzhi <= ToiletAtOnce && GameBean.isDoneGuide == 1) WCRoomController.instance?.WCRoom_Action(WCRoomController.WC_MaTong);
    }

    // One room change in ten asks for an interstitial; whether one shows is the ad service's call.
    private void InsertAdRoll()
    {
        if (_home.World.Random.Range(0, 10) == 1) ADController.instance?.ShowInsertAD();
    }
}
