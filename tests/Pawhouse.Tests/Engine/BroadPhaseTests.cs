using System.Numerics;
using Pawhouse.Engine;
using Xunit;

namespace Pawhouse.Tests.Engine;

/// <summary>
/// Trigger contacts against a test of every trigger with every collider, on random layouts: the same
/// pairs, in the same order, with the same enter, stay and exit events. Parents turn and stretch unevenly,
/// colliders change size, move between parents and become triggers or stop being ones, so the cached boxes of each parent's colliders go stale.
/// </summary>
public class BroadPhaseTests
{
    private const int Carriers = 10;
    private readonly List<string> _log = new();

    // Twenty layouts: a fault that shows only when a node moves between two parents that nothing else moved in
    // the same step shows in a few of them.
    public static TheoryData<int> Seeds
    {
        get
        {
            var seeds = new TheoryData<int>();
            for (var seed = 1; seed <= 20; seed++) seeds.Add(seed);
            return seeds;
        }
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Contacts_match_every_trigger_tested_against_every_collider(int seed)
    {
        var random = new Random(seed);
        var world = new World(new GameClock(new DateTime(2026, 5, 1, 9, 30, 0)), new MemoryPreferenceStore());
        world.Log.Sink = null;
        var root = world.Persistent.Root;
        // Three bodies of several parts, nodes with two colliders, and loose colliders, crowded together.
        var bodies = Enumerable.Range(0, 3).Select(i => root.Add($"body{i}")).ToArray();
        var colliders = new List<Collider>();
        var nodes = new List<Node>();
        for (var i = 0; i < 70; i++)
        {
            var body = random.Next(3) == 0 ? bodies[random.Next(3)] : null;
            // The first nodes carry later ones, so one moving parent moves several; carriers stay shown.
            var node = (i >= Carriers && random.Next(4) == 0 ? nodes[random.Next(Carriers)] : body ?? root).Add($"n{i}");
            node.AddComponent<Log>().Into = _log;
            nodes.Add(node);
            for (var k = random.Next(6) == 0 ? 2 : 1; k > 0; k--)
            {
                Collider c = random.Next(2) == 0
                    ? node.AddComponent(new BoxCollider { Size = new Vector3(Size(random), Size(random), Size(random)) })
                    : node.AddComponent(new SphereCollider { Radius = Size(random) / 2f });
                c.IsTrigger = random.Next(2) == 0;
                c.Body = body;
                colliders.Add(c);
            }
            Place(node, random, 3f);
        }

        var shown = new List<Collider>(colliders);
        var previous = new List<(Collider A, Collider B)>();
        for (var step = 0; step < 60; step++)
        {
            foreach (var node in nodes)
                if (random.Next(4) == 0) Place(node, random, random.Next(8) == 0 ? 3f : 0.3f);
            foreach (var body in bodies)
            {
                Place(body, random, 0.2f);
                body.LocalScale = new Vector3(0.5f + (float)random.NextDouble(), 0.5f + (float)random.NextDouble(), 0.5f + (float)random.NextDouble());
            }
            // Now and then a loose node moves to another parent.
            if (random.Next(4) == 0) nodes[random.Next(Carriers, nodes.Count)].SetParent(random.Next(2) == 0 ? root : nodes[random.Next(Carriers)]);
            // Every third step only moves nodes and changes their parents: then only the colliders whose parents saw a
            // child move, come or go are measured again.
            if (step % 3 != 0)
            {
                // Now and then a collider grows or shifts.
                if (random.Next(2) == 0)
                    switch (colliders[random.Next(colliders.Count)])
                    {
                        case BoxCollider box: box.Size *= 1.5f; box.Center += new Vector3(0.1f, 0f, 0f); break;
                        case SphereCollider ball: ball.Radius *= 1.5f; ball.Center -= new Vector3(0f, 0.1f, 0f); break;
                    }
                // Now and then a collider becomes a trigger or stops being one.
                if (random.Next(4) == 0)
                {
                    var c = colliders[random.Next(colliders.Count)];
                    c.IsTrigger = !c.IsTrigger;
                }
                // Now and then a collider is hidden or shown again, which changes the order of the set.
                if (random.Next(3) == 0)
                {
                    var node = nodes[random.Next(Carriers, nodes.Count)];
                    node.SetActive(!node.ActiveSelf);
                    foreach (var c in node.Components.OfType<Collider>())
                        if (node.ActiveSelf) shown.Add(c);
                        else shown.Remove(c);
                }
            }

            var expected = new List<string>();
            var current = AllPairs(shown);
            foreach (var (a, b) in current)
            {
                var phase = previous.Contains((a, b)) ? "stay" : "enter";
                Note(expected, phase, a, b);
            }
            foreach (var (a, b) in previous)
                if (!current.Contains((a, b))) Note(expected, "exit", a, b);
            previous = current;

            _log.Clear();
            world.Frame(0.02f);
            Assert.Equal(expected, _log);
        }
        Assert.Contains("stay", string.Join(" ", _log));
    }

    private static float Size(Random random) => 0.1f + (float)random.NextDouble() * 1.1f;

    private static void Place(Node node, Random random, float spread)
    {
        float R() => ((float)random.NextDouble() * 2f - 1f) * spread;
        node.LocalPosition = spread >= 3f ? new Vector3(R(), R() / 2f, R()) : node.LocalPosition + new Vector3(R(), R(), R());
        node.LocalRotation = Rotations.FromEuler(new Vector3(R(), R(), R()) * 60f);
    }

    // The pairs as a test of each trigger against every shown collider meets them: by the trigger's place, then the other's.
    private static List<(Collider A, Collider B)> AllPairs(List<Collider> shown)
    {
        var pairs = new List<(Collider, Collider)>();
        for (var i = 0; i < shown.Count; i++)
        {
            if (!shown[i].IsTrigger) continue;
            for (var j = 0; j < shown.Count; j++)
            {
                var (a, b) = (shown[i], shown[j]);
                if (j == i || (b.IsTrigger && j < i) || (a.Body ?? a.Node) == (b.Body ?? b.Node)) continue;
                if (a.WorldShape().Overlaps(b.WorldShape())) pairs.Add(i < j ? (a, b) : (b, a));
            }
        }
        return pairs;
    }

    private static void Note(List<string> into, string phase, Collider a, Collider b)
    {
        if (a.Node.ActiveInHierarchy) into.Add($"{phase} {a.Node.Name} {b.Node.Name}");
        if (b.Node.ActiveInHierarchy) into.Add($"{phase} {b.Node.Name} {a.Node.Name}");
    }

    private sealed class Log : Component, ITriggerHandler
    {
        public List<string> Into = null!;
        public void OnTriggerEnter(Collider other) => Into.Add($"enter {Node.Name} {other.Node.Name}");
        public void OnTriggerStay(Collider other) => Into.Add($"stay {Node.Name} {other.Node.Name}");
        public void OnTriggerExit(Collider other) => Into.Add($"exit {Node.Name} {other.Node.Name}");
    }
}
