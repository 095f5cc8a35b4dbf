using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The single controller of the home scene: which room is current, where the dog stands, the room
/// buttons, the dog's look, the owned-count badges, the toast and the not-enough dialogs, the rewards
/// and the task list. The room switches walk <see cref="RoomNavigator"/>; the gift box, the limited
/// offer, the daily sign-in, the side panels and the first-run guide run in classes of their own,
/// reached through its fields, and keep their names here as forwards for the buttons and scripts that call them.
/// </summary>
public sealed partial class GameControl : Component
{
    public static GameControl? instance { get => GameSession.Current.GameControl; set => GameSession.Current.GameControl = value; }

    public CheckUIRaycast checkUIRaycast = null!;

    public Node LivingRoom = null!, FoodRoom = null!, WCRoom = null!, ShowerRoom = null!, SleepRoom = null!;
    public Node GameRoom = null!, BengChuangRoom = null!, ClothesRoom = null!;
    public Node CurrentRoom = null!;
    /// <summary>The bathroom's dog anchor sits inside its model, not on the room root.</summary>
    public Node ShowerRoomAnchor = null!;

    public Node UI_FoodRoom = null!, UI_ShowerRoom = null!, UI_SleepRoom = null!, UI_PlayRoom = null!, UI_ClothesRoom = null!;
    public Node UI_GameRoom = null!, UI_BengChuang = null!, UI_SmallGame = null!, UI_LivingRoom = null!, UI_Back = null!;
    public Node UI_Shoping = null!, UI_Task = null!;
    public Node xiaohongdian_fanpai = null!;
    /// <summary>The room-button markers, one per room button.</summary>
    public Node[] effect_BtnRoom = [];
    public Node[] NoADs = [];
    public Node effect_Music1 = null!, effect_Music2 = null!;

    public Node Dog = null!;
    public AnimController dog_AnimController = null!;
    public Node effect_ShuaiShui = null!;
    public MeshRenderer dogBody = null!, dogEar = null!, dogEyeL = null!, dogEyeR = null!, dogHead = null!;
    public Image img_Head = null!;
    public Sprite head1 = null!, head2 = null!, head3 = null!;
    public Text dogName = null!;

    /// <summary>The wardrobe, which holds the dog's garments and their materials.</summary>
    public ClothesRoomController clothesRoom = null!;
    public Node shangyi1 = null!, shangyi2 = null!, shangyi3 = null!, maozi = null!, toukui = null!, yanjing = null!, xianglian = null!;
    public bool isshangyi1, isshangyi2, isshangyi3, ismaozi, isyanjing, isxianglian, istoukui;

    public Node SpecialState = null!;

    public Node UI_Tip = null!;
    public Text txt_Tip = null!;
    public Node UI_Got = null!, UI_LackGold = null!, UI_LackDiamond = null!;
    /// <summary>The notice that no video is ready.</summary>
    public Node? sdkError;

    public float Enter_Wczhi, Enter_xinqing, EnterYuShi_qingjiezhi;

    /// <summary>The house is set up: a room shown from now on is shown to the player, not woken by the scene's build.</summary>
    public bool houseReady { get; private set; }

    /// <summary>The food and toy strips, whose badges show owned counts; their layers may not have woken yet.</summary>
    public FoodRoom_ToolController? foodTool;
    public GameRoom_ToolController? toyTool;

    public GameControl()
    {
        giftBox = new HomeGiftBox(this);
        offer = new HomeOffer(this);
        daily = new HomeDaily(this);
        sidePanels = new HomeSidePanels(this);
        guide = new FirstRunGuide(this);
    }

    protected override void Awake()
    {
        instance = this;
        GameBean.newDay += daily.OnNewDay;
        MusicControl.instance?.playMusic(MusicName.bg_LivingRoom);
        Dog_Look();
        DogClothes();
        checkUIRaycast = new CheckUIRaycast(World);
        rooms = new RoomNavigator(this);
        // The house wakes with every room shown; all but the living room are put away before anything is drawn.
        World.AtEndOfFrame(() => rooms.ShowOnly(rooms.Living));
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        GameBean.newDay -= daily.OnNewDay;
    }

    protected override void Start()
    {
        effect_ShuaiShui = Dog.Find("shuaishui")!;
        dog_AnimController = Dog.GetComponent<AnimController>()!;
        sidePanels.BindSideButtons();
        Init();
        houseReady = true;
        CelebrateOwedLevel();
        MetaBridge.EnterShoping();
    }

    /// <summary>Back to the living room with the dog idling; also run again when the first-run guide ends.</summary>
    public void Init()
    {
        sidePanels.ShowSideButtons();
        if (GameBean.isNoAD == 1)
            foreach (var node in NoADs) node?.SetActive(false);
        rooms.ShowOnly(rooms.Living);
        UI_Back.SetActive(true);
        UI_Draw.SetActive(false);
        SetDogPosition(LivingRoom);
        dog_AnimController.Anim_idle(dog_AnimController.Get_idleNumber(LivingRoom));
        choujiangHongdian();
        UpdateFoodTool();
        UpdateToyTool();
        UpdateTask(false);
        daily.OpenDenglu();
        FunGuide_Show();
    }

    protected override void Update()
    {
        daily.Update();
        offer.UpdateDiscountsButton();
    }

    public void OnClick_click() => MusicControl.instance?.playSound(SoundName.ui_click);
}
