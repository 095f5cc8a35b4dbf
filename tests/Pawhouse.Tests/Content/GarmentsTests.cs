/*
 * Checks a puppy dressed by Garments.Dress and fitted with DogEffects: where items and effects
 * hang, which materials and meshes they use, and how they move. Tests start from Dressed, which
 * builds the puppy under the root of the instance's own _world, and then look nodes up by path or
 * through the returned DogOutfit. Most read the hierarchy or change a pivot and measure at once;
 * only the flies and water test runs frames. The helpers at the end collect renderers, sample
 * sphere surfaces and compare vectors within a tolerance.
 */
using System.Numerics;
using Pawhouse.Engine;
using Xunit;

namespace Pawhouse.Tests.Content;

public class GarmentsTests
{
    private readonly World _world = new(new GameClock(new DateTime(2026, 5, 1, 9, 30, 0)), new MemoryPreferenceStore());

    public GarmentsTests() => _world.Log.Sink = null;

    public static TheoryData<int> Breeds => new() { 1, 2, 3 };

    /// <summary>
    /// Effects are attached before the garments, so the torso already carries its foam when the
    /// tops are hung on it. Tests that walk the torso's children have to filter out both.
    /// </summary>
    private (Node Dog, DogOutfit Outfit) Dressed(int breed = 1)
    {
        var dog = PuppyModel.Build(_world.Persistent.Root, breed);
        DogEffects.Attach(dog);
        return (dog, Garments.Dress(dog));
    }

    [Theory]
    [MemberData(nameof(Breeds))]
    public void Every_item_hangs_hidden_on_its_slot_under_the_names_the_rooms_look_for(int breed)
    {
        var (dog, o) = Dressed(breed);
        var torso = dog.Find(PuppyModel.TorsoPath);

        Assert.Equal(new[] { "shangyi1", "shangyi2", "shangyi3" }, new[] { o.Shangyi1, o.Shangyi2, o.Shangyi3 }.Select(t => t.Name));
        Assert.All(new[] { o.Shangyi1, o.Shangyi2, o.Shangyi3 }, top => Assert.Same(torso, top.Parent));
        Assert.Equal("xianglian", o.XiangLian.Name);
        Assert.Same(dog.Find("body/slot_xianglian"), o.XiangLian.Parent);

        Assert.Equal(("maozi", "toukui", "yanjing"), (o.MaoziGroup.Name, o.ToukuiGroup.Name, o.YanjingGroup.Name));
        Assert.Same(dog.Find("body/head/slot_maozi"), o.MaoziGroup.Parent);
        Assert.Same(dog.Find("body/head/slot_maozi"), o.ToukuiGroup.Parent);
        Assert.Same(dog.Find("body/head/slot_yanjing"), o.YanjingGroup.Parent);
        Assert.All(new[] { o.MaoziGroup, o.ToukuiGroup, o.YanjingGroup }, group => Assert.True(group.ActiveSelf));

        Assert.Equal(Garments.ItemsPerSlot, o.MaoZi.Length);
        // Both groups share one array: indices 0 to 7 must hang under MaoziGroup, and those from 8
        // up under ToukuiGroup.
        for (var i = 0; i < o.MaoZi.Length; i++)
            Assert.Same(i >= 8 ? o.ToukuiGroup : o.MaoziGroup, o.MaoZi[i].Parent);
        Assert.Equal(Garments.ItemsPerSlot, o.YanJing.Length);
        Assert.All(o.YanJing, glasses => Assert.Same(o.YanjingGroup, glasses.Parent));
        // The range cuts the prefix off, so "slot_xiezi_FL" leaves "FL". Comparing sequences also
        // fixes the order of the shoes: front left, front right, back left, back right.
        Assert.Equal(new[] { "FL", "FR", "BL", "BR" }, o.XieZi.Select(shoe => shoe.Parent!.Name["slot_xiezi_".Length..]));
        // The last two letters of the slot's name pick the leg, so "slot_xiezi_BR" must hang on
        // "body/leg_BR/paw".
        Assert.All(o.XieZi, shoe => Assert.Same(dog.Find($"body/leg_{shoe.Parent!.Name[^2..]}/paw"), shoe.Parent!.Parent));

        var items = new[] { o.Shangyi1, o.Shangyi2, o.Shangyi3, o.XiangLian }.Concat(o.MaoZi).Concat(o.YanJing).Concat(o.XieZi);
        Assert.All(items, item => Assert.False(item.ActiveSelf, $"{item.Path} starts hidden"));
        // Nothing shows until the outfit is applied.
        Assert.DoesNotContain(Renderers(o.MaoziGroup).Concat(Renderers(o.ToukuiGroup)).Concat(Renderers(o.YanjingGroup)), r => r.Node.ActiveInHierarchy);
    }

    [Fact]
    public void Each_slot_has_ten_different_materials_and_every_item_has_fabric_to_take_them()
    {
        var (_, o) = Dressed();

        foreach (var materials in new[] { o.Mat_ShangYi, o.Mat_YanJing, o.Mat_MaoZi, o.Mat_XiangLian, o.Mat_XieZi })
        {
            Assert.Equal(Garments.ItemsPerSlot, materials.Length);
            Assert.Equal(materials.Length, materials.Distinct().Count());
        }
        var garments = new[] { o.Shangyi1, o.Shangyi2, o.Shangyi3, o.XiangLian }.Concat(o.MaoZi).Concat(o.YanJing).Concat(o.XieZi);
        Assert.All(garments, g => Assert.Contains(Renderers(g), r => r.Node.Tag == DogOutfit.FabricTag));
    }

    [Fact]
    public void Set_material_dyes_the_fabric_and_keeps_the_trims()
    {
        var (_, o) = Dressed();
        var shoe = o.XieZi[2];
        // The trims' materials are recorded per renderer before dyeing, so that the same renderers
        // can be compared afterwards.
        var trims = Renderers(shoe).Where(r => r.Node.Tag != DogOutfit.FabricTag).ToDictionary(r => r, r => r.Material);
        // Assert.All passes on an empty collection, so without this the trim check below could
        // succeed having compared nothing.
        Assert.NotEmpty(trims);

        DogOutfit.SetMaterial(shoe, o.Mat_XieZi[7]);

        Assert.All(Renderers(shoe).Where(r => r.Node.Tag == DogOutfit.FabricTag), r => Assert.Same(o.Mat_XieZi[7], r.Material));
        Assert.All(trims, t => Assert.Same(t.Value, t.Key.Material));
        // The other feet are separate objects: each takes its own call.
        Assert.DoesNotContain(Renderers(o.XieZi[0]), r => ReferenceEquals(r.Material, o.Mat_XieZi[7]));
    }

    /// <summary>
    /// Expected mesh name for each top index. The ten rows cover 0 to 9 once each, so a top that
    /// changes its cut needs its row changed too.
    /// </summary>
    public static TheoryData<int, string> Cuts => new()
    {
        { 0, "shangyi1" }, { 1, "shangyi1" }, { 2, "shangyi1" }, { 4, "shangyi1" }, { 9, "shangyi1" },
        { 5, "shangyi2" },
        { 3, "shangyi3" }, { 6, "shangyi3" }, { 7, "shangyi3" }, { 8, "shangyi3" },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void Each_top_wears_the_mesh_of_its_cut(int top, string mesh)
    {
        var (_, o) = Dressed();

        Assert.Equal(mesh, o.TopMesh(top).Name);
    }

    [Theory]
    [MemberData(nameof(Breeds))]
    public void Every_top_covers_the_torso_and_its_markings(int breed)
    {
        var (dog, o) = Dressed(breed);
        var torso = dog.Find(PuppyModel.TorsoPath)!;
        // The torso and the spots painted on it, but not the garments or the foam hung on it.
        var fur = new[] { torso }.Concat(torso.Children.Where(c => c.GetComponent<MeshRenderer>() != null && c.Tag != DogOutfit.FabricTag)).ToList();
        // Guards the filter above: breed 2 has the torso and three markings, the other breeds the
        // torso and one. A marking that was wrongly filtered out would otherwise go unchecked.
        Assert.Equal(breed == 2 ? 4 : 2, fur.Count);

        foreach (var top in new[] { o.Shangyi1, o.Shangyi2, o.Shangyi3 })
        {
            // The inverse carries world points into the shell's own space, where a sphere of unit
            // diameter has radius 0.5 however the shell is stretched or turned in the world. That
            // makes a plain length enough to tell inside from outside. A shell scaled to zero on
            // an axis has no inverse; the matrix is then filled with NaN and the comparison fails.
            Matrix4x4.Invert(top.Find("shell")!.WorldMatrix, out var intoShell);
            foreach (var part in fur)
            foreach (var point in SpherePoints(part.WorldMatrix))
                Assert.True(Vector3.Transform(point, intoShell).Length() < 0.5f, $"{part.Name} of breed {breed} pokes through {top.Name}");
        }
    }

    [Fact]
    public void Garments_follow_the_pivots_they_hang_on()
    {
        var (dog, o) = Dressed();
        var head = dog.Find(PuppyModel.HeadPath)!;
        var hat = o.MaoZi[3];
        var glasses = o.YanJing[0];
        // World positions are copied before the head turns, since Position follows the pivots from
        // then on.
        var (hatBefore, glassesBefore) = (hat.Position, glasses.Position);

        var tilt = Rotations.FromEuler(new Vector3(-20f, 15f, 25f));
        head.LocalRotation = tilt;

        Assert.True(Vector3.Distance(hatBefore, hat.Position) > 0.1f, "the hat moved with the head");
        // A garment rigidly fixed to the head keeps its offset from the pivot, only turned by the
        // tilt. The equality holds because the head starts unturned; with a starting rotation, the
        // tilt would replace it rather than add to it.
        Assert.Equal(Vector3.Transform(hatBefore - head.Position, tilt), hat.Position - head.Position, new Vec3Comparer());
        Assert.Equal(Vector3.Transform(glassesBefore - head.Position, tilt), glasses.Position - head.Position, new Vec3Comparer());

        // Breathing swells the torso, and the tops with it.
        var shell = o.Shangyi2.Find("shell")!;
        var before = Height(shell.WorldMatrix);
        // Only the torso is scaled, so the shell can grow by the same 1.05 only by inheriting it
        // through the hierarchy.
        dog.Find(PuppyModel.TorsoPath)!.LocalScale *= new Vector3(1f, 1.05f, 1f);
        Assert.Equal(before * 1.05f, Height(shell.WorldMatrix), 4);

        // A raised leg lifts its shoe.
        var shoe = o.XieZi[0];
        var y = shoe.Position.Y;
        dog.Find(PuppyModel.LegPaths[0])!.LocalRotation = Rotations.FromEuler(new Vector3(-55f, 0f, 0f));
        Assert.True(shoe.Position.Y > y + 0.05f, "the shoe rose with the paw");
    }

    [Fact]
    public void The_effects_hang_hidden_where_the_controllers_look_for_them()
    {
        var (dog, _) = Dressed();

        var flies = dog.Find(DogEffects.FliesName)!;
        var foam = dog.Find("body/torso/Dog_paomo (1)")!;
        var spray = dog.Find(DogEffects.SprayName)!;
        Assert.Equal(("cangying", "shuaishui"), (flies.Name, spray.Name));
        Assert.Same(dog, flies.Parent);
        Assert.Same(dog, spray.Parent);
        Assert.Same(foam, dog.Find(DogEffects.FoamPath));
        Assert.All(new[] { flies, foam, spray, dog.Find(DogEffects.FoamCapPath)! }, n => Assert.False(n.ActiveSelf, $"{n.Name} starts hidden"));
        Assert.True(flies.ChildCount is >= 3 and <= 4);
        Assert.NotEmpty(Renderers(foam));
        Assert.NotEmpty(Renderers(spray));
    }

    [Fact]
    public void The_head_foam_shows_and_hides_with_the_back_foam()
    {
        var (dog, _) = Dressed();
        var foam = dog.Find(DogEffects.FoamPath)!;
        var cap = dog.Find(DogEffects.FoamCapPath)!;

        foam.SetActive(true);
        // No frame runs between the switch and the check, so the cap has to follow the foam
        // immediately, not at the next update.
        Assert.True(cap.ActiveInHierarchy);
        foam.SetActive(false);
        Assert.False(cap.ActiveInHierarchy);
    }

    [Fact]
    public void The_flies_buzz_round_above_the_back_and_the_water_flies_out_and_falls_on_a_loop()
    {
        var (dog, _) = Dressed();
        var flies = dog.Find(DogEffects.FliesName)!;
        var spray = dog.Find(DogEffects.SprayName)!;
        // Both effects start hidden and are switched on before any frame, so that they run for the
        // whole sampling.
        flies.SetActive(true);
        spray.SetActive(true);
        var fly = flies.GetChild(0);
        var drop = spray.GetChild(0);

        var flyPath = new List<Vector3>();
        var dropPath = new List<Vector3>();
        const float step = 0.02f;
        // Half a step first, so no sample lands on a drop's restart, where it could be either end of its flight.
        _world.Frame(step / 2);
        // Samples two whole lives of a drop. The small margin keeps rounding in the summed t from
        // letting in one sample too many, which would upset the halves compared below.
        for (var t = 0f; t < 2 * WaterSpray.Life - 1e-4f; t += step)
        {
            _world.Frame(step);
            flyPath.Add(fly.Position);
            // The drop is taken relative to the spray, so its height is negative once it falls
            // below its source; the fly is taken in the world.
            dropPath.Add(drop.LocalPosition);
        }

        Assert.True(flyPath.Distinct().Count() > flyPath.Count / 2, "the fly keeps moving");
        Assert.All(flyPath, p => Assert.InRange(p.Y, 0.7f, 1.05f));
        Assert.All(flyPath, p => Assert.InRange(Vector3.Distance(p, flies.Position), 0f, 0.45f));

        // Out from the fur, up and then down, and the same flight again one life later.
        var loop = dropPath.Count / 2;
        Assert.True(dropPath.Take(loop).Max(p => new Vector2(p.X, p.Z).Length()) > 0.5f, "the drop flies out");
        Assert.True(dropPath.Take(loop).Min(p => p.Y) < -0.2f, "the drop falls");
        // Samples i and i + loop lie one life apart and must match. The tolerance is ten times
        // looser than the default to absorb rounding from the added frame times.
        for (var i = 0; i < loop; i++) Assert.Equal(dropPath[i], dropPath[i + loop], new Vec3Comparer(1e-3f));
    }

    private static List<MeshRenderer> Renderers(Node node)
    {
        var renderers = new List<MeshRenderer>();
        // The node's own renderer counts too, as an item may carry its mesh itself. Hidden nodes
        // must be included, because garments and effects start hidden.
        if (node.GetComponent<MeshRenderer>() is { } own) renderers.Add(own);
        foreach (var d in node.Descendants())
            if (d.GetComponent<MeshRenderer>() is { } r) renderers.Add(r);
        return renderers;
    }

    // Points on a unit-diameter sphere mesh carried into the world by its node's matrix.
    private static IEnumerable<Vector3> SpherePoints(Matrix4x4 world)
    {
        // Nine latitudes by eighteen longitudes give 162 points, with the poles themselves left
        // out. Latitude 0 and longitude 90 give (0.5, 0, 0) before the matrix is applied.
        for (var lat = -80; lat <= 80; lat += 20)
        for (var lon = 0; lon < 360; lon += 20)
        {
            var (a, b) = (lat * MathF.PI / 180f, lon * MathF.PI / 180f);
            yield return Vector3.Transform(0.5f * new Vector3(MathF.Cos(a) * MathF.Sin(b), MathF.Sin(a), MathF.Cos(a) * MathF.Cos(b)), world);
        }
    }

    /// <summary>
    /// The second row is the node's local Y axis carried into the world, so its length is the
    /// height scale whatever the rotation. A node stretched to 2 in Y gives 2.
    /// </summary>
    private static float Height(Matrix4x4 m) => new Vector3(m.M21, m.M22, m.M23).Length();

    private sealed class Vec3Comparer(float tolerance = 1e-4f) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < tolerance;
        /// <summary>
        /// Vectors that count as equal must share a hash code, and with a tolerance no hash of the
        /// coordinates can promise that, so one constant serves for all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
