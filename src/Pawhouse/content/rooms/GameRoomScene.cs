using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.RoomKit;

namespace Pawhouse;

/// <summary>
/// The play room: sunny yellow walls, a rainbow rug, bunting, a cubby shelf of toys, and a doorway
/// to the garden with the sign board that leads to the trampoline. The eleven toy props wait hidden
/// under "Toys" in the model, so the room animator can move them; the swing has its own animator.
/// </summary>
public static class GameRoomScene
{
    public const string ModelName = "Nestra2_Wanju";
    public const string ToysName = "Toys";
    public const string SignName = "paizi";
    public const string PlayBallPoint = "playBall_Point";
    public const string BallStart = "ball_StartPosition";
    public const string DogStart = "dog_StartPosition";
    public const string SignTag = "Game_paizi";
    public const string FloorTag = "Game_dimian";
    public const string SwingTag = SwingParameter;
    /// <summary>The ball's collider: a tap on it is the player's hit.</summary>
    public const string BallTag = "ball";
    public const string BallGame = "ball_game";
    public const string BallEffect = "ball_Effect";

    /// <summary>The swing's states and its stop parameter (also its collider's tag).</summary>
    public const string SwingStart = "dangqiuqian_start";
    public const string SwingEnd = "dangqiuqian_end";
    public const string SwingParameter = "qiuqian";
    /// <summary>The swing's hinge on its top bar, the rope's length above the seat.</summary>
    public static readonly Vector3 SwingPivot = RoomSpots.GameSwingSeat + new Vector3(0, PlayClips.SwingRope, 0);

    /// <summary>The toy props under "Toys", in toy id order; index 10 is the seesaw's teddy.</summary>
    public static readonly string[] ToyNames =
    {
        "zhixiang", "huabanche", "qiu", "feipan", "gutou", "maoxianqiu", "qiaoqiaoban", "feiji", "qiuqian", "xiaohuoche", "qiaoqiaoban_2",
    };

    public static readonly RoomPalette Colors = new(
        Wall: Color.Hex("#FFD763"), WallLow: Color.Hex("#FFB955"), Floor: Color.Hex("#EEC690"), FloorAlt: Color.Hex("#E2B57E"),
        Trim: Color.Hex("#FFF4DC"), Background: Color.Hex("#FFE7A0"), Sky: Color.Hex("#FFF5D6"), Ground: Color.Hex("#D9A862"));

    private static readonly RoomBox Box = new(9.2f, -2.6f, 3.2f, 5f);
    private static readonly Opening GardenDoor = new(3.05f, 1.3f, 2.3f);

    private static readonly Color Red = Color.Hex("#F26D6D");
    private static readonly Color Orange = Color.Hex("#FF9F43");
    private static readonly Color Yellow = Color.Hex("#FFD93D");
    private static readonly Color Green = Color.Hex("#5CC98A");
    private static readonly Color Blue = Color.Hex("#5BA8F0");
    private static readonly Color Purple = Color.Hex("#A07BE0");
    private static readonly Color Cream = Color.Hex("#FFF3DD");
    private static readonly Color Wood = Color.Hex("#C98F5A");
    private static readonly Color Cardboard = Color.Hex("#D9A45F");

    // Where the props wait, in the dog anchor's frame. The dog's plays reach for these, and for the box,
    // the scooter's deck, the train's seat, the seesaw's seat and the swing that its clips name.
    private static readonly Vector3 BallRest = new(0.35f, 0.18f, 0.85f);
    private static readonly Vector3 PlaneRest = new(0.95f, 0.14f, 0.55f);
    /// <summary>The frisbee as the dog brings it home: upright in its mouth.</summary>
    private static readonly Vector3 FrisbeeHeld = new(0f, 0.55f, 0.5f);
    private static readonly Vector3 FrisbeeUpright = new(75f, 0f, 0f);
    /// <summary>The bone between the paws of the dog lying on its spot.</summary>
    private static readonly Vector3 BoneRest = new(0.02f, 0.06f, 0.45f);
    /// <summary>The yarn ball just in front of the dog's pounce.</summary>
    private static readonly Vector3 YarnRest = new(0f, 0.15f, 0.75f);
    /// <summary>The seesaw's hinge, level with the seat's underside, 1.15 to the viewer's right of the seat.</summary>
    private static readonly Vector3 SeesawPivot = PlayClips.SeesawSeat + new Vector3(1.15f, -0.08f, 0f);

    private static string Toy(int id) => ToysName + "/" + ToyNames[id];

    public static Node Build(Node house)
    {
        var (root, model, _) = Room(house, HomeRooms.GameRoom, ModelName, Vector3.Zero);
        Shell(model, Box, Colors, GardenDoor);
        Planks(model, Box, Colors.Floor, Colors.FloorAlt, 0.6f);
        RainbowRug(model);
        Garden(model);
        Sign(model);
        Bunting(model);
        CubbyShelf(model);
        Decor(model);
        Toys(model);

        var floorCentre = (Box.BackZ + Box.FrontZ) / 2;
        Touch(model, FloorTag, new Vector3(0, -0.02f, floorCentre), new Vector3(Box.Width, 0.04f, Box.Depth));
        Point(root, PlayBallPoint, new Vector3(0, 0, -0.7f));
        Point(root, BallStart, BallRest);
        Point(root, DogStart, Vector3.Zero);
        BallCourt(root);

        Camera(root, "GameRoomCamera", new Vector3(0.5f, 2.7f, 6.2f), new Vector3(0.1f, 1.05f, -2f), 38f, Colors);
        AddStates(model, Clips());
        return root;
    }

    private static void Point(Node root, string name, Vector3 position) => root.Add(name).LocalPosition = position;

    // The ball game's court: three spots the puppy bats from at the back, three the ball comes down on at the
    // front, and the end zone over the front spots, low on the floor so the ball reaches it only as it lands.
    private static readonly float[] CourtLanes = [-0.85f, 0f, 0.85f];
    private const float DogLine = -0.95f, PlayerLine = 1.55f;

    private static void BallCourt(Node root)
    {
        var court = root.Add(BallGame);
        for (var i = 0; i < CourtLanes.Length; i++)
        {
            court.Add("dog_point_" + i).LocalPosition = new Vector3(CourtLanes[i], BallRest.Y, DogLine);
            court.Add("player_point_" + i).LocalPosition = new Vector3(CourtLanes[i] * 0.8f, BallRest.Y, PlayerLine);
        }
        var zone = court.Add(ball.EndZone);
        zone.LocalPosition = new Vector3(0f, 0.08f, PlayerLine + 0.1f);
        zone.AddComponent(new BoxCollider { Size = new Vector3(3.2f, 0.2f, 0.8f), IsTrigger = true });
        zone.SetActive(false);

        var effect = court.Add(BallEffect);
        var sparks = effect.Add("sparks");
        var colors = new[] { Yellow, Cream, Orange, Blue, Green, Red };
        for (var i = 0; i < 10; i++)
        {
            var angle = i * MathF.Tau / 10;
            var spark = sparks.Add("spark");
            spark.LocalPosition = new Vector3(MathF.Cos(angle) * 0.22f, 0.05f + (i % 3) * 0.06f, MathF.Sin(angle) * 0.22f);
            Props.Mesh(spark, "star", MeshShape.Sphere, Vector3.Zero, new Vector3(0.07f), colors[i % colors.Length], emission: 0.6f);
        }
        sparks.AddComponent(new Burst { Duration = 0.6f, Speed = 2.2f, Lift = 1.1f });
        effect.SetActive(false);
    }

    private static void RainbowRug(Node model)
    {
        var rug = model.Add("rug");
        rug.LocalPosition = new Vector3(0.1f, 0, 0.3f);
        var rings = new[] { Red, Orange, Yellow, Green, Blue, Cream };
        for (var i = 0; i < rings.Length; i++)
        {
            var size = 3.4f - i * 0.42f;
            Props.Mesh(rug, "ring", MeshShape.Cylinder, new Vector3(0, 0.008f + i * 0.003f, 0), new Vector3(size, 0.016f, size * 0.72f), rings[i].Scale(1.05f));
        }
    }

    /// <summary>What the doorway in the back wall looks out on: a sunny lawn with the trampoline waiting.</summary>
    private static void Garden(Node model)
    {
        var garden = model.Add("garden");
        garden.LocalPosition = new Vector3(GardenDoor.X, 0, Box.BackZ - 0.2f);
        Props.Mesh(garden, "sky", MeshShape.Quad, new Vector3(0, 1.6f, -2.2f), new Vector3(4f, 3.4f, 1f), Color.Hex("#8FD3FF"), emission: 0.7f);
        Props.Mesh(garden, "lawn", MeshShape.Box, new Vector3(0, -0.05f, -1.1f), new Vector3(4f, 0.1f, 2.2f), Color.Hex("#7ED36F"));
        Props.Mesh(garden, "cloud", MeshShape.Sphere, new Vector3(-0.3f, 2f, -2.15f), new Vector3(0.7f, 0.3f, 0.05f), Color.White, emission: 0.6f);
        Props.Mesh(garden, "bush", MeshShape.Sphere, new Vector3(0.55f, 0.3f, -1.8f), new Vector3(0.9f, 0.7f, 0.5f), Color.Hex("#4DB866"));
        var trampoline = garden.Add("trampoline");
        trampoline.LocalPosition = new Vector3(-0.1f, 0, -1.3f);
        Props.Mesh(trampoline, "pad", MeshShape.Torus, new Vector3(0, 0.35f, 0), new Vector3(0.9f, 0.5f, 0.9f), Blue);
        Props.Mesh(trampoline, "mat", MeshShape.Cylinder, new Vector3(0, 0.34f, 0), new Vector3(0.7f, 0.03f, 0.7f), Color.Hex("#3A3F6B"));
        foreach (var x in new[] { -0.32f, 0.32f })
            Props.Mesh(trampoline, "leg", MeshShape.Cylinder, new Vector3(x, 0.17f, 0.15f), new Vector3(0.05f, 0.34f, 0.05f), Color.Hex("#6C7BA8"));
        // The door frame around the opening.
        var frame = model.Add("garden_door");
        frame.LocalPosition = new Vector3(GardenDoor.X, 0, Box.BackZ + 0.02f);
        var half = GardenDoor.Width / 2;
        foreach (var side in new[] { -1f, 1f })
            Props.Mesh(frame, "jamb", MeshShape.RoundedBox, new Vector3(side * (half + 0.06f), GardenDoor.Height / 2, 0), new Vector3(0.14f, GardenDoor.Height, 0.28f), Colors.Trim);
        Props.Mesh(frame, "lintel", MeshShape.RoundedBox, new Vector3(0, GardenDoor.Height + 0.06f, 0), new Vector3(GardenDoor.Width + 0.26f, 0.14f, 0.28f), Colors.Trim);
    }

    /// <summary>The signpost to the trampoline, by the garden door; its board sways on its own animator.</summary>
    private static void Sign(Node model)
    {
        var sign = model.Add(SignName);
        sign.LocalPosition = new Vector3(2.1f, 0, -1.35f);
        Props.Mesh(sign, "foot", MeshShape.Cylinder, new Vector3(0, 0.05f, 0), new Vector3(0.36f, 0.1f, 0.36f), Wood.Scale(0.85f), 0.3f);
        Props.Mesh(sign, "post", MeshShape.Cylinder, new Vector3(0, 0.75f, 0), new Vector3(0.1f, 1.5f, 0.1f), Wood);
        var board = sign.Add("board");
        board.LocalPosition = new Vector3(0, 1.45f, 0);
        Props.Mesh(board, "plank", MeshShape.RoundedBox, new Vector3(0.1f, 0, 0.07f), new Vector3(1.05f, 0.62f, 0.08f), Color.Hex("#F6E2B8"));
        Props.Mesh(board, "edge", MeshShape.RoundedBox, new Vector3(0.1f, 0, 0.05f), new Vector3(1.15f, 0.72f, 0.06f), Orange);
        var art = Props.Mesh(board, "art", MeshShape.Quad, new Vector3(0.1f, 0, 0.115f), new Vector3(0.98f, 0.56f, 1f), Color.White, emission: 0.1f);
        art.GetComponent<MeshRenderer>()!.Texture = SignArt();
        Props.Mesh(board, "nail", MeshShape.Sphere, new Vector3(0, 0.34f, 0.06f), new Vector3(0.07f), Color.Hex("#B9A27A"));

        var sway = new AnimationClip("paizi_idle", 3f, loop: true);
        Turn(sway, "board", Wave(Vector3.Zero, new Vector3(0, 0, 3.5f), 3f, 0f, 3f));
        var controller = new AnimatorController(SignName);
        controller.AddState(Idle, sway);
        sign.AddComponent(new Animator { Controller = controller });

        Touch(sign, SignTag, new Vector3(0.1f, 1.0f, 0.05f), new Vector3(1.2f, 2f, 0.4f));
    }

    private static Sprite SignArt()
    {
        var mat = Color.Hex("#3A3F6B");
        return new Sprite("paizi_art", 280, 160)
            .Ellipse(110, 92, 78, 26, Blue)
            .Ellipse(110, 90, 62, 18, mat)
            .Line(62, 108, 52, 146, 9, Color.Hex("#6C7BA8"))
            .Line(158, 108, 168, 146, 9, Color.Hex("#6C7BA8"))
            .Circle(110, 40, 18, Color.Hex("#E8A54B"))
            .Ellipse(96, 26, 7, 12, Color.Hex("#B8742E"))
            .Ellipse(124, 26, 7, 12, Color.Hex("#B8742E"))
            .Line(84, 60, 96, 68, 5, Color.Hex("#FFFFFF"))
            .Line(136, 60, 124, 68, 5, Color.Hex("#FFFFFF"))
            .Polygon(Red, new(200, 62), new(236, 62), new(236, 40), new(272, 80), new(236, 120), new(236, 98), new(200, 98));
    }

    private static void Bunting(Node model)
    {
        var bunting = model.Add("bunting");
        bunting.LocalPosition = new Vector3(-0.6f, 2.8f, Box.BackZ + 0.08f);
        var flags = new[] { Red, Orange, Yellow, Green, Blue, Purple };
        const int count = 13;
        for (var i = 0; i < count; i++)
        {
            var u = i / (count - 1f);
            var x = -3.4f + 5.6f * u;
            var sag = -0.35f * MathF.Sin(u * MathF.PI);
            Props.Mesh(bunting, "flag", MeshShape.Cone, new Vector3(x, sag - 0.2f, 0), new Vector3(0.34f, 0.38f, 0.03f), flags[i % flags.Length],
                euler: new Vector3(0, 0, 180));
        }
        Props.Mesh(bunting, "string", MeshShape.Capsule, new Vector3(-0.6f, -0.22f, -0.01f), new Vector3(0.02f, 5.6f, 0.02f), Colors.Trim,
            euler: new Vector3(0, 0, 90));
    }

    /// <summary>A low shelf of cubbies against the back wall, filled with blocks, a drum and a teddy.</summary>
    private static void CubbyShelf(Node model)
    {
        var shelf = model.Add("cubby_shelf");
        shelf.LocalPosition = new Vector3(0.2f, 0, Box.BackZ + 0.3f);
        Props.Mesh(shelf, "case", MeshShape.RoundedBox, new Vector3(0, 0.5f, 0), new Vector3(1.9f, 1f, 0.5f), Colors.Trim, 0.9f);
        var inside = new[] { Color.Hex("#FFB3C1"), Color.Hex("#A8E6CF"), Color.Hex("#A8D8FF") };
        for (var i = 0; i < 3; i++)
            for (var row = 0; row < 2; row++)
                Props.Mesh(shelf, "cubby", MeshShape.Box, new Vector3(-0.6f + i * 0.6f, 0.28f + row * 0.45f, 0.08f), new Vector3(0.5f, 0.38f, 0.38f),
                    inside[(i + row) % 3]);
        Block(shelf, new Vector3(-0.68f, 0.14f, 0.2f), 0.22f, Red, 10);
        Block(shelf, new Vector3(-0.48f, 0.14f, 0.22f), 0.2f, Blue, -14);
        Props.Mesh(shelf, "drum", MeshShape.Cylinder, new Vector3(0, 0.2f, 0.2f), new Vector3(0.3f, 0.24f, 0.3f), Red);
        Props.Mesh(shelf, "drum_top", MeshShape.Cylinder, new Vector3(0, 0.325f, 0.2f), new Vector3(0.31f, 0.02f, 0.31f), Cream);
        Props.Mesh(shelf, "ball", MeshShape.Sphere, new Vector3(0.6f, 0.2f, 0.2f), new Vector3(0.26f), Green);
        Props.Mesh(shelf, "cars", MeshShape.RoundedBox, new Vector3(-0.6f, 0.6f, 0.2f), new Vector3(0.34f, 0.14f, 0.2f), Yellow);
        Props.Mesh(shelf, "books", MeshShape.RoundedBox, new Vector3(0.05f, 0.64f, 0.2f), new Vector3(0.36f, 0.22f, 0.22f), Purple);
        Teddy(shelf, "shelf_teddy", new Vector3(0.6f, 0.53f, 0.22f), 0.7f);
        // On top: a stack of blocks and a little pot plant.
        Block(shelf, new Vector3(-0.6f, 1.12f, 0.05f), 0.24f, Yellow, 5);
        Block(shelf, new Vector3(-0.35f, 1.12f, 0.05f), 0.24f, Green, -8);
        Block(shelf, new Vector3(-0.48f, 1.36f, 0.05f), 0.24f, Red, 20);
        Plant(shelf, "plant", new Vector3(0.55f, 1f, 0f), 0.9f, Blue, Green);
    }

    private static void Block(Node parent, Vector3 centre, float size, Color color, float yaw)
    {
        var block = Props.Mesh(parent, "block", MeshShape.RoundedBox, centre, new Vector3(size), color, euler: new Vector3(0, yaw, 0));
        Props.Mesh(block, "letter", MeshShape.Disc, new Vector3(0, 0, 0.51f), new Vector3(0.5f, 1f, 0.5f), Cream, euler: new Vector3(90, 0, 0));
    }

    /// <summary>A sitting teddy bear about <paramref name="size"/> tall, facing +Z.</summary>
    private static Node Teddy(Node parent, string name, Vector3 seat, float size)
    {
        var teddy = parent.Add(name);
        teddy.LocalPosition = seat;
        teddy.LocalScale = new Vector3(size);
        var fur = Color.Hex("#C08552");
        var muzzle = Color.Hex("#F1D3A8");
        Props.Mesh(teddy, "body", MeshShape.Sphere, new Vector3(0, 0.17f, 0), new Vector3(0.34f, 0.36f, 0.3f), fur);
        Props.Mesh(teddy, "tummy", MeshShape.Sphere, new Vector3(0, 0.15f, 0.1f), new Vector3(0.2f, 0.22f, 0.12f), muzzle);
        Props.Mesh(teddy, "head", MeshShape.Sphere, new Vector3(0, 0.46f, 0.02f), new Vector3(0.3f, 0.28f, 0.27f), fur);
        Props.Mesh(teddy, "snout", MeshShape.Sphere, new Vector3(0, 0.43f, 0.14f), new Vector3(0.12f, 0.09f, 0.08f), muzzle);
        Props.Mesh(teddy, "nose", MeshShape.Sphere, new Vector3(0, 0.45f, 0.18f), new Vector3(0.04f, 0.03f, 0.03f), Color.Hex("#4A3020"));
        foreach (var side in new[] { -1f, 1f })
        {
            Props.Mesh(teddy, "ear", MeshShape.Sphere, new Vector3(0.12f * side, 0.59f, 0), new Vector3(0.1f, 0.1f, 0.06f), fur);
            Props.Mesh(teddy, "eye", MeshShape.Sphere, new Vector3(0.06f * side, 0.5f, 0.14f), new Vector3(0.035f), Color.Hex("#2A1A12"));
            Props.Mesh(teddy, "arm", MeshShape.Capsule, new Vector3(0.16f * side, 0.2f, 0.06f), new Vector3(0.09f, 0.2f, 0.09f), fur,
                euler: new Vector3(30, 0, 25 * side));
            Props.Mesh(teddy, "leg", MeshShape.Capsule, new Vector3(0.09f * side, 0.04f, 0.14f), new Vector3(0.1f, 0.18f, 0.1f), fur,
                euler: new Vector3(80, 0, 0));
        }
        return teddy;
    }

    /// <summary>The room's own toys: a teepee in the far corner, a rocking horse, blocks on the floor, a wall rainbow.</summary>
    private static void Decor(Node model)
    {
        var tent = model.Add("teepee");
        tent.LocalPosition = new Vector3(-3.45f, 0, -1.7f);
        Props.Mesh(tent, "canvas", MeshShape.Cone, new Vector3(0, 0.95f, 0), new Vector3(1.5f, 1.9f, 1.5f), Color.Hex("#FFF0D4"), 1f);
        Props.Mesh(tent, "stripe", MeshShape.Cylinder, new Vector3(0, 0.5f, 0), new Vector3(1.13f, 0.14f, 1.13f), Red);
        Props.Mesh(tent, "door", MeshShape.Cone, new Vector3(0.12f, 0.42f, 0.42f), new Vector3(0.52f, 0.8f, 0.2f), Color.Hex("#8A5A3A"),
            euler: new Vector3(-25, 20, 0));
        foreach (var (x, z) in new[] { (-0.12f, 0.05f), (0.1f, -0.08f), (0.04f, 0.1f) })
            Props.Mesh(tent, "pole", MeshShape.Cylinder, new Vector3(x, 2f, z), new Vector3(0.05f, 0.35f, 0.05f), Wood, euler: new Vector3(x * 80, 0, z * 80));
        Props.Mesh(tent, "flag", MeshShape.Cone, new Vector3(0.12f, 2.2f, 0), new Vector3(0.2f, 0.24f, 0.02f), Yellow, euler: new Vector3(0, 0, -90));

        var horse = model.Add("rocking_horse");
        horse.LocalPosition = new Vector3(3.4f, 0, 0.1f);
        horse.LocalRotation = Props.Euler(new Vector3(0, -35, 0));
        Props.Mesh(horse, "rocker", MeshShape.Torus, new Vector3(0, 0.3f, 0), new Vector3(1.1f, 0.5f, 0.5f), Wood, 0.6f, euler: new Vector3(90, 0, 0));
        Props.Mesh(horse, "body", MeshShape.Capsule, new Vector3(0, 0.62f, 0), new Vector3(0.3f, 0.75f, 0.3f), Cream, euler: new Vector3(0, 0, 90));
        Props.Mesh(horse, "neck", MeshShape.Capsule, new Vector3(0.32f, 0.86f, 0), new Vector3(0.2f, 0.42f, 0.2f), Cream, euler: new Vector3(0, 0, -30));
        Props.Mesh(horse, "head", MeshShape.Capsule, new Vector3(0.48f, 1.02f, 0), new Vector3(0.2f, 0.34f, 0.2f), Cream, euler: new Vector3(0, 0, 65));
        Props.Mesh(horse, "mane", MeshShape.Capsule, new Vector3(0.27f, 0.96f, 0), new Vector3(0.1f, 0.42f, 0.14f), Red, euler: new Vector3(0, 0, -30));
        Props.Mesh(horse, "saddle", MeshShape.RoundedBox, new Vector3(-0.05f, 0.78f, 0), new Vector3(0.3f, 0.06f, 0.34f), Blue);
        Props.Mesh(horse, "tail", MeshShape.Capsule, new Vector3(-0.42f, 0.62f, 0), new Vector3(0.1f, 0.3f, 0.1f), Red, euler: new Vector3(0, 0, 35));
        foreach (var (x, z) in new[] { (-0.22f, -0.1f), (-0.22f, 0.1f), (0.22f, -0.1f), (0.22f, 0.1f) })
            Props.Mesh(horse, "leg", MeshShape.Cylinder, new Vector3(x, 0.42f, z), new Vector3(0.08f, 0.3f, 0.08f), Cream);

        Block(model, new Vector3(-2.75f, 0.13f, 0.3f), 0.26f, Blue, 25);
        Block(model, new Vector3(-2.45f, 0.13f, 0.45f), 0.26f, Yellow, -10);
        Block(model, new Vector3(-2.6f, 0.39f, 0.38f), 0.26f, Red, 40);

        Picture(model, "rainbow_picture", new Vector3(-1.5f, 2.05f, Box.BackZ), new Vector2(1.5f, 1f), Colors.Trim, RainbowArt());
    }

    private static Sprite RainbowArt()
    {
        var art = new Sprite("rainbow_art", 300, 200).RoundRect(0, 0, 300, 200, 12, Color.Hex("#BDE7FF"));
        var bands = new[] { Red, Orange, Yellow, Green, Blue, Purple };
        for (var i = 0; i < bands.Length; i++) art.Sector(150, 170, 130 - i * 14, 180, 360, bands[i]);
        return art.Sector(150, 170, 46, 180, 360, Color.Hex("#BDE7FF"))
            .Ellipse(60, 168, 48, 22, Color.White).Ellipse(244, 168, 50, 24, Color.White)
            .Circle(262, 40, 20, Yellow);
    }

    // ---- the toys ----

    private static void Toys(Node model)
    {
        var toys = model.Add(ToysName);
        CardboardBox(toys);
        Scooter(toys);
        Ball(toys);
        Frisbee(toys);
        Bone(toys);
        Yarn(toys);
        Seesaw(toys);
        Plane(toys);
        Swing(toys);
        Train(toys);
        Teddy(toys, ToyNames[10], SeesawEnd(0f), 1f);
        foreach (var toy in toys.Children) toy.SetActive(false);
    }

    private static void CardboardBox(Node toys)
    {
        var box = toys.Add(ToyNames[0]);
        box.LocalPosition = PlayClips.Box;
        const float w = 0.95f, h = 0.5f, d = 0.8f;
        Props.Mesh(box, "bottom", MeshShape.Box, new Vector3(0, 0.02f, 0), new Vector3(w, 0.04f, d), Cardboard.Scale(0.8f), 0.7f);
        foreach (var side in new[] { -1f, 1f })
        {
            Props.Mesh(box, "side", MeshShape.RoundedBox, new Vector3(side * w / 2, h / 2, 0), new Vector3(0.05f, h, d), Cardboard);
            Props.Mesh(box, "end", MeshShape.RoundedBox, new Vector3(0, h / 2, side * d / 2), new Vector3(w, h, 0.05f), Cardboard);
            // Flaps hinge on the top edges and fall open outwards.
            var flapX = box.Add("flap_x");
            flapX.LocalPosition = new Vector3(side * w / 2, h, 0);
            flapX.LocalRotation = Props.Euler(new Vector3(0, 0, side * -120));
            Props.Mesh(flapX, "board", MeshShape.RoundedBox, new Vector3(0, 0.2f, 0), new Vector3(0.04f, 0.4f, d), Cardboard.Scale(1.08f));
            var flapZ = box.Add("flap_z");
            flapZ.LocalPosition = new Vector3(0, h, side * d / 2);
            flapZ.LocalRotation = Props.Euler(new Vector3(side * 115, 0, 0));
            Props.Mesh(flapZ, "board", MeshShape.RoundedBox, new Vector3(0, 0.18f, 0), new Vector3(w, 0.36f, 0.04f), Cardboard.Scale(1.08f));
        }
        Props.Mesh(box, "tape", MeshShape.Box, new Vector3(0, h / 2, d / 2 + 0.03f), new Vector3(0.16f, h, 0.01f), Color.Hex("#E8C98F"));
        Props.Mesh(box, "paw", MeshShape.Disc, new Vector3(0.26f, 0.24f, d / 2 + 0.035f), new Vector3(0.14f, 1f, 0.14f), Color.Hex("#8A5A30"),
            euler: new Vector3(90, 0, 0));
        foreach (var (x, y) in new[] { (0.18f, 0.34f), (0.26f, 0.36f), (0.34f, 0.34f) })
            Props.Mesh(box, "toe", MeshShape.Disc, new Vector3(x, y, d / 2 + 0.035f), new Vector3(0.05f, 1f, 0.05f), Color.Hex("#8A5A30"),
                euler: new Vector3(90, 0, 0));
    }

    private static void Scooter(Node toys)
    {
        var scooter = toys.Add(ToyNames[1]);
        var deckTop = PlayClips.ScooterDeck.Y;
        Props.Mesh(scooter, "deck", MeshShape.RoundedBox, new Vector3(0, deckTop - 0.025f, 0), new Vector3(0.36f, 0.05f, 0.95f), Blue, 0.6f);
        Props.Mesh(scooter, "grip", MeshShape.Box, new Vector3(0, deckTop + 0.002f, 0), new Vector3(0.28f, 0.005f, 0.8f), Color.Hex("#34406A"));
        foreach (var (name, z) in new[] { ("wheel_back", -0.42f), ("wheel_front", 0.45f) })
        {
            var wheel = scooter.Add(name);
            wheel.LocalPosition = new Vector3(0, 0.045f, z);
            Props.Mesh(wheel, "tyre", MeshShape.Cylinder, Vector3.Zero, new Vector3(0.09f, 0.06f, 0.09f), Color.Hex("#3A3A48"), euler: new Vector3(0, 0, 90));
            Props.Mesh(wheel, "hub", MeshShape.Cylinder, Vector3.Zero, new Vector3(0.045f, 0.07f, 0.045f), Yellow, euler: new Vector3(0, 0, 90));
        }
        var bar = scooter.Add("handlebar");
        bar.LocalPosition = new Vector3(0, deckTop, 0.5f);
        // Low enough that the bar crosses the dog's chest, not its face.
        const float barHeight = 0.55f;
        Props.Mesh(bar, "column", MeshShape.Cylinder, new Vector3(0, barHeight / 2, 0), new Vector3(0.05f, barHeight, 0.05f), Red);
        Props.Mesh(bar, "bar", MeshShape.Capsule, new Vector3(0, barHeight, 0), new Vector3(0.05f, 0.5f, 0.05f), Red, euler: new Vector3(0, 0, 90));
        foreach (var side in new[] { -1f, 1f })
            Props.Mesh(bar, "handle", MeshShape.Capsule, new Vector3(side * 0.24f, barHeight, 0), new Vector3(0.07f, 0.14f, 0.07f), Color.Hex("#3A3A48"),
                euler: new Vector3(0, 0, 90));
    }

    private static void Ball(Node toys)
    {
        var ball = toys.Add(ToyNames[2]);
        ball.LocalPosition = BallRest;
        Props.Mesh(ball, "ball", MeshShape.Sphere, Vector3.Zero, new Vector3(0.36f), Red, 0.2f);
        Props.Mesh(ball, "band", MeshShape.Torus, Vector3.Zero, new Vector3(0.37f, 0.5f, 0.37f), Yellow);
        Props.Mesh(ball, "band_cross", MeshShape.Torus, Vector3.Zero, new Vector3(0.37f, 0.5f, 0.37f), Cream, euler: new Vector3(90, 0, 0));
        ball.Tag = BallTag;
        ball.AddComponent(new SphereCollider { Radius = 0.2f });
    }

    private static void Frisbee(Node toys)
    {
        var frisbee = toys.Add(ToyNames[3]);
        frisbee.LocalPosition = FrisbeeHeld;
        frisbee.LocalRotation = Props.Euler(FrisbeeUpright);
        Props.Mesh(frisbee, "disc", MeshShape.Cylinder, Vector3.Zero, new Vector3(0.4f, 0.04f, 0.4f), Blue, 0.25f);
        Props.Mesh(frisbee, "rim", MeshShape.Torus, Vector3.Zero, new Vector3(0.42f, 0.3f, 0.42f), Color.Hex("#3F86D6"));
        Props.Mesh(frisbee, "star", MeshShape.Disc, new Vector3(0, 0.021f, 0), new Vector3(0.16f, 1f, 0.16f), Yellow);
    }

    private static void Bone(Node toys)
    {
        var bone = toys.Add(ToyNames[4]);
        bone.LocalPosition = BoneRest;
        Props.Mesh(bone, "shaft", MeshShape.Capsule, Vector3.Zero, new Vector3(0.09f, 0.42f, 0.09f), Cream, 0.25f, euler: new Vector3(0, 0, 90));
        foreach (var (x, z) in new[] { (-0.2f, -0.05f), (-0.2f, 0.05f), (0.2f, -0.05f), (0.2f, 0.05f) })
            Props.Mesh(bone, "knob", MeshShape.Sphere, new Vector3(x, 0, z), new Vector3(0.12f), Cream);
    }

    private static void Yarn(Node toys)
    {
        var yarn = toys.Add(ToyNames[5]);
        yarn.LocalPosition = YarnRest;
        var pink = Color.Hex("#FF8FB8");
        Props.Mesh(yarn, "ball", MeshShape.Sphere, Vector3.Zero, new Vector3(0.3f), pink, 0.2f);
        foreach (var (x, z) in new[] { (0f, 0f), (60f, 20f), (-50f, 40f), (20f, -60f) })
            Props.Mesh(yarn, "strand", MeshShape.Torus, Vector3.Zero, new Vector3(0.31f, 0.3f, 0.31f), pink.Scale(0.85f), euler: new Vector3(x, 0, z));
        Props.Mesh(yarn, "loose_end", MeshShape.Capsule, new Vector3(-0.14f, -0.1f, 0.08f), new Vector3(0.03f, 0.2f, 0.03f), pink.Scale(0.85f),
            euler: new Vector3(0, 30, 70));
    }

    private static float SeesawReach => SeesawPivot.X - PlayClips.SeesawSeat.X;

    /// <summary>The plank's tilt (degrees about Z) that puts the dog's seat at <paramref name="height"/>.</summary>
    private static float SeesawTilt(float height) => -MathF.Asin((height - PlayClips.SeesawSeat.Y) / SeesawReach) * 180f / MathF.PI;

    /// <summary>Where the teddy sits on the far end with the plank tilted by <paramref name="degrees"/>.</summary>
    private static Vector3 SeesawEnd(float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var seat = PlayClips.SeesawSeat.Y - SeesawPivot.Y;
        return SeesawPivot + new Vector3(SeesawReach * MathF.Cos(a) - seat * MathF.Sin(a), SeesawReach * MathF.Sin(a) + seat * MathF.Cos(a), 0);
    }

    private static void Seesaw(Node toys)
    {
        var seesaw = toys.Add(ToyNames[6]);
        seesaw.LocalPosition = SeesawPivot with { Y = 0 };
        var hinge = SeesawPivot.Y;
        Props.Mesh(seesaw, "stand", MeshShape.Cone, new Vector3(0, hinge / 2, 0), new Vector3(0.36f, hinge + 0.02f, 0.46f), Green, 0.4f);
        Props.Mesh(seesaw, "hinge", MeshShape.Cylinder, new Vector3(0, hinge, 0), new Vector3(0.1f, 0.44f, 0.1f), Yellow, euler: new Vector3(90, 0, 0));
        var plank = seesaw.Add("plank");
        plank.LocalPosition = new Vector3(0, hinge, 0);
        var reach = SeesawReach;
        var seat = PlayClips.SeesawSeat.Y - hinge;
        Props.Mesh(plank, "board", MeshShape.RoundedBox, new Vector3(0, seat - 0.055f, 0), new Vector3(reach * 2 + 0.5f, 0.07f, 0.36f), Red);
        foreach (var side in new[] { -1f, 1f })
        {
            Props.Mesh(plank, "seat", MeshShape.RoundedBox, new Vector3(side * reach, seat - 0.01f, 0), new Vector3(0.42f, 0.03f, 0.4f), Yellow);
            Props.Mesh(plank, "handle", MeshShape.Torus, new Vector3(side * (reach - 0.3f), seat + 0.12f, 0), new Vector3(0.22f, 0.3f, 0.3f), Blue,
                euler: new Vector3(90, 0, 0));
        }
    }

    private static void Plane(Node toys)
    {
        var plane = toys.Add(ToyNames[7]);
        plane.LocalPosition = PlaneRest;
        // The nose points along +X.
        Props.Mesh(plane, "body", MeshShape.Capsule, new Vector3(0, 0.02f, 0), new Vector3(0.16f, 0.6f, 0.16f), Red, 0.35f, euler: new Vector3(0, 0, 90));
        Props.Mesh(plane, "wing", MeshShape.RoundedBox, new Vector3(0.04f, 0, 0), new Vector3(0.2f, 0.04f, 0.72f), Yellow);
        Props.Mesh(plane, "tail_wing", MeshShape.RoundedBox, new Vector3(-0.25f, 0.03f, 0), new Vector3(0.1f, 0.03f, 0.28f), Yellow);
        Props.Mesh(plane, "fin", MeshShape.RoundedBox, new Vector3(-0.25f, 0.1f, 0), new Vector3(0.12f, 0.14f, 0.03f), Blue);
        Props.Mesh(plane, "window", MeshShape.Sphere, new Vector3(0.1f, 0.07f, 0), new Vector3(0.12f, 0.07f, 0.1f), Color.Hex("#BDE7FF"), emission: 0.3f);
        var propeller = plane.Add("propeller");
        propeller.LocalPosition = new Vector3(0.31f, 0.02f, 0);
        Props.Mesh(propeller, "hub", MeshShape.Sphere, Vector3.Zero, new Vector3(0.06f), Cream);
        Props.Mesh(propeller, "blade", MeshShape.RoundedBox, Vector3.Zero, new Vector3(0.02f, 0.3f, 0.05f), Cream.Scale(0.9f));
    }

    /// <summary>
    /// The swing: a bar across from the viewer's left to right on two A-frames, the seat hanging from it.
    /// It swings towards the camera and back, in step with the dog's swinging clip.
    /// </summary>
    private static void Swing(Node toys)
    {
        var swing = toys.Add(ToyNames[8]);
        swing.LocalPosition = RoomSpots.GameSwingSeat;
        var hinge = SwingPivot - RoomSpots.GameSwingSeat;
        var floor = -RoomSpots.GameSwingSeat.Y;
        foreach (var x in new[] { -0.62f, 0.62f })
            foreach (var side in new[] { -1f, 1f })
                Props.Mesh(swing, "leg", MeshShape.Cylinder, new Vector3(x, (hinge.Y + floor) / 2, side * 0.25f), new Vector3(0.08f, hinge.Y - floor + 0.1f, 0.08f),
                    Blue, 0.15f, euler: new Vector3(side * -13f, 0, 0));
        Props.Mesh(swing, "bar", MeshShape.Capsule, hinge + new Vector3(0, 0.05f, 0), new Vector3(0.1f, 1.45f, 0.1f), Red, euler: new Vector3(0, 0, 90));

        var pivot = swing.Add("pivot");
        pivot.LocalPosition = hinge;
        foreach (var x in new[] { -0.3f, 0.3f })
            Props.Mesh(pivot, "rope", MeshShape.Cylinder, new Vector3(x, -hinge.Y / 2, 0), new Vector3(0.025f, hinge.Y, 0.025f), Color.Hex("#E8D2A8"));
        Props.Mesh(pivot, "seat", MeshShape.RoundedBox, new Vector3(0, -hinge.Y - 0.03f, 0), new Vector3(0.7f, 0.06f, 0.5f), Yellow);

        Touch(swing, SwingParameter, new Vector3(0, (hinge.Y + floor) / 2, 0), new Vector3(1.5f, hinge.Y - floor, 1.2f));

        // The dog's clip swings its ropes by SwingArc · sin(2π t / SwingPeriod) forward; so does the seat.
        const int samples = 16;
        var start = new AnimationClip(SwingStart, PlayClips.SwingPeriod, loop: true);
        var swinging = start.Track("pivot");
        for (var k = 0; k <= samples; k++)
            swinging.Rotation(PlayClips.SwingPeriod * k / samples, Forward(PlayClips.SwingArc * MathF.Sin(MathF.Tau * k / samples)));
        // Slowing down: the same fading swing as the dog's, then hanging still.
        const float slowing = 1.2f;
        var end = new AnimationClip(SwingEnd, slowing + 0.6f);
        var stopping = end.Track("pivot");
        for (var k = 0; k <= 12; k++)
        {
            var u = k / 12f;
            stopping.Rotation(slowing * u, Forward(PlayClips.SwingArc * 0.6f * (1f - u) * MathF.Sin(MathF.Tau * u)));
        }
        var animator = AddStates(swing, new[] { start, end });
        var graph = animator.Controller!;
        graph.AddInteger(SwingParameter);
        graph.AddTransition(SwingStart, SwingEnd, new IntCondition(SwingParameter, IntComparison.Equal, 1), SwingSlowsIn);
        // Setting the graph again gives the animator the parameter added after it was first set.
        animator.Controller = graph;
    }

    /// <summary>The crossfade into the slowing swing, as long as the dog's.</summary>
    private const float SwingSlowsIn = 0.4f;

    // Ropes tilted forward (towards +Z, the camera) by degrees: a turn about X the other way.
    private static Vector3 Forward(float degrees) => new(-degrees, 0, 0);

    private static float TrackRadius => PlayClips.TrainSeat.Z;

    private static void Train(Node toys)
    {
        var set = toys.Add(ToyNames[9]);
        const int ties = 16;
        for (var i = 0; i < ties; i++)
        {
            var a = i * MathF.Tau / ties;
            // Ties lie across the track (along the radius), rails along it between two ties.
            var between = a + MathF.PI / ties;
            Props.Mesh(set, "tie", MeshShape.RoundedBox, OnTrack(a, 0.015f), new Vector3(0.05f, 0.03f, 0.3f), Wood, euler: new Vector3(0, a * 180f / MathF.PI, 0));
            foreach (var r in new[] { TrackRadius - 0.09f, TrackRadius + 0.09f })
                Props.Mesh(set, "rail", MeshShape.Capsule, OnTrack(between, 0.04f, r), new Vector3(0.025f, r * MathF.Tau / ties + 0.02f, 0.025f), Color.Hex("#9AA3B8"),
                    euler: new Vector3(90, between * 180f / MathF.PI + 90, 0));
        }
        var train = set.Add("train");
        // The dog rides the wagon at the front; the engine pulls ahead of it, another wagon trails.
        Wagon(train, 0f, Yellow, seat: true);
        Engine(train, 48f);
        Wagon(train, -46f, Green, seat: false);
    }

    // A point round the track at angle a (radians, 0 in front of the anchor, growing towards +X).
    private static Vector3 OnTrack(float a, float y, float? radius = null)
    {
        var r = radius ?? TrackRadius;
        return new Vector3(r * MathF.Sin(a), y, r * MathF.Cos(a));
    }

    // A car at an angle (degrees) round the track, its nose (-Z) along the way the train runs.
    private static Node Car(Node train, string name, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var car = train.Add(name);
        car.LocalPosition = OnTrack(a, 0.04f);
        car.LocalRotation = Props.Euler(new Vector3(0, degrees - 90, 0));
        foreach (var x in new[] { -0.09f, 0.09f })
            foreach (var z in new[] { -0.1f, 0.1f })
                Props.Mesh(car, "wheel", MeshShape.Cylinder, new Vector3(x, 0.04f, z), new Vector3(0.09f, 0.04f, 0.09f), Color.Hex("#3A3A48"),
                    euler: new Vector3(0, 0, 90));
        return car;
    }

    private static void Engine(Node train, float degrees)
    {
        var engine = Car(train, "engine", degrees);
        Props.Mesh(engine, "base", MeshShape.RoundedBox, new Vector3(0, 0.09f, 0), new Vector3(0.24f, 0.05f, 0.34f), Color.Hex("#3A3A48"), 0.25f);
        Props.Mesh(engine, "boiler", MeshShape.Cylinder, new Vector3(0, 0.18f, -0.05f), new Vector3(0.17f, 0.22f, 0.17f), Red, euler: new Vector3(90, 0, 0));
        Props.Mesh(engine, "cab", MeshShape.RoundedBox, new Vector3(0, 0.21f, 0.1f), new Vector3(0.22f, 0.22f, 0.14f), Blue);
        Props.Mesh(engine, "roof", MeshShape.RoundedBox, new Vector3(0, 0.34f, 0.1f), new Vector3(0.26f, 0.04f, 0.18f), Yellow);
        Props.Mesh(engine, "chimney", MeshShape.Cylinder, new Vector3(0, 0.31f, -0.1f), new Vector3(0.07f, 0.1f, 0.07f), Color.Hex("#3A3A48"));
        var smoke = engine.Add("smoke");
        smoke.LocalPosition = new Vector3(0, 0.42f, -0.1f);
        Props.Mesh(smoke, "puff", MeshShape.Sphere, Vector3.Zero, new Vector3(0.11f), Color.White);
        Props.Mesh(smoke, "puff_small", MeshShape.Sphere, new Vector3(0.02f, 0.09f, 0.07f), new Vector3(0.07f), Color.White);
    }

    private static void Wagon(Node train, float degrees, Color color, bool seat)
    {
        var wagon = Car(train, seat ? "seat_wagon" : "wagon", degrees);
        // The riding wagon's floor is the dog's seat.
        var floor = PlayClips.TrainSeat.Y - 0.04f;
        Props.Mesh(wagon, "floor", MeshShape.RoundedBox, new Vector3(0, floor - 0.02f, 0), new Vector3(0.26f, 0.04f, 0.32f), color.Scale(0.85f), 0.25f);
        foreach (var side in new[] { -1f, 1f })
        {
            Props.Mesh(wagon, "side", MeshShape.RoundedBox, new Vector3(side * 0.13f, floor + 0.05f, 0), new Vector3(0.03f, 0.1f, 0.32f), color);
            Props.Mesh(wagon, "end", MeshShape.RoundedBox, new Vector3(0, floor + 0.05f, side * 0.16f), new Vector3(0.26f, 0.1f, 0.03f), color);
        }
        if (!seat) Props.Mesh(wagon, "load", MeshShape.Sphere, new Vector3(0, floor + 0.08f, 0), new Vector3(0.15f), Purple);
    }

    // ---- the room's clips ----

    // Each toy's state runs in step with the dog's play of the same toy (same start, same beats), so the
    // prop is where the dog reaches for it. Every clip ends a little after its last key: a state hands over
    // to the next on the frame it ends, so only a held pose is sure to be the one left behind.
    private static AnimationClip[] Clips() => new[]
    {
        ZouLu(), ZhiXiang(), HuaBanChe(), JieFeiPan(), GuTou(), MaoXianQiu(), QiaoQiaoBan(), FeiJi(), XiaoHuoChe(), ZhiShiPai(),
        DangQiuQian(), DangQiuQianEnd(),
    };

    private static readonly Vector3 One = Vector3.One;
    private static readonly Vector3 Tiny = new(0.05f);

    /// <summary>Walking: the bunting flutters as the puppy trots past.</summary>
    private static AnimationClip ZouLu()
    {
        var clip = new AnimationClip(Animation_Event_Name.Game_Scence_zoulu, 2f);
        Turn(clip, "bunting", Wave(Vector3.Zero, new Vector3(6, 0, 0), 1f, 0f, 1.8f));
        return clip;
    }

    /// <summary>The box pops up, dents as the dog lands inside, wobbles while it peeks out, and rocks as it jumps out.</summary>
    private static AnimationClip ZhiXiang()
    {
        var clip = new AnimationClip(Animation_Event_Name.Game_Scence_ZhiXiang, 4.6f);
        var squash = new Vector3(1.07f, 0.88f, 1.07f);
        Scale(clip, Toy(0), K(0, Tiny), K(0.35f, One, Ease.OutBack), K(1.4f, One), K(1.5f, squash, Ease.OutQuad), K(1.8f, One, Ease.OutBack),
            K(3.2f, One), K(3.3f, squash, Ease.OutQuad), K(3.6f, One, Ease.OutBack), K(4.6f, One));
        Turn(clip, Toy(0), K(0, Vector3.Zero), K(1.9f, Vector3.Zero), K(2.2f, new Vector3(0, 0, 4)), K(2.7f, new Vector3(0, 0, -4)),
            K(3.05f, Vector3.Zero), K(3.7f, Vector3.Zero), K(3.85f, new Vector3(-6, 0, 0)), K(4.05f, new Vector3(4, 0, 0)), K(4.3f, Vector3.Zero));
        return clip;
    }

    /// <summary>The scooter carries the dog round an oval in front of its spot, leaning into the turn, wheels spinning.</summary>
    private static AnimationClip HuaBanChe()
    {
        const float mount = 0.85f, riding = 3.2f, dismount = 4.8f;
        const int legs = 16;
        var clip = new AnimationClip(Animation_Event_Name.Game_Scence_HuaBanChe, 5.4f);
        var path = clip.Track(Toy(1)).Position(0, Vector3.Zero).Position(mount, Vector3.Zero);
        Scale(clip, Toy(1), K(0, Tiny), K(0.3f, One, Ease.OutBack), K(5.4f, One));
        var heading = 0f;
        path.Rotation(0, Vector3.Zero).Rotation(mount, Vector3.Zero);
        for (var k = 1; k <= legs; k++)
        {
            var a = MathF.Tau * k / legs;
            var at = new Vector3(0.6f * MathF.Sin(a), 0f, 0.35f * (1f - MathF.Cos(a)));
            heading = Nearest(heading, MathF.Atan2(0.6f * MathF.Cos(a), 0.35f * MathF.Sin(a)) * 180f / MathF.PI);
            var t = mount + riding * k / legs;
            // It leans into the turn (a left turn all the way round) and eases upright at the end.
            path.Position(t, at, Ease.Linear).Rotation(t, new Vector3(0, heading, k == legs ? 0 : -7), Ease.Linear);
        }
        // Once the dog has hopped off, the scooter turns back to face the camera.
        path.Rotation(dismount, new Vector3(0, heading, 0)).Rotation(5.1f, new Vector3(0, Nearest(heading, 0f), 0));
        foreach (var wheel in new[] { "/wheel_back", "/wheel_front" })
            Turn(clip, Toy(1) + wheel, K(0, Vector3.Zero, Ease.Linear), K(mount, Vector3.Zero, Ease.Linear),
                K(mount + riding, new Vector3(1800, 0, 0), Ease.Linear), K(5.4f, new Vector3(1800, 0, 0)));
        Turn(clip, Toy(1) + "/handlebar", K(0, Vector3.Zero), K(mount, Vector3.Zero), K(mount + 0.3f, new Vector3(0, -14, 0)),
            K(mount + riding - 0.3f, new Vector3(0, -14, 0)), K(mount + riding, Vector3.Zero));
        return clip;
    }

    /// <summary>The angle equal to <paramref name="degrees"/> (mod 360) nearest to <paramref name="from"/>.</summary>
    private static float Nearest(float from, float degrees) => degrees + 360f * MathF.Round((from - degrees) / 360f);

    /// <summary>
    /// The frisbee sails in from the right, meets the dog's mouth at the top of its leap (the dog has run back
    /// to 0.7 behind its spot) and is carried home upright in its mouth.
    /// </summary>
    private static AnimationClip JieFeiPan()
    {
        // It sails in for 1.16 s; once caught it comes down with the dog, which stands and trots home in 0.84 s.
        const float catching = PlayClips.FrisbeeCatch, thrown = catching - 1.16f, landed = catching + 0.34f, home = catching + 0.84f;
        var clip = new AnimationClip(Animation_Event_Name.Game_Scence_JieFeiPan, 4.6f);
        var back = new Vector3(0, 0, -0.7f);
        var mouth = FrisbeeHeld;
        clip.Track(Toy(3))
            .Position(0, new Vector3(4.5f, 2.2f, 0.8f)).Position(thrown, new Vector3(4.5f, 2.2f, 0.8f))
            .Position(thrown + 0.6f, new Vector3(2f, 1.7f, 0.5f), Ease.Linear, smooth: true)
            .Position(catching, back + mouth + new Vector3(0, 0.42f, 0), Ease.Linear, smooth: true)
            .Position(landed, back + mouth, Ease.InQuad)
            .Position(home, mouth, Ease.InOutSine)
            .Position(4.6f, mouth);
        Turn(clip, Toy(3), K(0, new Vector3(0, 0, 12), Ease.Linear), K(thrown, new Vector3(0, 0, 12), Ease.Linear),
            K(catching, FrisbeeUpright + new Vector3(0, 1080, 0), Ease.OutQuad), K(4.6f, FrisbeeUpright + new Vector3(0, 1080, 0)));
        return clip;
    }

    /// <summary>The bone drops in with a bounce before the dog lies down, and wiggles while it is gnawed.</summary>
    private static AnimationClip GuTou()
    {
        var clip = new AnimationClip(Animation_Event_Name.Game_Scence_GuTou, 5.4f);
        Move(clip, Toy(4), K(0, BoneRest + new Vector3(0, 1.2f, 0)), K(0.6f, BoneRest, Ease.OutBounce), K(5.4f, BoneRest));
        Turn(clip, Toy(4), K(0, new Vector3(0, 30, 0)), K(0.6f, Vector3.Zero, Ease.OutBack),
            K(1f, Vector3.Zero), K(1.3f, new Vector3(0, 18, 8)), K(1.6f, new Vector3(0, -18, -8)), K(1.9f, new Vector3(0, 16, 6)),
            K(2.2f, new Vector3(0, -16, -6)), K(2.5f, new Vector3(0, 14, 5)), K(2.8f, new Vector3(0, -14, -5)), K(3.1f, new Vector3(0, 8, 0)),
            K(3.4f, Vector3.Zero), K(5.4f, Vector3.Zero));
        return clip;
    }

    /// <summary>The yarn ball is batted left, then right, rolls away to where the dog chases it, and is nosed home.</summary>
    private static AnimationClip MaoXianQiu()
    {
        var clip = new AnimationClip(Animation_Event_Name.Game_Scence_MaoXianQiu, 5.6f);
        var left = YarnRest + new Vector3(-0.25f, 0, 0.05f);
        var away = YarnRest + new Vector3(0.6f, 0, 0.2f);
        Move(clip, Toy(5), K(0, YarnRest), K(1.75f, YarnRest), K(2f, left, Ease.OutQuad), K(2.05f, left), K(2.7f, away, Ease.OutQuad),
            K(3.45f, away), K(4.4f, YarnRest, Ease.InOutQuad), K(5.6f, YarnRest));
        Turn(clip, Toy(5), K(0, Vector3.Zero), K(1.75f, Vector3.Zero), K(2f, new Vector3(0, 0, 90), Ease.OutQuad), K(2.05f, new Vector3(0, 0, 90)),
            K(2.7f, new Vector3(0, 0, -220), Ease.OutQuad), K(3.45f, new Vector3(0, 0, -220)), K(4.4f, new Vector3(0, 0, 0), Ease.InOutQuad),
            K(5.6f, Vector3.Zero));
        return clip;
    }

    /// <summary>The seesaw rocks the dog's end up and down twice with the dog's ride; the teddy rides the far end.</summary>
    private static AnimationClip QiaoQiaoBan()
    {
        var clip = new AnimationClip(Animation_Event_Name.Game_Scence_QiaoQiaoBan, 4.6f);
        var level = PlayClips.SeesawSeat.Y;
        var beats = new[] { (0f, level), (0.9f, level), (1.35f, 0.45f), (1.9f, 0.05f), (2.45f, 0.45f), (3f, 0.05f), (3.3f, level), (4.6f, level) };
        var plank = clip.Track(Toy(6) + "/plank");
        var teddy = clip.Track(Toy(10));
        foreach (var (time, height) in beats)
        {
            var tilt = SeesawTilt(height);
            plank.Rotation(time, new Vector3(0, 0, tilt), Ease.InOutSine);
            teddy.Position(time, SeesawEnd(tilt), Ease.InOutSine);
        }
        Scale(clip, Toy(10), K(0, One), K(1.9f, One), K(2.05f, new Vector3(1.1f, 0.85f, 1.1f)), K(2.3f, One, Ease.OutBack),
            K(3f, One), K(3.15f, new Vector3(1.1f, 0.85f, 1.1f)), K(3.4f, One, Ease.OutBack), K(4.6f, One));
        return clip;
    }

    /// <summary>
    /// The plane takes off past the dog's right and left, circles in front of its nose as it turns round
    /// after it, swoops low as the dog leaps, and lands again.
    /// </summary>
    private static AnimationClip FeiJi()
    {
        const float circling = 1.45f, round = 1.8f, radius = 1.2f, height = 1.35f;
        var clip = new AnimationClip(Animation_Event_Name.Game_Scence_FeiJi, 5.5f);
        var flight = clip.Track(Toy(7));
        flight.Position(0, PlaneRest).Rotation(0, Vector3.Zero)
            .Position(0.5f, new Vector3(1.3f, 1.3f, 0.5f), Ease.OutQuad).Rotation(0.5f, new Vector3(0, 0, 20))
            .Position(1.2f, new Vector3(-1.3f, 1.5f, 0.6f), Ease.InOutSine).Rotation(1.2f, new Vector3(20, 180, 0));
        // In front of the turning dog's face: at its heading, the nose along the way round.
        const int samples = 8;
        for (var k = 0; k <= samples; k++)
        {
            var u = Easing.Evaluate(Ease.InOutSine, k / (float)samples);
            var yaw = 360f * u;
            var a = yaw * MathF.PI / 180f;
            var t = circling + round * k / samples;
            flight.Position(t, new Vector3(radius * MathF.Sin(a), height, radius * MathF.Cos(a)), Ease.Linear, smooth: true)
                .Rotation(t, new Vector3(-22, yaw + 360, 0), Ease.Linear);
        }
        flight.Position(3.65f, new Vector3(0.2f, 1.05f, 0.8f), Ease.InOutSine, smooth: true).Rotation(3.65f, new Vector3(-10, 720 + 20, -10))
            .Position(4.3f, new Vector3(1.4f, 0.9f, 0.9f), Ease.OutQuad, smooth: true).Rotation(4.3f, new Vector3(15, 720 + 60, 0))
            .Position(5f, PlaneRest, Ease.InOutSine).Rotation(5f, new Vector3(0, 720, 0), Ease.InOutSine);
        Turn(clip, Toy(7) + "/propeller", K(0, Vector3.Zero, Ease.Linear), K(5f, new Vector3(7200, 0, 0), Ease.OutSine), K(5.5f, new Vector3(7200, 0, 0)));
        return clip;
    }

    /// <summary>The train carries the dog once round its track, puffing smoke.</summary>
    private static AnimationClip XiaoHuoChe()
    {
        const float seated = 1.31f, riding = 3.4f;
        var clip = new AnimationClip(Animation_Event_Name.Game_Scence_XiaoHuoChe, 6.2f);
        Scale(clip, Toy(9), K(0, Tiny), K(0.35f, One, Ease.OutBack), K(6.2f, One));
        // Steady speed like the ride's even legs.
        Turn(clip, Toy(9) + "/train", K(0, Vector3.Zero), K(seated, Vector3.Zero), K(seated + riding, new Vector3(0, 360, 0), Ease.Linear),
            K(6.2f, new Vector3(0, 360, 0)));
        Scale(clip, Toy(9) + "/train/engine/smoke", Wave(One, new Vector3(0.5f), 0.5f, seated, seated + riding));
        return clip;
    }

    /// <summary>The sign board hops and wiggles for attention.</summary>
    private static AnimationClip ZhiShiPai()
    {
        var clip = new AnimationClip(Animation_Event_Name.Game_Scence_ZhiShiPai, 1.6f);
        Scale(clip, SignName, K(0, One), K(0.2f, new Vector3(1.1f, 0.88f, 1.1f)), K(0.5f, new Vector3(0.94f, 1.12f, 0.94f), Ease.OutQuad),
            K(0.9f, One, Ease.OutBack), K(1.6f, One));
        Turn(clip, SignName, Wave(Vector3.Zero, new Vector3(0, 0, 4), 0.5f, 0.5f, 1.4f));
        return clip;
    }

    /// <summary>While the swing runs the bunting sways along with it.</summary>
    private static AnimationClip DangQiuQian()
    {
        var period = PlayClips.SwingPeriod;
        var clip = new AnimationClip(Animation_Event_Name.Game_Scence_DangQiuQian, period * 2);
        Turn(clip, "bunting", Wave(Vector3.Zero, new Vector3(5, 0, 0), period, 0f, period * 2 - 0.2f));
        return clip;
    }

    /// <summary>When the swing stops the bunting settles.</summary>
    private static AnimationClip DangQiuQianEnd()
    {
        var clip = new AnimationClip(Animation_Event_Name.Game_Scence_DangQiuQian_End, 1.4f);
        Turn(clip, "bunting", K(0, Vector3.Zero), K(0.4f, new Vector3(2, 0, 0)), K(1.2f, Vector3.Zero));
        return clip;
    }
}
