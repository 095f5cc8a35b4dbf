/*
 * Assembles the whole game under one root node and fills the controller's fields with it: play
 * field, spawn point, pools, plane, HUD and panels. Build adds the canvas's children from back to
 * front, from the sky to the result panel. Each pool gets a factory that makes a hidden node, with
 * its components, under the parent it is given. Positions inside the two fields are in field
 * units, those of the HUD in canvas units.
 */
using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The plane shooter's scene "006-DaFeiJi": a sky with drifting clouds, the field the plane and the enemies
/// fly in, the HUD (lives, clock, score, pause), the countdown, and the pause and result panels.
/// Built hidden so the game finds every reference wired when it wakes.
/// </summary>
public static class ShooterScene
{
    /// <summary>Canvas units per unit of the field's plane (the field is 192 x 108).</summary>
    public const float FieldScale = 10f;

    /// <summary>
    /// Anchors count from the parent's middle, so 0.5 is an edge; the lives panel, for one, stands
    /// 260 right of and 70 below the top left corner.
    /// </summary>
    private static readonly Vector2 TopLeft = new(-0.5f, 0.5f);
    private static readonly Vector2 TopRight = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0f, 0.5f);

    public static void Build(Scene scene)
    {
        var root = new Node("DaFeiJi");
        root.SetActive(false);
        root.SetParent(scene.Root);
        var canvas = UiKit.Canvas(root, "Canvas");
        UiKit.Fill(canvas, "sky").AddComponent(new Image { Sprite = ShooterArt.Sky_bg(), PreserveAspect = false, RaycastTarget = false });
        Clouds(canvas);

        // Comes before the parts because they are stored on it, and Plane needs game.UI to be set
        // already.
        var game = root.AddComponent<DaFeiJiController>();
        game.UI = Field(canvas, "UI");
        // Same size and scale as UI, so a local position means the same spot in both.
        game.canvas = Field(canvas, "effects");
        game.enemyCreatPoint = game.UI.Add("enemyCreatPoint");
        // The field reaches from x -96 to 96, so 88 is 8 units inside its right edge.
        game.enemyCreatPoint.LocalPosition = new Vector3(88, 0, 0);
        // The numbers are the picture's width and height, the hit box's width and height, then
        // blood. Each box is smaller than its picture, as the rocket's 16 x 6 in 20 x 10, so
        // grazing the picture's rim is no hit.
        game.enemys =
        [
            Enemy<enemy1Controller>("enemy1", ShooterArt.Rocket(), 20, 10, 16, 6, 1),
            Enemy<enemy2Controller>("enemy2", ShooterArt.Saucer(false), 14, 11.6f, 11, 7, 2),
            Enemy<enemy3Controller>("enemy3", ShooterArt.Saucer(true), 12, 10, 9, 6, 1),
            Enemy<enemy4Controller>("enemy4", ShooterArt.SleepyCloud(), 17, 12, 14, 8, 3),
        ];
        // Kinds count from 1, Values from 0. ShooterArt.Gem draws its sixth gem for any kind
        // outside 1 to 5, so a seventh entry in Values would look like the sixth.
        game.rewords = Enumerable.Range(1, GetRewordController.Values.Length).Select(Gem).ToArray();
        game.Boom = new ShooterPool("Boom", parent =>
        {
            var node = Piece(parent, "Boom", ShooterArt.Puff(), 14, 14);
            node.AddComponent<ShooterBoom>();
            return node;
        });
        game.player = Plane(game);

        game.hurt = UiKit.Mark(UiKit.Fill(canvas, "hurt"));
        game.hurt.AddComponent(new Image { Sprite = ShooterArt.HurtGlow(), PreserveAspect = false, RaycastTarget = false });
        game.hurt.SetActive(false);
        Hud(canvas, game);
        game.countdown = UiKit.Label(canvas, "countdown", "3", 0, 60, 700, 260, 220, Palette.Orange, true, Color.White);
        game.countdown.OutlineWidth = 10;
        // A child of the countdown's node, so hiding that node hides the hint too.
        UiKit.Localised(game.countdown.Node, "hint", "shooter_hint", 0, -190, 1200, 70, 44, Color.White, true, Palette.Ink);
        ShooterPanels.Pause(canvas, game);
        ShooterPanels.Result(canvas, game);
        root.SetActive(true);
    }

    /// <summary>The plane of the field: 192 x 108 units over the whole layout.</summary>
    private static Node Field(Node canvas, string name)
    {
        // The size is divided by FieldScale and the node scaled back up, so it still covers the
        // layout while its children use small units: the plane's 18 x 11.25 shows as 180 x 112.5.
        var field = UiKit.Rect(canvas, name, 0, 0, Configuration.WIDTH / FieldScale, Configuration.HEIGHT / FieldScale);
        field.LocalScale = new Vector3(FieldScale, FieldScale, 1);
        return field;
    }

    private static void Clouds(Node canvas)
    {
        var layer = UiKit.Fill(canvas, "clouds");
        var drift = layer.AddComponent<CloudDrift>();
        var puff = ShooterArt.CloudPuff();
        var spots = new[] { (-700f, 330f, 1.1f), (-150f, 230f, 0.8f), (420f, 360f, 1.3f), (800f, 150f, 0.7f), (100f, -120f, 0.9f), (-560f, -20f, 0.6f), (640f, -260f, 1f) };
        // Size sets both picture and speed: 1.3 gives 546 x 273 at 105 units a second, 0.6 gives
        // 252 x 126 at 70. The largest cloud has left the screen at x -1233 (960 plus half its
        // width), before CloudDrift wraps it at -1250. A size above about 1.38 would be seen to
        // jump.
        foreach (var (x, y, size) in spots)
            drift.Add(UiKit.Picture(layer, "cloud", puff, x, y, 420 * size, 210 * size).Node, 40 + 50 * size);
    }

    /// <summary>
    /// The pool's nodes share one art, while each gets its own T and collider.
    /// </summary>
    private static ShooterPool Enemy<T>(string name, Sprite art, float w, float h, float hitW, float hitH, int blood) where T : ShooterEnemy, new() =>
        new(name, parent =>
        {
            var node = Piece(parent, name, art, w, h);
            node.AddComponent(new T { blood = blood });
            node.AddComponent(new BoxCollider2D { Size = new Vector2(hitW, hitH), IsTrigger = true });
            return node;
        });

    private static ShooterPool Gem(int kind)
    {
        var name = GetRewordController.Values[kind - 1].Name;
        var art = ShooterArt.Gem(kind);
        return new ShooterPool(name, parent =>
        {
            var node = Piece(parent, name, art, 6, 6);
            // Gets no kind, so besides the picture only the node's name, taken from Values, tells
            // here which gem this is.
            node.AddComponent<GetRewordController>();
            node.AddComponent(new CircleCollider2D { Radius = 3, IsTrigger = true });
            return node;
        });
    }

    private static ShooterPool Bullet()
    {
        var art = ShooterArt.Shot();
        return new ShooterPool("bullet", parent =>
        {
            var node = Piece(parent, "bullet", art, 5, 2.5f);
            node.Tag = BulletController.Tag;
            node.AddComponent<BulletController>();
            node.AddComponent(new BoxCollider2D { Size = new Vector2(4, 2), IsTrigger = true });
            return node;
        });
    }

    /// <summary>A hidden picture of the field; its pool shows it.</summary>
    private static Node Piece(Node parent, string name, Sprite art, float w, float h)
    {
        var node = UiKit.Picture(parent, name, art, 0, 0, w, h).Node;
        node.SetActive(false);
        return node;
    }

    private static Node Plane(DaFeiJiController game)
    {
        var plane = UiKit.Rect(game.UI, "player", -80, 0, 18, 11.25f);
        plane.Tag = DaFeiJiController.PlayerTag;
        UiKit.Mark(plane);
        plane.AddComponent(new Image { Sprite = ShooterArt.Plane() });
        // The collider sits on this child, not on the plane itself, so the child carries the
        // player tag too.
        var hitbox = plane.Add(DaFeiJiController.Hitbox);
        hitbox.Tag = DaFeiJiController.PlayerTag;
        hitbox.AddComponent(new BoxCollider2D { Size = new Vector2(14, 6), IsTrigger = true });
        var muzzle = plane.Add("firepoint");
        // Half the plane's width of 18, which puts the muzzle at the nose.
        muzzle.LocalPosition = new Vector3(9, -0.5f, 0);
        plane.AddComponent(new PlayerController { Bullet = Bullet(), firepoint = muzzle });
        plane.AddComponent(new PlayerMove { outerspace = game });
        return plane;
    }

    private static void Hud(Node canvas, DaFeiJiController game)
    {
        var lives = UiKit.Panel(canvas, "lives", 260, -70, 420, 100, Palette.Paper.WithAlpha(0.85f), 50, true, TopLeft);
        lives.RaycastTarget = false;
        var heart = ShooterArt.Life();
        game.Blood = new Node[DaFeiJiController.Lives];
        for (var i = 0; i < game.Blood.Length; i++)
        {
            // A pale slot stays where a lost life was.
            UiKit.Picture(lives.Node, "slot_" + i, heart, -160 + i * 80, 0, 64, 64).Color = Color.Black.WithAlpha(0.12f);
            // Only the hearts go into Blood, not the slots. They stand 80 apart from x -160, so
            // five are centred on the 420-wide panel; a sixth, at 240, would lie past its edge at
            // 210.
            game.Blood[i] = UiKit.Picture(lives.Node, "Blood_" + i, heart, -160 + i * 80, 0, 72, 72).Node;
        }

        var clock = UiKit.Panel(canvas, "clock", -110, -70, 260, 100, Palette.Paper.WithAlpha(0.85f), 50, true, Top);
        clock.RaycastTarget = false;
        UiKit.Picture(clock.Node, "icon", ShooterArt.Stopwatch(), -80, 2, 78, 78);
        game.GameTime = UiKit.Label(clock.Node, "GameTime", "2:00", 30, 0, 170, 90, 60, Palette.Ink, true);

        var score = UiKit.Panel(canvas, "score", 190, -70, 280, 100, Palette.Paper.WithAlpha(0.85f), 50, true, Top);
        score.RaycastTarget = false;
        UiKit.Picture(score.Node, "icon", ShooterArt.Gem(5), -90, 2, 76, 76);
        game.point = UiKit.Label(score.Node, "point", "0", 30, 0, 190, 90, 60, Palette.OrangeDark, true, Color.White);

        UiKit.Mark(UiKit.IconButton(canvas, "GamePause", -100, -70, 110, Palette.Purple, Icons.Pause(), game.GamePause, TopRight));
    }
}
