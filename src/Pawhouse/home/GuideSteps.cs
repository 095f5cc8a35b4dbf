using static Pawhouse.Animation_Event_Name;

namespace Pawhouse;

/// <summary>
/// One step of the first-run guide: the hint it shows and what the finger points at, the house it sets
/// up, the tap's action, the step the tap saves (the next one unless given) and when the next step
/// shows (null: another part of the house calls back).
/// </summary>
public sealed record GuideStep(int Hint, GuideTarget Target, Action<GameControl> Show, Action<GameControl> Tap, int? Saves = null, float? After = null);

/// <summary>Where a restart at a saved step picks the guide up, and what it puts right first.</summary>
public sealed record GuideResume(int Step, Action<GameControl>? Extra = null);

/// <summary>The guide's 24 steps and its resume table.</summary>
public static class GuideSteps
{
    // The room buttons in the order the guide brings them in: food, WC, bath, bed, living.
    private const int Food = 1, WC = 2, Bath = 3, Bed = 4, All = 5;
    private const int BallToy = 2;

    private static GuideTarget Living(string key) => GuideTarget.Thing(h => h.LivingRoom, key);

    public static readonly GuideStep[] Steps =
    [
        // 0: say hello to the puppy.
        new(0, Living(nameof(GameControl.Dog)), h => h.dog_AnimController.anim.Play(Guide_HuanYing), h =>
        {
            MusicControl.instance?.playSound(SoundName.ui_click);
            h.dog_AnimController.isAnim_state = false;
            h.dog_AnimController.AnimEnter(Wait_DianTouBu);
        }, After: 2f),
        // 1-5: to the kitchen, buy a meal and serve it.
        new(1, GuideTarget.Ui(nameof(GameControl.Btn_EatRoom)), h =>
        {
            h.guide.ShowRoomButtons(Food);
            GameDateControl.instance?.SpecialState();
        }, h => h.OnClick_EatRoom(), After: 0.9f),
        new(2, GuideTarget.Ui("OnClick_Add"), h =>
        {
            h.guide.ShowRoomButtons(Food);
            h.guide.GuideEnter(h.OnClick_EatRoom);
            h.UI_FoodRoom.SetActive(true);
        }, h => h.OnClick_Food(), After: 0.2f),
        new(3, GuideTarget.Ui("BuyFood:0"), h =>
        {
            h.guide.ShowRoomButtons(Food);
            h.UI_FoodRoom.SetActive(true);
            if (!h.UI_Shoping.ActiveSelf) h.OnClick_Food();
        }, h =>
        {
            MusicControl.instance?.playSound(SoundName.ui_BuyShopping);
            h.guide.FlyFoodToCart();
            GameBean.saveNumber_Food(0, 1);
        }, After: 0.5f),
        new(4, GuideTarget.Ui("Close_Shopping"), h =>
        {
            h.guide.ShowRoomButtons(Food);
            h.dog_AnimController.isAnim_state = false;
            h.UI_FoodRoom.SetActive(true);
        }, h => h.Close_Shopping(), After: 0.5f),
        new(5, GuideTarget.Ui("OnClick_Food:0"), h =>
        {
            h.guide.ShowRoomButtons(Food);
            h.guide.GuideEnter(h.OnClick_EatRoom);
        }, h => FoodRoom_ToolController.instance?.OnClick_Food(0), After: 10f),
        // 6-8: the toilet, then the bathroom door.
        new(6, GuideTarget.Ui(nameof(GameControl.Btn_WCRoom)), h =>
        {
            h.guide.ShowRoomButtons(WC);
            h.guide.GuideEnter(h.OnClick_EatRoom);
        }, h =>
        {
            h.OnClick_WCRoom();
            if (FoodRoom_ToolController.instance is { } food) food.isMove = false;
        }, After: 0.05f),
        new(7, GuideTarget.Thing(h => h.WCRoom, WCRoomController.WC_MaTong), h =>
        {
            h.guide.ShowRoomButtons(WC);
            h.guide.GuideEnter(h.OnClick_WCRoom);
        }, h => WCRoomController.instance?.WCRoom_Action(WCRoomController.WC_MaTong), After: 8f),
        new(8, GuideTarget.Thing(h => h.WCRoom, WCRoomController.WC_YuShi), h =>
        {
            h.guide.ShowRoomButtons(WC);
            h.guide.GuideEnter(h.OnClick_WCRoom);
        }, h =>
        {
            h.dog_AnimController.isAnim_state = false;
            WCRoomController.instance?.WCRoom_Action(WCRoomController.WC_YuShi);
        }, After: 0.5f),
        // 9-11: scrub, rinse and leave the bath; the bath itself moves the guide on from 9 and 10.
        new(9, GuideTarget.Thing(h => h.ShowerRoom, ShowerRoomScene.ZaoJinTag), InBath, _ => { }, Saves: 9),
        new(10, GuideTarget.Thing(h => h.ShowerRoom, ShowerRoomScene.LianPengTou), InBath, _ => { }, Saves: 11),
        new(11, GuideTarget.Ui("Close_Shower"), h =>
        {
            h.guide.ShowRoomButtons(Bath);
            h.guide.GuideEnter(h.OnClick_ShowerRoom);
        }, _ => ShowerRoomController.instance?.Close_Shower(), Saves: 12, After: 0.5f),
        // 12-14: to bed, lights out, and a potion to wake up full of energy.
        new(12, GuideTarget.Ui(nameof(GameControl.Btn_SleepRoom)), h =>
        {
            h.guide.ShowRoomButtons(Bed);
            h.guide.GuideEnter(h.OnClick_WCRoom);
        }, h => h.guide.GuideEnter(h.OnClick_SleepRoom), After: 0.5f),
        new(13, GuideTarget.Thing(h => h.SleepRoom, SleepRoomController.Sleep_Light), InBedroom, h =>
        {
            h.dog_AnimController.isAnim_state = false;
            SleepRoomController.instance?.SleepEvent(SleepRoomController.Sleep_Light);
            h.UI_SleepRoom.SetActive(true);
            h.StartCoroutine(h.ATPShow());
        }),
        new(14, GuideTarget.Ui("useATP"), h =>
        {
            h.guide.ShowRoomButtons(Bed);
            h.dog_AnimController.isAnim_state = false;
            h.UI_SleepRoom.SetActive(true);
            h.guide.GuideEnter(h.OnClick_SleepRoom);
            // The potion's button stands on the potion prompt.
            h.UI_LivingRoom.SetActive(true);
        }, _ => GameDateControl.instance?.useATP(), Saves: 15, After: 3f),
        // 15-17: dress up in the wardrobe.
        new(21, GuideTarget.Thing(h => h.SleepRoom, SleepRoomController.Sleep_YiGui), _ => { }, h => h.guide.GuideEnter(h.OnClick_ClothesRoom), Saves: 16, After: 0.5f),
        new(22, GuideTarget.Ui("SelectShangYi:0"), _ => { }, h => h.clothesRoom.SelectShangYi(0), Saves: 17, After: 0.5f),
        new(23, GuideTarget.Ui("OnClick_CloseClotherRoom"), _ => { }, h =>
        {
            h.UI_ClothesRoom.SetActive(false);
            h.ClothesRoom.SetActive(false);
            h.OnClick_CloseClotherRoom();
        }, Saves: 18, After: 0.5f),
        // 18-19: through the living room to the play room's door.
        new(15, GuideTarget.Ui(nameof(GameControl.Btn_LivingRoom)), h =>
        {
            h.guide.ShowRoomButtons(All);
            h.guide.GuideEnter(h.OnClick_SleepRoom);
        }, h => h.OnClick_LivingRoom(), After: 0.5f),
        new(16, Living(LivingRoomScene.Door), h =>
        {
            h.guide.ShowRoomButtons(All);
            h.guide.GuideEnter(h.OnClick_LivingRoom);
        }, h =>
        {
            h.dog_AnimController.isAnim_state = false;
            LivingRoomController.instance?.LivingRoom_Action(LivingRoomScene.Door);
            GameBean.saveNumber_Toy(BallToy, 1);
        }, After: 0.5f),
        // 20-22: a ball game in the play room, and back.
        new(17, GuideTarget.Ui("OnClick_Toy:" + BallToy), h => h.guide.GuideToPlayRoom(placeDog: true), h =>
        {
            if (GameRoom_ToolController.instance is { } toys)
            {
                toys.isPlayToy = false;
                toys.OnClick_Toy(BallToy);
            }
        }, After: 3f),
        new(18, GuideTarget.Thing(h => h.GameRoom, "ball"), h => h.guide.GuideToPlayRoom(placeDog: false), _ => ball.instance?.PlayerHit(), Saves: 22),
        new(19, GuideTarget.Ui("Close_GameRoom"), h =>
        {
            h.guide.GuideToPlayRoom(placeDog: true);
            FrameworkInit.instance?.QueueRemove(nameof(LivingRoomController.OnCloseGameRoom));
            MusicControl.instance?.playMusic(MusicName.bg_LivingRoom);
        }, h =>
        {
            h.UI_PlayRoom.SetActive(false);
            h.GameRoom.SetActive(false);
            h.guide.GuideEnter(h.OnClick_LivingRoom);
            h.UI_Back.SetActive(true);
            if (LivingRoomController.instance is { } living) living.isOpenDoor = false;
            h.ShowGiftBox();
        }, After: 0.5f),
        // 23: open the gift box, and the guide is done.
        new(20, Living(LivingRoomScene.GiftBoxPoint), h =>
        {
            h.guide.ShowRoomButtons(All);
            h.guide.GuideEnter(h.OnClick_LivingRoom);
            h.SetDogPosition(h.LivingRoom);
            h.dog_AnimController.anim.Play(Guide_HuanYing);
        }, _ => { }),
    ];

    /// <summary>The resume table: a saved step, by range, and where it picks up.</summary>
    public static GuideResume ResumeAt(int saved) => saved switch
    {
        0 => new(0),
        <= 5 => new(1),
        <= 7 => new(6),
        // Quitting mid-bath: the bath starts again from a dirty puppy.
        <= 11 => new(8, _ => GameDateControl.instance?.Down_QingJie(-1000)),
        12 => new(12),
        // The lamp and the potion need a tired puppy.
        <= 14 => new(13, _ => GameDateControl.instance?.Down_JingLi(-1000)),
        <= 16 => new(15, h =>
        {
            GameDateControl.instance?.Down_JingLi(-1000);
            h.guide.ShowRoomButtons(Bed);
            h.guide.GuideEnter(h.OnClick_SleepRoom);
        }),
        <= 18 => new(18),
        <= 21 => new(19),
        _ => new(saved),
    };

    private static void InBath(GameControl h)
    {
        h.dog_AnimController.isAnim_state = false;
        h.guide.GuideEnter(h.OnClick_ShowerRoom);
        h.UI_ShowerRoom.SetActive(true);
    }

    private static void InBedroom(GameControl h)
    {
        h.guide.ShowRoomButtons(Bed);
        h.guide.GuideEnter(h.OnClick_SleepRoom);
    }
}
