/*
 * Checks the set of food props that FoodProps.Build makes: solid foods split into bites,
 * containers that slide over the bowl, the bowl contents and the falling streams. The constructor
 * builds the set once under a displaced parent, and the tests read it through _set and step time
 * through _world. xUnit makes a new instance for each test, so a test may move a content or switch
 * on a stream without disturbing the others. The static helpers gather meshes and measure them in
 * world space, which is also the space of Bowl and of the levels and rest positions under test.
 */
using System.Globalization;
using System.Numerics;
using Pawhouse.Engine;
using Xunit;

namespace Pawhouse.Tests.Content;

public class FoodPropsTests
{
    // The parent is moved off the origin so a local position mistaken for a world one shows.
    private static readonly Vector3 ParentAt = new(1.5f, 0.2f, -2f);
    /// <summary>
    /// Adding the spot straight to the parent's position gives the right point only while the
    /// parent is neither turned nor scaled, so the constructor sets nothing but its position.
    /// </summary>
    private static readonly Vector3 Bowl = ParentAt + RoomSpots.FoodBowl;
    private const float Tolerance = 1e-4f;

    private readonly World _world = new(new GameClock(new DateTime(2026, 5, 1, 9, 30, 0)), new MemoryPreferenceStore());
    private readonly FoodSet _set;

    public FoodPropsTests()
    {
        _world.Log.Sink = null;
        var parent = _world.Persistent.Root.Add("model");
        parent.LocalPosition = ParentAt;
        _set = FoodProps.Build(parent, Bowl);
    }

    /// <summary>
    /// Ids of the foods that are poured rather than bitten. The solid-food test takes every other
    /// id below FoodCount, so a new poured food must be added here and to the expected pour table.
    /// </summary>
    private static readonly int[] PouredIds = { 0, 1, 2, 7, 8, 9, 10 };

    /// <summary>
    /// Children are found by their id written in the invariant culture, the same form the naming
    /// test demands. A missing id gives null, which then fails in the calling test.
    /// </summary>
    private Node Food(int id) => _set.AllFoods.Find(id.ToString(CultureInfo.InvariantCulture))!;

    private static List<MeshRenderer> Meshes(Node node)
    {
        var meshes = new List<MeshRenderer>();
        node.GetComponentsInChildren(meshes);
        return meshes;
    }

    private static float Horizontal(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>Top of a mesh's world bounds: the primitives fill the unit cube of their node.</summary>
    private static float Top(MeshRenderer mesh)
    {
        // Vectors are rows here, so M42 is the node's world height, and M12, M22 and M32 are the
        // height components of its three scaled axes. Half the sum of their absolute values is the
        // half-height of the box round a turned unit cube. An unturned node at height 1 with a
        // height scale of 0.2 gives 1 + 0.2 / 2 = 1.1.
        var m = mesh.Node.WorldMatrix;
        return m.M42 + (MathF.Abs(m.M12) + MathF.Abs(m.M22) + MathF.Abs(m.M32)) / 2;
    }

    [Fact]
    public void Every_food_id_has_a_hidden_child_named_by_its_id_in_order()
    {
        Assert.Equal("AllFoods", _set.AllFoods.Name);
        Assert.Equal(FoodProps.FoodCount, _set.AllFoods.ChildCount);
        for (var id = 0; id < FoodProps.FoodCount; id++)
        {
            var food = _set.AllFoods.GetChild(id);
            Assert.Equal(id.ToString(CultureInfo.InvariantCulture), food.Name);
            Assert.False(food.ActiveSelf, $"food {id} starts hidden");
            Assert.NotEmpty(Meshes(food));
        }
    }

    [Fact]
    public void A_solid_food_is_three_bites_that_hold_all_of_it_and_sits_in_the_bowl()
    {
        foreach (var id in Enumerable.Range(0, FoodProps.FoodCount).Except(PouredIds))
        {
            var food = Food(id);
            Assert.Equal(3, food.ChildCount);
            // Nothing may be left over once the three bites are hidden.
            Assert.Null(food.GetComponent<MeshRenderer>());
            Assert.All(food.Children, bite => Assert.NotEmpty(Meshes(bite)));
            Assert.True(Horizontal(food.Position, Bowl) < FoodProps.BowlHollow, $"food {id} sits in the bowl, is at {food.Position}");
            Assert.InRange(food.Position.Y - Bowl.Y, 0f, FoodProps.BowlRimTop);
        }
    }

    [Fact]
    public void The_pour_table_covers_exactly_the_poured_foods_with_their_bowls_and_sounds()
    {
        var expected = new (int Id, int Bowl, SoundName Sound)[]
        {
            (0, 0, SoundName.scence_daomaoliang), (1, 0, SoundName.scence_daomaoliang), (2, 0, SoundName.scence_daomaoliang),
            (7, 2, SoundName.scence_daoyinliao), (8, 1, SoundName.scence_daoyinliao), (9, 3, SoundName.scence_daoyinliao),
            (10, 1, SoundName.scence_daoyinliao),
        };

        // Sorting by id makes the order of the pour table irrelevant, while a missing, extra or
        // repeated entry still breaks the sequence comparison.
        Assert.Equal(expected, _set.Pour.Select(p => (p.Id, p.Bowl, p.Sound)).OrderBy(p => p.Id));
    }

    [Fact]
    public void A_container_rests_on_its_cart_spot_to_the_dogs_left_and_slides_along_x_alone_to_pour_into_its_bowls_stream()
    {
        Assert.Equal(_set.Pour.Length, _set.Pour.Select(p => p.RestPosition).Distinct().Count());
        foreach (var recipe in _set.Pour)
        {
            var container = Food(recipe.Id);
            // The slide starts where the container is put back after pouring.
            Assert.True(Vector3.Distance(recipe.RestPosition, container.Position) < Tolerance, $"food {recipe.Id} rests at {container.Position}");
            // The dot of two unit quaternions is the cosine of half the angle between them, so
            // 0.9999 allows about 1.6 degrees. A quaternion of opposite sign is the same turn but
            // would fail here.
            Assert.True(Quaternion.Dot(Props.Euler(recipe.RestEuler), container.Rotation) > 0.9999f, $"food {recipe.Id} rests turned as it is put back");
            Assert.True(recipe.RestPosition.X > Bowl.X + 0.5f, $"food {recipe.Id} rests beside the mat on the dog's left");

            // Only X changes on the slide, so where it pours is the rest position moved over the bowl,
            // which is where its bowl's stream falls from, inside the rim.
            var pour = recipe.RestPosition with { X = recipe.SlideX };
            Assert.True(Horizontal(pour, Bowl) < FoodProps.BowlHollow, $"food {recipe.Id} pours at {pour}, outside the bowl");
            Assert.True(pour.Y > Bowl.Y + FoodProps.BowlRimTop, $"food {recipe.Id} pours from above the rim");
            Assert.True(Vector3.Distance(pour, _set.Effect_Waters[recipe.Bowl].Position) < Tolerance,
                $"food {recipe.Id} pours at {pour}, its stream falls from {_set.Effect_Waters[recipe.Bowl].Position}");
        }
    }

    [Fact]
    public void Bowl_contents_start_empty_out_of_sight_and_fill_up_into_view_below_the_rim()
    {
        Assert.Equal(4, _set.Food_Waters.Length);
        Assert.Equal(4, _set.Effect_Waters.Length);
        Assert.All(_set.Effect_Waters, stream => Assert.False(stream.ActiveSelf));
        Assert.Equal(4, _set.Food_Waters.Distinct().Count());

        Assert.True(_set.FullLevel.Y > _set.EmptyLevel.Y);
        Assert.True(Horizontal(_set.FullLevel, Bowl) < Tolerance && Horizontal(_set.EmptyLevel, Bowl) < Tolerance);
        Assert.InRange(_set.FullLevel.Y - Bowl.Y, FoodProps.BowlInside, FoodProps.BowlRimTop);

        var inside = Bowl.Y + FoodProps.BowlInside;
        foreach (var content in _set.Food_Waters)
        {
            Assert.True(content.ActiveInHierarchy, "a content stays shown: it is emptied by sinking");
            Assert.True(Vector3.Distance(content.Position, _set.EmptyLevel) < Tolerance);
            Assert.All(Meshes(content), m => Assert.True(Top(m) < inside, $"{content.Name}/{m.Node.Name} shows above the empty bowl"));
            // The move has to come after the checks on the empty state, because Top reads the
            // matrix as it stands. One mesh above the inside level is then enough, as the lower
            // parts of a content may stay hidden.
            content.Position = _set.FullLevel;
            Assert.Contains(Meshes(content), m => Top(m) > inside);
        }
    }

    [Fact]
    public void A_shown_stream_keeps_falling_from_its_spout()
    {
        var stream = _set.Effect_Waters[0];
        stream.SetActive(true);
        // ToArray takes the positions now. A lazy query would be evaluated after the frames and
        // compare the moved bits with themselves.
        var start = stream.Children.Select(c => c.LocalPosition).ToArray();

        // Thirteen frames of 0.02 make 0.26 seconds of falling.
        for (var i = 0; i < 13; i++) _world.Frame(0.02f);

        var moved = stream.Children.Select(c => c.LocalPosition).ToArray();
        Assert.NotEqual(start, moved);
        // Bits fall, never rise above the spout.
        Assert.All(moved, p => Assert.True(p.Y <= 1e-4f, $"a bit rose to {p.Y}"));
        Assert.Contains(moved, p => p.Y < -0.05f);
    }
}
