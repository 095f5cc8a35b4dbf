/*
 * Checks the HUD's drawn icons: their names, their geometry, and how the plain, red and bubble
 * versions of a need icon relate. The variants are compared by position in the shape list, so
 * drawing order is part of what is tested: a red icon begins with the plain icon's shapes, and a
 * bubble ends with the red icon's. The bounds helper also asserts that sizes are drawable, so a
 * malformed shape fails while it is being measured.
 */
using System.Numerics;
using Pawhouse.Engine;
using Xunit;

namespace Pawhouse.Tests.Content;

public class HudIconsTests
{
    /// <summary>
    /// Yields 37 sprites: three versions of each of the five needs, then 22 single icons. The list
    /// is written by hand, so a new icon is covered by the general test only once it is added here.
    /// </summary>
    private static IEnumerable<Sprite> All()
    {
        for (var need = 0; need < 5; need++)
        {
            yield return HudIcons.Need(need, false);
            yield return HudIcons.Need(need, true);
            yield return HudIcons.NeedBubble(need);
        }
        Func<Sprite>[] icons =
        {
            HudIcons.Coin, HudIcons.Diamond, HudIcons.LevelStar, HudIcons.Plus,
            HudIcons.RoomLiving, HudIcons.RoomFood, HudIcons.RoomWC, HudIcons.RoomShower, HudIcons.RoomSleep,
            HudIcons.Task, HudIcons.Draw, HudIcons.Camera, HudIcons.WatchTV, HudIcons.Gift, HudIcons.Discount,
            HudIcons.FirstPay, HudIcons.More, HudIcons.Rate, HudIcons.Share, HudIcons.Save, HudIcons.Potion, HudIcons.Check,
        };
        foreach (var icon in icons) yield return icon();
    }

    [Fact]
    public void Every_icon_has_a_unique_name_and_well_formed_shapes_inside_its_box()
    {
        var sprites = All().ToList();

        Assert.Equal(sprites.Count, sprites.Select(s => s.Name).Distinct().Count());
        Assert.All(sprites, sprite =>
        {
            Assert.StartsWith("hud_", sprite.Name);
            Assert.NotEmpty(sprite.Shapes);
            foreach (var shape in sprite.Shapes)
            {
                var (min, max) = Bounds(shape);
                // Half a pixel of overhang is allowed on each side, so a 128 wide sprite may reach
                // from -0.5 to 128.5.
                Assert.True(min.X >= -0.5f && min.Y >= -0.5f && max.X <= sprite.Width + 0.5f && max.Y <= sprite.Height + 0.5f,
                    $"{sprite.Name}: a {shape.Kind} spans {min} to {max}, outside {sprite.Width} x {sprite.Height}");
            }
        });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_pressing_need_keeps_the_normal_outline_in_red_and_adds_a_badge(int need)
    {
        var white = HudIcons.Need(need, false);
        var red = HudIcons.Need(need, true);

        Assert.True(red.Shapes.Count > white.Shapes.Count, "the red variant carries its badge on top");
        // The first shapes of the red icon must match the plain ones one for one, so the badge has
        // to come after them. Putting it first would shift each index and fail here.
        for (var i = 0; i < white.Shapes.Count; i++)
            Assert.True(SameGeometry(white.Shapes[i], red.Shapes[i]), $"shape {i} ({white.Shapes[i].Kind}) moved between variants");
        // Zip stops at the shorter list, so only the shared outline is compared and the badge
        // cannot satisfy this check by itself.
        Assert.Contains(white.Shapes.Zip(red.Shapes), pair => pair.First.Color != pair.Second.Color);
        Assert.Contains(red.Shapes, s => s.Color == Palette.Red);
        Assert.DoesNotContain(white.Shapes, s => s.Color == Palette.Red);
    }

    [Fact]
    public void A_need_bubble_holds_the_red_icon_inside_its_body_and_unknown_needs_are_refused()
    {
        for (var need = 0; need < 5; need++)
        {
            var icon = HudIcons.Need(need, true);
            var bubble = HudIcons.NeedBubble(need);

            Assert.True(bubble.Shapes.Count > icon.Shapes.Count);
            // Takes as many shapes from the end as the icon has. With 12 in the bubble and 9 in
            // the icon, the first 3 are skipped as the bubble's own body.
            var inside = bubble.Shapes.Skip(bubble.Shapes.Count - icon.Shapes.Count).ToList();
            // Only kind and colour are compared, because the icon may be moved or scaled to fit
            // the bubble.
            Assert.Equal(icon.Shapes.Select(s => (s.Kind, s.Color)), inside.Select(s => (s.Kind, s.Color)));
            foreach (var shape in inside)
            {
                var (min, max) = Bounds(shape);
                Assert.True(min.X >= 8 && min.Y >= 8 && max.X <= 120 && max.Y <= 112, $"{bubble.Name}: icon part at {min} to {max} leaves the bubble");
            }
        }
        Assert.Throws<ArgumentOutOfRangeException>(() => HudIcons.NeedBubble(5));
    }

    /// <summary>
    /// Colour is left out on purpose, as it is what differs between variants. Missing points count
    /// as an empty list, so two shapes without points are equal here.
    /// </summary>
    private static bool SameGeometry(Shape2D a, Shape2D b) =>
        a.Kind == b.Kind && a.A == b.A && a.B == b.B && a.Angles == b.Angles && (a.Points ?? []).SequenceEqual(b.Points ?? []);

    // The covered box of a shape; sizes must be positive, or the shape would not draw.
    private static (Vector2 Min, Vector2 Max) Bounds(Shape2D s)
    {
        var a = s.A;
        switch (s.Kind)
        {
            case ShapeKind.Circle:
                Assert.True(a.Z > 0 && a.W > 0, $"circle radii {a.Z}, {a.W}");
                return (new(a.X - a.Z, a.Y - a.W), new(a.X + a.Z, a.Y + a.W));
            case ShapeKind.Ring:
                // Z is the inner radius and may be zero; W is the outer one, and alone sets the
                // covered box.
                Assert.True(a.Z >= 0 && a.W > a.Z, $"ring radii {a.Z} to {a.W}");
                return (new(a.X - a.W, a.Y - a.W), new(a.X + a.W, a.Y + a.W));
            case ShapeKind.Sector:
                return (new(a.X - a.Z, a.Y - a.Z), new(a.X + a.Z, a.Y + a.Z));
            case ShapeKind.RoundRect:
                Assert.True(a.Z > 0 && a.W > 0 && s.B >= 0, $"box {a.Z} x {a.W}, radius {s.B}");
                return (new(a.X, a.Y), new(a.X + a.Z, a.Y + a.W));
            case ShapeKind.Line:
            {
                Assert.True(s.B > 0, $"line thickness {s.B}");
                var half = new Vector2(s.B / 2);
                Vector2 p = new(a.X, a.Y), q = new(a.Z, a.W);
                return (Vector2.Min(p, q) - half, Vector2.Max(p, q) + half);
            }
            default:
            {
                // Missing points become an empty array, which fails the count check with a clear
                // message before Aggregate, which throws on an empty sequence, is reached.
                var points = s.Points ?? [];
                Assert.True(points.Length >= 3, "a polygon needs three points");
                return (points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
            }
        }
    }
}
