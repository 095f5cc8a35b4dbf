/*
 * Adds the behaviour components to the room roots and UI layers and fills their references by
 * looking up nodes by name. Attach is the way in and runs one helper per room, each reading its
 * room or layer from GameControl. The helpers also write back to shared objects: GameControl gets
 * the toy and food tools, and the puppy's AnimController gets the coins and the swing. The rooms,
 * their UI layers and the puppy must therefore exist before Attach is called.
 */
using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>Puts the rooms' controllers on their roots and wires them to the rooms' props.</summary>
public static class HomeRoomControllers
{
    /// <summary>
    /// Holds the two controllers the caller still needs: HomeScene.Build passes both to
    /// RoomLayers.Wire, and Living to the small-game panel as well.
    /// </summary>
    public readonly record struct Rooms(LivingRoomController Living, ShowerRoomController Shower);

    public static Rooms Attach(GameControl home, AnimController dog)
    {
        var living = Living(home, dog);
        Food(home);
        Toilet(home);
        var shower = Bath(home);
        Bedroom(home);
        Play(home, dog);
        BengChuangButtons.Build(home.UI_BengChuang);
        return new Rooms(living, shower);
    }

    private static void Play(GameControl home, AnimController dog)
    {
        var root = home.GameRoom;
        var room = root.AddComponent(new GameRoomController
        {
            paiziAnim = root.FindDeep(GameRoomScene.SignName)!.GetComponent<Animator>(),
            gameroomCamera = root.GetComponentInChildren<Camera>()!,
            ball_StartPosition = root.Find(GameRoomScene.BallStart)!,
            dog_StartPosition = root.Find(GameRoomScene.DogStart)!,
        });
        var strip = ToyStrip.Build(home.UI_GameRoom, home, room);
        // Toys keeps the child order of the toys node, and the Swing and Ball constants index into
        // it below. Reordering those children in the room without changing the constants would
        // attach the ball's parts to another toy.
        strip.Toys = root.FindDeep(GameRoomScene.ToysName)!.Children.ToArray();
        strip.playBall_Point = root.Find(GameRoomScene.PlayBallPoint)!;
        home.toyTool = strip;
        dog.qiuqian = strip.Toys[GameRoom_ToolController.Swing].GetComponent<Animator>();

        var court = root.Find(GameRoomScene.BallGame)!;
        var ballNode = strip.Toys[GameRoom_ToolController.Ball];
        ballNode.AddComponent(new ball
        {
            ball_DogPoints = Points(court, "dog_point_"),
            ball_PlayerPoints = Points(court, "player_point_"),
        });
        // Takes the same node that has just been given the ball component, so the game and the toy
        // strip work on one ball.
        root.AddComponent(new qiuController
        {
            ball = ballNode,
            ball_Effect = court.Find(GameRoomScene.BallEffect)!,
            overBall = court.Find(ball.EndZone)!,
            hint = BallHint.Build(home.UI_GameRoom),
        });
        // Its controller wakes when the room is first entered, not as the house is built, so it plays its music only then.
        root.SetActive(false);
    }

    /// <summary>
    /// Looks up three numbered children of the court in index order: "dog_point_" gives
    /// dog_point_0, dog_point_1 and dog_point_2. A name that is not found is not reported here, as
    /// the ! has no effect at run time.
    /// </summary>
    private static Node[] Points(Node court, string prefix) =>
        Enumerable.Range(0, 3).Select(i => court.Find(prefix + i)!).ToArray();

    private static LivingRoomController Living(GameControl home, AnimController dog)
    {
        var root = home.LivingRoom;
        // The model must stay the room's first child, because the coins are looked up directly
        // under it; HomeScene.Build likewise relies on the second child to hold the puppy.
        var model = root.GetChild(0);
        var channels = root.FindDeep(LivingRoomScene.Channels)!;
        var living = root.AddComponent(new LivingRoomController
        {
            TVScreen = root.FindDeep(LivingRoomScene.TVScreen)!,
            TV = channels.Children.ToArray(),
            roomDoor = root.FindDeep(LivingRoomScene.DoorLeaf)!,
            effect_ShuiJiao = root.FindDeep(LivingRoomScene.EffectShuiJiao)!,
        });
        home.effect_Music1 = root.FindDeep(LivingRoomScene.EffectMusic1)!;
        home.effect_Music2 = root.FindDeep(LivingRoomScene.EffectMusic2)!;

        var coins = new Node[LivingRoomScene.CoinCount];
        var landings = new Node[LivingRoomScene.CoinCount];
        // Node names count from 1 and the arrays from 0, so coins[0] is "gold1" and lands at
        // "goldjump1". The assignments below read indexes 0 to 3, so CoinCount must be at least 4;
        // a fifth coin would get its collider and FlowerGold but no field on the puppy.
        for (var i = 0; i < coins.Length; i++)
        {
            coins[i] = model.Find("gold" + (i + 1))!;
            landings[i] = model.Find("goldjump" + (i + 1))!;
        }
        (dog.gold1, dog.gold2, dog.gold3, dog.gold4) = (coins[0], coins[1], coins[2], coins[3]);
        (dog.goldjump1, dog.goldjump2, dog.goldjump3, dog.goldjump4) = (landings[0], landings[1], landings[2], landings[3]);
        // The coins fly up towards the gold counter at the top right of the view.
        var camera = root.GetComponentInChildren<Camera>()!.Node;
        // Added under the camera, so the target keeps its place in the view when the camera moves.
        var endPos = camera.Add("coin_endPos");
        endPos.LocalPosition = new Vector3(1.6f, 0.95f, -2.5f);
        // Each coin gets the same array and the same end point, so any one of them can reach the
        // whole set.
        foreach (var coin in coins)
        {
            coin.AddComponent(new SphereCollider { Radius = 0.14f });
            coin.AddComponent(new FlowerGold { coins = coins, endPos = endPos });
        }
        dog.iceGift = GoodsIcons.Food(8);
        return living;
    }

    private static void Food(GameControl home)
    {
        var root = home.FoodRoom;
        var model = root.GetChild(0);
        // The props come first because the tool takes its food and water nodes from them. They are
        // placed at the bowl's position, so moving the bowl in the room moves them too.
        var props = FoodProps.Build(model, model.FindDeep(FoodRoomScene.Bowl)!.Position);
        var tool = home.UI_FoodRoom.AddComponent(new FoodRoom_ToolController
        {
            props = props,
            AllFoods = props.AllFoods,
            Food_Waters = props.Food_Waters,
            Effect_Waters = props.Effect_Waters,
        });
        var room = root.AddComponent(new FoodRoomController { weiboli = root.FindDeep(FoodRoomScene.MicrowaveLight)! });
        FoodStrip.Build(home.UI_FoodRoom, tool, room);
        home.foodTool = tool;
    }

    private static void Toilet(GameControl home)
    {
        // Inactive nodes are searched too, so the water is found even when it is switched off. The
        // same node gets its sound component here and becomes the controller's shuilongtou below.
        var water = home.WCRoom.FindDeep(WCRoomScene.Water, activeOnly: false)!;
        water.AddComponent<shuiVoice>();
        home.WCRoom.GetChild(0).AddComponent<saodicheVoice>();
        home.WCRoom.AddComponent(new WCRoomController { shuilongtou = water });
    }

    private static ShowerRoomController Bath(GameControl home)
    {
        var root = home.ShowerRoom;
        var shower = root.AddComponent<ShowerRoomController>();
        // AddComponent returns the component, and .Node leads back to its node, so TapToPlace
        // lands beside the mover on the same prop.
        root.FindDeep(ShowerRoomScene.ZaoJin)!.AddComponent<ZaoJin_Move>().Node.AddComponent<TapToPlace>();
        root.FindDeep(ShowerRoomScene.LianPengTou)!.AddComponent<huasaMove>().Node.AddComponent<TapToPlace>();
        // The rubber duck can be dragged about for fun.
        var duck = root.FindDeep("duck")!;
        // The centre is offset from the duck's own origin: with a radius of 0.16 the sphere
        // reaches from -0.10 to 0.22 in height.
        duck.AddComponent(new SphereCollider { Center = new Vector3(0.04f, 0.06f, 0f), Radius = 0.16f });
        duck.AddComponent<Move>();
        duck.AddComponent<TapToPlace>();
        // The bar belongs to the UI layer while the gold nodes belong to the room, so this
        // controller joins the two and the layer must already hold its bar.
        var bar = home.UI_ShowerRoom.FindDeep("qingjiedu_tiao")!.GetComponent<Image>()!;
        home.UI_ShowerRoom.AddComponent(new YuShi_UIController
        {
            qingjiedu_tiao = bar,
            Gold_Cube = root.FindDeep(ShowerRoomScene.GoldCube, activeOnly: false)!,
            effectGold = root.FindDeep(ShowerRoomScene.EffectGold, activeOnly: false)!,
        });
        return shower;
    }

    private static void Bedroom(GameControl home)
    {
        var root = home.SleepRoom;
        // The lamp glow and night shade are passed on just as the search returns them, without the
        // ! that marks the sleep effect as required.
        root.AddComponent(new SleepRoomController
        {
            effect_Sleep = root.FindDeep(SleepRoomScene.SleepEffect, activeOnly: false)!,
            lamp_glow = root.FindDeep(SleepRoomScene.LampGlow, activeOnly: false),
            night_shade = root.FindDeep(SleepRoomScene.NightShade, activeOnly: false),
        });
    }
}
