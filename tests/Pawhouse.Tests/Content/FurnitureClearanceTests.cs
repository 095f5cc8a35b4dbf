using System.Numerics;
using Pawhouse.Content.Audio;
using Pawhouse.Engine;
using N = Pawhouse.Animation_Event_Name;

namespace Pawhouse.Tests.Content;

/// <summary>
/// What moves about a room keeps off the furniture: the puppy's walks in the living room pass the
/// music player's table, and the toilet room's robot vacuum drives round the puppy and the toilet.
/// Footprints are taken on the floor from the built models, every frame of the states as they play.
/// </summary>
public class FurnitureClearanceTests
{
    private const float Step = 1f / 60;

    private readonly World _world = new(new GameClock(new DateTime(2026, 5, 1, 9, 30, 0)), new MemoryPreferenceStore());

    public FurnitureClearanceTests() => _world.Log.Sink = null;

    /// <summary>The room with the puppy standing on its anchor, and the puppy's animator.</summary>
    private (Node Model, Animator Room, Animator Dog) Build(Func<Node, Node> room)
    {
        var root = room(_world.Persistent.Root.Add("House"));
        var dog = PuppyModel.Build(root.GetChild(1), 1);
        var animator = dog.AddComponent(new Animator { Controller = DogAnimations.Controller() });
        _world.Frame(Step);
        return (root.GetChild(0), root.GetChild(0).GetComponent<Animator>()!, animator);
    }

    /// <summary>A round footprint: the floor point under a round part and its radius (its scale is its width).</summary>
    private static (Vector3 Centre, float Radius) Round(Node part) => (part.Position, Math.Max(part.LocalScale.X, part.LocalScale.Z) / 2f);

    /// <summary>How far a round footprint stays from the puppy's body box on the floor (negative: they overlap).</summary>
    private static float Gap(Animator dog, (Vector3 Centre, float Radius) round)
    {
        var node = dog.Node.FindDeep("col_body")!;
        var box = node.GetComponent<BoxCollider>()!;
        var m = node.WorldMatrix;
        var centre = Vector3.Transform(box.Center, m);
        var p = round.Centre with { Y = centre.Y };
        var closest = centre;
        foreach (var (axis, size) in new[] { (Vector3.UnitX, box.Size.X), (Vector3.UnitY, box.Size.Y), (Vector3.UnitZ, box.Size.Z) })
        {
            var extent = Vector3.TransformNormal(axis * size, m);
            var unit = Vector3.Normalize(extent);
            closest += unit * Math.Clamp(Vector3.Dot(p - centre, unit), -extent.Length() / 2f, extent.Length() / 2f);
        }
        var d = closest - p;
        return new Vector2(d.X, d.Z).Length() - round.Radius;
    }

    private static float FloorGap((Vector3 Centre, float Radius) a, (Vector3 Centre, float Radius) b) =>
        new Vector2(a.Centre.X - b.Centre.X, a.Centre.Z - b.Centre.Z).Length() - a.Radius - b.Radius;

    [Theory]
    [InlineData(N.Living_Dog_XiuXi_ShangShaFa)]
    [InlineData(N.Living_Dog_XiuXi_XiaShaFa)]
    [InlineData(N.Living_Dog_NaoShaFa)]
    [InlineData(N.Living_Dog_BaMen)]
    [InlineData(N.Living_Dog_DianHuaPen)]
    [InlineData(N.Living_Dog_BaPingMu)]
    public void The_puppys_living_room_walks_pass_the_music_players_table(string state)
    {
        var (model, _, dog) = Build(LivingRoomScene.Build);
        var table = Round(model.Find("music_table/top")!);
        dog.Play(state);
        var seconds = dog.Controller!.GetState(state)!.Clip.Duration;
        var nearest = float.MaxValue;
        for (var t = 0f; t < seconds; t += Step)
        {
            _world.Frame(Step);
            nearest = Math.Min(nearest, Gap(dog, table));
        }
        Assert.True(nearest > 0.02f, $"'{state}' brushes the table: {nearest:0.000} apart");
    }

    [Fact]
    public void The_robot_vacuum_drives_round_the_puppy_and_the_toilet()
    {
        var (model, room, dog) = Build(WCRoomScene.Build);
        var vacuum = model.Find("vacuum/bumper")!;
        var toilet = Round(model.Find("toilet/bowl")!);
        var basin = Round(model.Find("basin/pedestal")!);
        room.Play(N.WC_Scence_SaoDiChe);
        dog.Play(N.WC_Dog_SaoDiChe);
        var seconds = room.Controller!.GetState(N.WC_Scence_SaoDiChe)!.Clip.Duration;
        var (toPuppy, toToilet, toBasin, travelled) = (float.MaxValue, float.MaxValue, float.MaxValue, 0f);
        var start = vacuum.Position;
        for (var t = 0f; t < seconds; t += Step)
        {
            _world.Frame(Step);
            var at = Round(vacuum);
            toPuppy = Math.Min(toPuppy, Gap(dog, at));
            toToilet = Math.Min(toToilet, FloorGap(at, toilet));
            toBasin = Math.Min(toBasin, FloorGap(at, basin));
            travelled = Math.Max(travelled, Vector3.Distance(start, at.Centre));
        }
        Assert.True(travelled > 1f, "the vacuum stayed at home");
        Assert.True(toPuppy > 0.02f, $"the vacuum drives into the puppy: {toPuppy:0.000} apart");
        Assert.True(toToilet > 0.02f, $"the vacuum drives into the toilet: {toToilet:0.000} apart");
        Assert.True(toBasin > 0.02f, $"the vacuum drives into the basin: {toBasin:0.000} apart");
    }
}
