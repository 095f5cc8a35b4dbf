/*
 * Assembles the home scene in one pass under a root that stays inactive until the last line.
 * GameControl and GameDateControl sit on the canvas and act as the shared hub: each builder stores
 * its nodes in them, and later builders read them back. The order of calls is therefore a
 * dependency chain, from rooms to HUD and layers, then the puppy, the room controllers and the
 * panels. Moving a call up can make it read a field that is not yet set.
 */
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The home scene "002-Game": the house with its eight rooms, the puppy, the needs clock and the HUD
/// with the room layers, messages and dialogs. Built hidden so every controller finds its references
/// wired when it wakes.
/// </summary>
public static class HomeScene
{
    public static void Build(Scene scene)
    {
        var root = new Node("Home");
        // Switched off before it joins the scene, so there is no moment when it is active there.
        root.SetActive(false);
        root.SetParent(scene.Root);
        HomeDog.RegisterLooks(scene.World.Resources);
        scene.World.Resources.Register("All/Diamond", HudIcons.Diamond());
        scene.World.Resources.Register("All/Gold", HudIcons.Coin());
        GoodsIcons.Register(scene.World.Resources);

        var ui = root.Add("All_UI");
        var canvas = UiKit.Canvas(ui, "MainUI_Canvas");
        var home = canvas.AddComponent<GameControl>();
        var clock = canvas.AddComponent<GameDateControl>();
        canvas.AddComponent<CoveredDialogs>();

        var house = root.Add("House");
        home.LivingRoom = LivingRoomScene.Build(house);
        home.FoodRoom = FoodRoomScene.Build(house);
        home.WCRoom = WCRoomScene.Build(house);
        home.ShowerRoom = ShowerRoomScene.Build(house);
        home.SleepRoom = SleepRoomScene.Build(house);
        home.GameRoom = GameRoomScene.Build(house);
        home.BengChuangRoom = BengChuangRoomScene.Build(house);
        home.ClothesRoom = ClothesRoomScene.Build(house);
        home.ShowerRoomAnchor = home.ShowerRoom.Find($"{ShowerRoomScene.ModelName}/{ShowerRoomScene.InnerName}/{RoomKit.AnchorName}")!;
        // The starting room is fixed in three places that must agree: here, the puppy's parent
        // below, and the first marker lit by HomeNav.Build.
        home.CurrentRoom = home.LivingRoom;

        HomeHud.Build(canvas, home, clock);
        RoomLayers.Build(canvas, home, clock);
        HomeNav.Build(canvas, home);
        HomeNav.NapPrompt(canvas);
        // Creates SideButtons_Left, which OfferPanels.Build searches later, and adds the draw
        // button's red dot to the clock's list.
        HomeNav.SideButtons(canvas, home, clock.All_xiaohongdian);
        // The wardrobe has to exist before the puppy, because HomeDog.Build is given it and
        // WireDogClothes then reads the clothes from it.
        var wardrobe = home.UI_ClothesRoom.AddComponent<ClothesRoomController>();
        home.clothesRoom = wardrobe;
        var dog = HomeDog.Build(home.LivingRoom.GetChild(1), home, wardrobe);
        WireDogClothes(home, dog);
        WireBubbles(clock, home.SpecialState);
        var rooms = HomeRoomControllers.Attach(home, dog.GetComponent<AnimController>()!);
        RoomLayers.Wire(home, rooms.Living, rooms.Shower);
        SmallGamePanel.Build(home.UI_SmallGame, rooms.Living, scene.World.Resources);
        ClothesRoomUi.Build(home.UI_ClothesRoom, wardrobe, scene.World.Resources);
        TaskPanel.Build(canvas, home, clock);
        SignInPanel.Build(canvas, home);
        AwayDiaryPanel.Build(canvas, clock);
        OfferPanels.Build(canvas, home);
        PauseMenu.Build(canvas);
        DrawPanel.Build(home, scene.World.Resources);
        SidePanels.Build(canvas, home, house);
        ShopScene.Build(canvas, home);
        HomeMessages.Build(canvas, home);
        RewardPanels.Build(canvas, home);
        GiftBoxModel.Build(home);
        GuidePanel.Build(ui, home);
        // Runs after the panels because it searches the finished canvas for "Photo3"; the
        // "BuyFood:0" lookup below depends on the same order.
        canvas.AddComponent(new RoomKeys { home = home, photo = canvas.FindDeep("Photo3")! });
        home.guide_ShopFoodSprite = GoodsIcons.Food(0);
        home.guide_ShopFoodPos = canvas.FindDeep("BuyFood:0")!;
        // Activating the root lets the controllers wake with their references set. The game room
        // was switched off on its own in HomeRoomControllers, so it stays asleep.
        root.SetActive(true);
    }

    /// <summary>
    /// Copies the references the wardrobe holds at this moment, so later changes to its fields do
    /// not reach GameControl.
    /// </summary>
    private static void WireDogClothes(GameControl home, Node dog)
    {
        var wardrobe = home.clothesRoom;
        home.shangyi1 = wardrobe.DogShangyi1;
        home.shangyi2 = wardrobe.DogShangyi2;
        home.shangyi3 = wardrobe.DogShangyi3;
        home.xianglian = wardrobe.DogXiangLian;
        home.maozi = dog.FindDeep("maozi")!;
        home.toukui = dog.FindDeep("toukui")!;
        home.yanjing = dog.FindDeep("yanjing")!;
    }

    private static void WireBubbles(GameDateControl clock, Node state)
    {
        clock.special_XinQing = state.Find("xinqing")!;
        clock.special_JiE = state.Find("jie")!;
        clock.special_WC = state.Find("wc")!;
        clock.special_QingJie = state.Find("qingjie")!;
        clock.special_JingLi = state.Find("jingli")!;
    }
}
