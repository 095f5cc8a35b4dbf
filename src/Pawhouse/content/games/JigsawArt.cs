using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The jigsaw's three pictures, each a scene of a puppy with an animal friend: a mouse at a cheese picnic,
/// an elephant's shower in the garden, a ride on a horse by the hills. Each is cut into a 3 x 3 grid of
/// pieces; the board shows the whole picture faint, under the grid.
/// </summary>
public static class JigsawArt
{
    public const int Size = 720;
    public const int Grid = 3;
    public const int Piece = Size / Grid;
    public static readonly string[] Names = ["laoshu", "daxiang", "ma"];

    private static readonly Color Honey = Color.Hex("#E8A54B");
    private static readonly Color HoneyDark = Color.Hex("#B8742E");
    private static readonly Color Cream = Color.Hex("#FFF1D6");
    private static readonly Color Ink = Color.Hex("#3A2A22");
    private static readonly Color Blush = Color.Hex("#FF9BB0");
    private static readonly Color Grass = Color.Hex("#7ED36F");
    private static readonly Color GrassDark = Color.Hex("#5CB85C");
    private static readonly Color Sky = Color.Hex("#9EDBFF");

    /// <summary>Registers "pintu/NAME" (the whole picture), "pintu/NAME_bg" (the board) and "pintu/NAME_0" to "_8" (the pieces).</summary>
    public static void Register(Resources resources)
    {
        for (var i = 0; i < Names.Length; i++)
        {
            var name = Names[i];
            var whole = Picture(i);
            resources.Register("pintu/" + name, whole);
            resources.Register("pintu/" + name + "_bg", Board(whole));
            for (var n = 0; n < Grid * Grid; n++) resources.Register("pintu/" + name + "_" + n, Cut(whole, n));
        }
    }

    public static Sprite Picture(int index) => index switch
    {
        0 => Picnic(),
        1 => Shower(),
        2 => Ride(),
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "The jigsaw has pictures 0 to 2."),
    };

    /// <summary>Piece <paramref name="n"/> (row by row from the top left): the picture's shapes moved under a window of one cell.</summary>
    public static Sprite Cut(Sprite whole, int n)
    {
        var offset = new Vector2(n % Grid * Piece, n / Grid * Piece);
        var piece = new Sprite(whole.Name + "_" + n, Piece, Piece);
        foreach (var shape in whole.Shapes) piece.Shapes.Add(Moved(shape, offset));
        // A soft light edge, so a placed piece reads as a piece.
        var edge = Color.White.WithAlpha(0.55f);
        return piece.Line(0, 1.5f, Piece, 1.5f, 3, edge).Line(0, Piece - 1.5f, Piece, Piece - 1.5f, 3, edge)
            .Line(1.5f, 0, 1.5f, Piece, 3, edge).Line(Piece - 1.5f, 0, Piece - 1.5f, Piece, 3, edge);
    }

    /// <summary>The board: the picture washed out under a cream veil, with the grid drawn on it.</summary>
    public static Sprite Board(Sprite whole)
    {
        var board = new Sprite(whole.Name + "_bg", Size, Size);
        board.Shapes.AddRange(whole.Shapes);
        board.RoundRect(0, 0, Size, Size, 0, Color.Hex("#FFF8EC").WithAlpha(0.78f));
        var line = Color.Hex("#D9B98F");
        for (var k = 1; k < Grid; k++) board.Line(k * Piece, 0, k * Piece, Size, 5, line).Line(0, k * Piece, Size, k * Piece, 5, line);
        return board;
    }

    private static Shape2D Moved(Shape2D s, Vector2 d) => s.Kind switch
    {
        ShapeKind.Line => s with { A = s.A - new Vector4(d.X, d.Y, d.X, d.Y) },
        ShapeKind.Polygon => s with { Points = s.Points!.Select(p => p - d).ToArray() },
        _ => s with { A = s.A - new Vector4(d.X, d.Y, 0, 0) },
    };

    // ---- the pictures ----

    private static Sprite Picnic()
    {
        var s = new Sprite("laoshu", Size, Size).RoundRect(0, 0, Size, Size, 0, Sky);
        s.Circle(610, 110, 60, Color.Hex("#FFE066")).Ellipse(160, 120, 90, 36, Color.White).Ellipse(230, 100, 60, 34, Color.White);
        s.RoundRect(0, 420, Size, 300, 0, Grass).Ellipse(120, 430, 200, 40, GrassDark).Ellipse(600, 440, 220, 44, GrassDark);
        // The picnic blanket, checked red and white.
        s.Polygon(Color.Hex("#F26D6D"), new(60, 560), new(660, 560), new(700, 700), new(20, 700));
        for (var i = 0; i < 6; i++) s.RoundRect(70 + i * 100, 580, 50, 40, 4, Color.White.WithAlpha(0.7f));
        for (var i = 0; i < 6; i++) s.RoundRect(115 + i * 100, 640, 50, 40, 4, Color.White.WithAlpha(0.7f));
        Puppy(s, 250, 430, 1.15f, Honey, HoneyDark);
        // The mouse friend with a wedge of cheese.
        s.Polygon(Color.Hex("#FFC93C"), new(470, 560), new(600, 520), new(610, 580), new(480, 600));
        s.Circle(520, 560, 10, Color.Hex("#E8A800")).Circle(570, 555, 8, Color.Hex("#E8A800"));
        s.Line(560, 470, 640, 440, 6, Color.Hex("#C9A3A3"));
        s.Ellipse(520, 470, 52, 40, Color.Hex("#B9B5C4")).Circle(475, 430, 28, Color.Hex("#B9B5C4"));
        s.Circle(455, 398, 22, Color.Hex("#B9B5C4")).Circle(455, 398, 13, Blush).Circle(495, 400, 22, Color.Hex("#B9B5C4")).Circle(495, 400, 13, Blush);
        s.Circle(466, 428, 5, Ink).Circle(488, 428, 5, Ink).Circle(476, 442, 6, Blush);
        return s;
    }

    private static Sprite Shower()
    {
        var s = new Sprite("daxiang", Size, Size).RoundRect(0, 0, Size, Size, 0, Color.Hex("#BDE7FF"));
        s.Ellipse(560, 150, 110, 40, Color.White).Ellipse(140, 90, 80, 30, Color.White);
        s.RoundRect(0, 470, Size, 250, 0, Grass).Ellipse(360, 480, 380, 50, GrassDark);
        // A rainbow in the spray.
        var bands = new[] { Color.Hex("#F26D6D"), Color.Hex("#FF9F43"), Color.Hex("#FFD93D"), Color.Hex("#5CC98A"), Color.Hex("#5BA8F0") };
        for (var i = 0; i < bands.Length; i++) s.Sector(360, 330, 250 - i * 18, 200, 340, bands[i].WithAlpha(0.55f));
        s.Sector(360, 330, 160, 200, 340, Color.Hex("#BDE7FF"));
        // The elephant on the left, trunk raised over the puppy.
        var grey = Color.Hex("#9AA8C9");
        s.Ellipse(190, 470, 150, 110, grey);
        foreach (var x in new[] { 100f, 160f, 230f, 285f }) s.RoundRect(x - 24, 520, 48, 110, 20, grey);
        s.Circle(300, 380, 85, grey).Ellipse(250, 380, 60, 80, Color.Hex("#B7C2DD"));
        s.Line(360, 400, 420, 300, 36, grey).Line(420, 300, 470, 250, 30, grey).Circle(470, 250, 18, grey);
        s.Circle(320, 355, 10, Ink).Circle(324, 351, 3, Color.White).Ellipse(335, 395, 12, 7, Blush);
        // Water drops falling on the puppy.
        var drop = Color.Hex("#5BB8F5");
        foreach (var (x, y) in new[] { (500f, 290f), (530f, 330f), (480f, 350f), (560f, 300f), (515f, 380f), (575f, 360f) })
            s.Circle(x, y, 9, drop).Polygon(drop, new(x - 8, y - 2), new(x, y - 20), new(x + 8, y - 2));
        Puppy(s, 530, 470, 1f, Color.White, Color.Hex("#A0673A"));
        // Bubbles on its head.
        s.Circle(500, 385, 16, Color.White.WithAlpha(0.8f)).Circle(530, 372, 12, Color.White.WithAlpha(0.8f));
        return s;
    }

    private static Sprite Ride()
    {
        var s = new Sprite("ma", Size, Size).RoundRect(0, 0, Size, Size, 0, Color.Hex("#FFD9A8"));
        s.Circle(360, 260, 120, Color.Hex("#FFB870"));
        s.Ellipse(150, 470, 260, 130, Color.Hex("#8FD17E")).Ellipse(560, 480, 260, 120, Color.Hex("#6FC06A"));
        s.RoundRect(0, 500, Size, 220, 0, Grass);
        // A fence along the path.
        for (var i = 0; i < 7; i++) s.RoundRect(20 + i * 110, 540, 18, 90, 6, Color.White);
        s.RoundRect(0, 560, Size, 14, 6, Color.White).RoundRect(0, 600, Size, 14, 6, Color.White);
        // The horse, the puppy in the saddle.
        var coat = Color.Hex("#B5794A");
        var mane = Color.Hex("#6B4226");
        s.Ellipse(340, 500, 170, 85, coat);
        foreach (var x in new[] { 220f, 280f, 400f, 460f }) s.RoundRect(x - 20, 540, 40, 130, 16, coat).RoundRect(x - 22, 650, 44, 24, 8, mane);
        s.Line(480, 470, 560, 360, 60, coat).Ellipse(590, 340, 70, 45, coat).Ellipse(640, 355, 30, 26, Color.Hex("#D9A57A"));
        s.Polygon(coat, new(560, 290), new(575, 250), new(590, 295));
        s.Line(470, 420, 550, 310, 22, mane).Line(175, 470, 120, 560, 26, mane);
        s.Circle(595, 330, 9, Ink).Circle(598, 327, 3, Color.White);
        s.RoundRect(280, 405, 120, 40, 14, Color.Hex("#F26D6D"));
        Puppy(s, 340, 400, 0.95f, Color.Hex("#8EA2C8"), Color.White);
        return s;
    }

    /// <summary>A sitting puppy whose paws rest at (<paramref name="x"/>, <paramref name="y"/>): big head, floppy ears, a wagging tail.</summary>
    private static void Puppy(Sprite s, float x, float y, float k, Color fur, Color patch)
    {
        Vector2 P(float dx, float dy) => new(x + dx * k, y + dy * k);
        void Circle(float dx, float dy, float r, Color c) => s.Circle(x + dx * k, y + dy * k, r * k, c);
        void Oval(float dx, float dy, float rx, float ry, Color c) => s.Ellipse(x + dx * k, y + dy * k, rx * k, ry * k, c);
        var tail = P(70, -60);
        s.Line(x + 40 * k, y - 20 * k, tail.X, tail.Y, 18 * k, fur);
        Oval(0, -40, 70, 60, fur);
        Oval(0, -30, 40, 40, Cream);
        Oval(-35, 5, 24, 14, fur);
        Oval(35, 5, 24, 14, fur);
        Oval(-80, -150, 28, 50, patch);
        Oval(80, -150, 28, 50, patch);
        Circle(0, -140, 78, fur);
        Oval(0, -110, 44, 32, Cream);
        Circle(-28, -150, 13, Ink);
        Circle(28, -150, 13, Ink);
        Circle(-24, -155, 5, Color.White);
        Circle(32, -155, 5, Color.White);
        Oval(0, -122, 13, 9, Ink);
        Oval(-52, -120, 12, 8, Blush);
        Oval(52, -120, 12, 8, Blush);
        var a = P(-10, -104);
        var b = P(0, -100);
        var c = P(10, -104);
        s.Line(a.X, a.Y, b.X, b.Y, 4 * k, Ink).Line(b.X, b.Y, c.X, c.Y, 4 * k, Ink);
    }
}
