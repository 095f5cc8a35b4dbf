using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The three effects on a dog from <see cref="PuppyModel"/>, built hidden: the flies over a dirty dog
/// ("cangying"), the bath's foam on the back (<see cref="FoamPath"/>, with a cap on the head that shows
/// along with it) and the water it shakes off ("shuaishui").
/// </summary>
public static class DogEffects
{
    public const string FliesName = "cangying";
    public const string FoamName = "Dog_paomo (1)";
    public const string FoamPath = PuppyModel.TorsoPath + "/" + FoamName;
    public const string FoamCapName = "paomo_tou";
    /// <summary>The foam on the head, under the head's pivot.</summary>
    public const string FoamCapPath = PuppyModel.HeadPath + "/" + FoamCapName;
    public const string SprayName = "shuaishui";

    private const int FlyCount = 4, DropCount = 18;
    private const float PatchRadius = 0.085f;

    private static readonly Material FlyBody = new(Color.Hex("#2E2A3A"), 0f, 0.7f);
    private static readonly Material FlyEye = new(Color.Hex("#D8404A"), 0.1f, 0.8f);
    private static readonly Material Wing = new(Color.Hex("#F2FAFF").WithAlpha(0.6f), 0.2f, 1f);
    private static readonly Material[] Foam =
    [
        new(Color.Hex("#FFFFFF"), 0.18f, 0.85f),
        new(Color.Hex("#EEF6FF"), 0.12f, 0.85f),
        new(Color.Hex("#F8F0FF"), 0.12f, 0.85f),
    ];
    private static readonly Material Water = new(Color.Hex("#8FD6FF").WithAlpha(0.8f), 0.25f, 1f);

    // Foam patch directions on a part's surface: (degrees up from the part's equator, degrees round from the front).
    // Enough patches that one thorough scrub and rinse of the whole puppy is worth about 45 points of cleanliness.
    // Scrubbing alone has to reach a rise of 45 (90 scores, one a patch) before the guide lets the shower head in.
    private static readonly (float Up, float Round)[] BackPatches = Rings((85f, 1, 0f), (70f, 8, 22.5f), (55f, 12, 0f), (40f, 12, 15f),
        (25f, 14, 0f), (10f, 14, 12.8f), (-5f, 14, 0f), (-20f, 12, 15f));
    private static readonly (float Up, float Round)[] HeadPatches = Rings((80f, 1, 180f), (60f, 8, 10f), (42f, 8, 32f), (26f, 6, 105f));

    private static (float Up, float Round)[] Rings(params (float Up, int Count, float Start)[] rings)
    {
        var patches = new List<(float, float)>();
        foreach (var (up, count, start) in rings)
        {
            // The head's lowest ring stays off the face: it runs round the back of the head only.
            var span = count == 6 ? 150f : 360f;
            for (var i = 0; i < count; i++) patches.Add((up, start + i * span / count));
        }
        return patches.ToArray();
    }

    /// <summary>Adds the hidden flies, foam and water to <paramref name="dog"/>.</summary>
    public static void Attach(Node dog)
    {
        Flies(dog);
        Foamy(dog);
        Spray(dog);
        // The puppy is one body: its parts and its foam patches touch only what comes near it, never each other.
        var colliders = new List<Collider>();
        dog.GetComponentsInChildren(colliders);
        foreach (var collider in colliders) collider.Body = dog;
    }

    private static void Flies(Node dog)
    {
        var flies = dog.Add(FliesName);
        // Over the back, behind the head, where a smell would hang.
        flies.LocalPosition = new(0f, 0.86f, -0.14f);
        for (var i = 0; i < FlyCount; i++)
        {
            var fly = flies.Add($"fly_{i}");
            Garments.Trim(fly, "body", MeshShape.Sphere, Vector3.Zero, new(0.07f, 0.063f, 0.1f), FlyBody);
            Garments.Trim(fly, "head", MeshShape.Sphere, new(0f, 0.007f, 0.056f), new(0.05f, 0.05f, 0.05f), FlyBody);
            Garments.Trim(fly, "eye_L", MeshShape.Sphere, new(0.017f, 0.017f, 0.07f), new(0.022f, 0.022f, 0.022f), FlyEye);
            Garments.Trim(fly, "eye_R", MeshShape.Sphere, new(-0.017f, 0.017f, 0.07f), new(0.022f, 0.022f, 0.022f), FlyEye);
            foreach (var side in new[] { 1f, -1f })
            {
                // The wing's pivot is its root on the back, so flapping swings it about there.
                var wing = fly.Add(side > 0 ? "wing_L" : "wing_R");
                wing.LocalPosition = new(0.017f * side, 0.028f, -0.007f);
                Garments.Trim(wing, "blade", MeshShape.Sphere, new(0.042f * side, 0.011f, -0.014f), new(0.085f, 0.014f, 0.05f), Wing, new(0f, -20f * side, 0f));
            }
        }
        flies.AddComponent<FlyBuzz>();
        flies.SetActive(false);
    }

    private static void Foamy(Node dog)
    {
        var torso = Garments.Require(dog, PuppyModel.TorsoPath);
        var head = Garments.Require(dog, PuppyModel.HeadPath);
        var skull = Garments.Require(dog, PuppyModel.HeadPath + "/skull");

        // The torso is itself the scaled ball, so its patches sit at radius 0.5 and undo its scale.
        var back = torso.Add(FoamName);
        for (var i = 0; i < BackPatches.Length; i++)
        {
            var n = Direction(BackPatches[i]);
            Patch(back, i, 0.5f * n, Vector3.Normalize(n / torso.LocalScale), torso.LocalScale);
        }

        var cap = head.Add(FoamCapName);
        for (var i = 0; i < HeadPatches.Length; i++)
        {
            var n = Direction(HeadPatches[i]);
            Patch(cap, BackPatches.Length + i, skull.LocalPosition + 0.5f * n * skull.LocalScale, Vector3.Normalize(n / skull.LocalScale), Vector3.One);
        }
        cap.SetActive(false);
        back.AddComponent(new FoamCap(cap));
        back.SetActive(false);
    }

    private static Vector3 Direction((float Up, float Round) at)
    {
        var (up, round) = (at.Up * MathF.PI / 180f, at.Round * MathF.PI / 180f);
        return new(MathF.Cos(up) * MathF.Sin(round), MathF.Sin(up), MathF.Cos(up) * MathF.Cos(round));
    }

    // A patch is a lump of three bubbles on the surface at `at` (parent space) round the surface's `normal` (dog space),
    // under a parent scaled by `parentScale`.
    private static void Patch(Node parent, int index, Vector3 at, Vector3 normal, Vector3 parentScale)
    {
        var patch = parent.Add($"paomo_{index}");
        patch.LocalPosition = at;
        // Child 0 is the patch's foam, hidden until the scrubber raises it; the patch itself is the trigger it is scrubbed through.
        var foam = patch.Add("foam");
        var side = Vector3.Normalize(Vector3.Cross(MathF.Abs(normal.Y) > 0.95f ? Vector3.UnitX : Vector3.UnitY, normal));
        var along = Vector3.Cross(normal, side);
        (Vector3 Offset, float Size)[] bubbles =
        [
            (normal * 0.035f, 0.13f),
            (side * 0.06f + along * 0.02f + normal * 0.02f, 0.095f),
            (-side * 0.045f - along * 0.045f + normal * 0.015f, 0.075f),
        ];
        for (var b = 0; b < bubbles.Length; b++)
        {
            var (offset, size) = bubbles[b];
            Garments.Trim(foam, $"bubble_{b}", MeshShape.Sphere, offset / parentScale, new Vector3(size) / parentScale, Foam[(index + b) % Foam.Length]);
        }
        foam.SetActive(false);
        var largest = MathF.Max(parentScale.X, MathF.Max(parentScale.Y, parentScale.Z));
        patch.AddComponent(new SphereCollider { Radius = PatchRadius / largest, IsTrigger = true });
        patch.AddComponent<paomo_control>();
    }

    private static void Spray(Node dog)
    {
        var spray = dog.Add(SprayName);
        spray.LocalPosition = new(0f, 0.5f, 0f);
        for (var i = 0; i < DropCount; i++)
        {
            var size = 0.035f + 0.02f * (i % 3);
            Garments.Trim(spray, $"drop_{i}", MeshShape.Sphere, Vector3.Zero, new(size, size * 1.15f, size), Water);
        }
        spray.AddComponent<WaterSpray>();
        spray.SetActive(false);
    }
}
