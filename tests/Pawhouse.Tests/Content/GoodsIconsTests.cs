/*
 * Checks the drawn icons of the food and toy goods against the shipped tables, as drawings, and as
 * resources. The drawing test walks one combined list of foods then toys, compares the icons with
 * each other by name and by a text fingerprint of their shapes, and measures each shape with a
 * bounding-box helper. The other tests call the icon factory by id or load from a fresh resource
 * set, so none depends on another's result.
 */
using System.Numerics;
using Pawhouse;
using Pawhouse.Engine;
using Xunit;

namespace Pawhouse.Tests.Content;

public sealed class GoodsIconsTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before every one of them.
    /// </summary>
    public GoodsIconsTests() => GameSession.Begin();

    private static IEnumerable<Sprite> All() =>
        Enumerable.Range(0, GoodsIcons.FoodCount).Select(GoodsIcons.Food)
            .Concat(Enumerable.Range(0, GoodsIcons.ToyCount).Select(GoodsIcons.Toy));

    [Fact]
    public void Every_row_of_the_shipped_food_and_toy_tables_has_an_icon_named_after_it()
    {
        // The tables are static and are read straight after the component is added, with no frame
        // run in between.
        var world = new World(new GameClock(new DateTime(2026, 5, 1, 9, 0, 0)), new MemoryPreferenceStore());
        world.Persistent.Root.Add("start").AddComponent<GameData>();

        // Equal counts catch a table row added without an icon, and the loops below then catch ids
        // that do not match their icon's name.
        Assert.Equal(GoodsIcons.FoodCount, GameData.foodshopDataList.Length);
        Assert.Equal(GoodsIcons.ToyCount, GameData.toyshopDataList.Length);
        foreach (var row in GameData.foodshopDataList) Assert.Equal("food_" + row.shopID, GoodsIcons.Food(row.shopID).Name);
        foreach (var row in GameData.toyshopDataList) Assert.Equal("toy_" + row.shopID, GoodsIcons.Toy(row.shopID).Name);
    }

    /// <summary>
    /// These are the nearest ids on either side of the valid range, which runs from 0 to count - 1.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(GoodsIcons.FoodCount, true)]
    [InlineData(-1, false)]
    [InlineData(GoodsIcons.ToyCount, false)]
    public void An_id_outside_the_table_is_refused(int id, bool food)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => food ? GoodsIcons.Food(id) : GoodsIcons.Toy(id));
    }

    [Fact]
    public void Icons_are_distinct_drawings_that_stay_inside_their_box()
    {
        var icons = All().ToList();

        Assert.Equal(icons.Count, icons.Select(s => s.Name).Distinct().Count());
        // Distinct names alone would let two goods share one drawing, so the shapes are compared
        // as well.
        Assert.Equal(icons.Count, icons.Select(Fingerprint).Distinct().Count());
        foreach (var icon in icons)
        {
            Assert.Equal((128, 128), (icon.Width, icon.Height));
            Assert.True(icon.Shapes.Count >= 8, $"{icon.Name} has only {icon.Shapes.Count} shapes");
            Assert.Contains(icon.Shapes, shape => shape.Color == Color.White);
            foreach (var shape in icon.Shapes)
            {
                var (min, max) = Bounds(shape);
                // The limits are inclusive: a shape may touch 0 or 128 but not pass them.
                Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= icon.Width && max.Y <= icon.Height,
                    $"{icon.Name}: a {shape.Kind} reaches {min}..{max}");
            }
        }
    }

    [Fact]
    public void Registered_icons_load_by_their_goods_names()
    {
        var resources = new Resources();

        GoodsIcons.Register(resources);

        // The total catches extra or missing paths; the loops catch a path that leads to the wrong
        // icon.
        Assert.Equal(GoodsIcons.FoodCount + GoodsIcons.ToyCount, resources.Paths.Count());
        for (var id = 0; id < GoodsIcons.FoodCount; id++)
            Assert.Equal("food_" + id, resources.Load<Sprite>("All/food_" + id)?.Name);
        for (var id = 0; id < GoodsIcons.ToyCount; id++)
            Assert.Equal("toy_" + id, resources.Load<Sprite>("All/toy_" + id)?.Name);
    }

    /// <summary>The pixel box a shape covers.</summary>
    private static (Vector2 Min, Vector2 Max) Bounds(Shape2D s)
    {
        var a = s.A;
        // The meaning of A depends on the kind: a circle with A = (64, 64, 20, 10) covers (44, 54)
        // to (84, 74), while a rectangle's Z and W are its width and height. A sector is measured
        // as its whole circle, so its box may be larger than what is drawn. A line from (10, 20)
        // to (50, 20) with B = 4 is padded by 2 all round, giving (8, 18) to (52, 22). An unlisted
        // kind throws, which fails the test.
        return s.Kind switch
        {
            ShapeKind.Circle => (new Vector2(a.X - a.Z, a.Y - a.W), new Vector2(a.X + a.Z, a.Y + a.W)),
            ShapeKind.Ring => (new Vector2(a.X - a.W, a.Y - a.W), new Vector2(a.X + a.W, a.Y + a.W)),
            ShapeKind.Sector => (new Vector2(a.X - a.Z, a.Y - a.Z), new Vector2(a.X + a.Z, a.Y + a.Z)),
            ShapeKind.RoundRect => (new Vector2(a.X, a.Y), new Vector2(a.X + a.Z, a.Y + a.W)),
            ShapeKind.Line => (Vector2.Min(new(a.X, a.Y), new(a.Z, a.W)) - new Vector2(s.B / 2),
                Vector2.Max(new(a.X, a.Y), new(a.Z, a.W)) + new Vector2(s.B / 2)),
            ShapeKind.Polygon => (s.Points!.Aggregate(Vector2.Min), s.Points!.Aggregate(Vector2.Max)),
            _ => throw new ArgumentOutOfRangeException(nameof(s), s.Kind, null),
        };
    }

    /// <summary>
    /// Leaves out the icon's name, so equal drawings under different names collide. Shape order
    /// counts, and a shape without points adds an empty list.
    /// </summary>
    private static string Fingerprint(Sprite s) =>
        string.Join(';', s.Shapes.Select(shape => $"{shape.Kind}{shape.Color}{shape.A}{shape.B}{string.Join(',', shape.Points ?? [])}"));
}
