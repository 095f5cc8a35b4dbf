/*
 * Builds the ten hats a dog can wear, each from primitive meshes placed in the head slot's space.
 * Build walks the item indices, adds one node per index under the hat or the helmet parent, and
 * hands it with the fabric of the same index to the matching entry of Shapes. The order of
 * Fabrics, Shapes and IsHelmet's indices therefore has to agree. In the shape methods, Fabric
 * pieces take the material passed in, while Trim pieces use the fixed materials held here.
 */
using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.Garments;

namespace Pawhouse;

/// <summary>
/// The ten hats on the head's "slot_maozi", which sits on the top of the skull. In the slot's space
/// the skull is a ball centred 0.26 below it, 0.6 wide and 0.52 deep; the eyes' tops are 0.17 below
/// it, so brims stay above that.
/// </summary>
internal static class DogHats
{
    // Beanie, cap, party cone, cowboy hat, chef's hat, bow, flower crown, crown; the pack's viking and space helmets.
    public static Material[] Fabrics() =>
    [
        new(Color.Hex("#E85D5D"), 0f, 0.1f),
        new(Color.Hex("#3F8EE8"), 0f, 0.25f),
        new(Color.Hex("#FF7FC0"), 0f, 0.3f),
        new(Color.Hex("#C98B4A"), 0f, 0.2f),
        new(Color.Hex("#FBFBF7"), 0f, 0.15f),
        new(Color.Hex("#FF5C8A"), 0f, 0.45f),
        new(Color.Hex("#6DBE5A"), 0f, 0.25f),
        new(Color.Hex("#F4C430"), 0.1f, 0.95f),
        new(Color.Hex("#C9D1DC"), 0.02f, 0.95f),
        new(Color.Hex("#BFE9FF").WithAlpha(0.28f), 0.05f, 1f),
    ];

    /// <summary>
    /// These trim colours belong to the shapes, not to the fabrics array, so passing Build other
    /// fabrics leaves pompoms, bands, gems and horns as they are.
    /// </summary>
    private static readonly Material Cream = new(Color.Hex("#FFF8EC"), 0f, 0.15f);
    private static readonly Material Sunny = new(Color.Hex("#FFE066"), 0.05f, 0.3f);
    private static readonly Material DarkBand = new(Color.Hex("#6B3E1F"), 0f, 0.3f);
    private static readonly Material Velvet = new(Color.Hex("#C8283C"), 0f, 0.35f);
    private static readonly Material Ruby = new(Color.Hex("#FF2E4D"), 0.2f, 1f);
    private static readonly Material Sapphire = new(Color.Hex("#3D7BFF"), 0.2f, 1f);
    private static readonly Material Gold = new(Color.Hex("#F6C445"), 0.05f, 0.9f);
    private static readonly Material Horn = new(Color.Hex("#FFF1D0"), 0f, 0.4f);
    private static readonly Material Suit = new(Color.Hex("#F4F6FA"), 0f, 0.5f);
    private static readonly Material Beacon = new(Color.Hex("#FF5050"), 0.7f, 0.6f);
    private static readonly Material[] Petals =
    [
        new(Color.Hex("#FF8FB8"), 0f, 0.3f), new(Color.Hex("#FFFFFF"), 0f, 0.3f),
        new(Color.Hex("#FFB86B"), 0f, 0.3f), new(Color.Hex("#C6A2FF"), 0f, 0.3f),
    ];

    /// <summary>Builds hat i as "maozi_i" under <paramref name="maozi"/>, or under <paramref name="toukui"/> for the helmets.</summary>
    public static Node[] Build(Node maozi, Node toukui, Material[] fabrics)
    {
        // Both fabrics and Shapes are indexed up to ItemsPerSlot, so a shorter array throws
        // part-way, with the earlier hats already added to their parents.
        var hats = new Node[ItemsPerSlot];
        for (var i = 0; i < hats.Length; i++)
        {
            // The number in the name is the item index under either parent, so helmets leave gaps
            // in the numbering under maozi, while the returned array has none.
            var hat = (IsHelmet(i) ? toukui : maozi).Add($"maozi_{i}");
            Shapes[i](hat, fabrics[i]);
            hats[i] = hat;
        }
        return hats;
    }

    /// <summary>
    /// Position is the item index: moving an entry here without moving its material in Fabrics
    /// dresses the hat in another hat's colour.
    /// </summary>
    private static readonly Action<Node, Material>[] Shapes =
        [Beanie, Cap, PartyCone, Cowboy, Chef, Bow, FlowerCrown, Crown, Viking, SpaceHelmet];

    private static void Beanie(Node hat, Material knit)
    {
        Fabric(hat, "dome", MeshShape.Sphere, new(0f, -0.08f, -0.01f), new(0.56f, 0.34f, 0.52f), knit);
        Fabric(hat, "cuff", MeshShape.Torus, new(0f, -0.1f, -0.01f), new(0.6f, 0.34f, 0.56f), knit);
        // The dome's top is at -0.08 + 0.17 = 0.09, so a pompom centred at 0.1 sits partly sunk in
        // the knit with no gap.
        Trim(hat, "pompom", MeshShape.Sphere, new(0f, 0.1f, -0.02f), new(0.13f, 0.13f, 0.13f), Cream);
    }

    private static void Cap(Node hat, Material cloth)
    {
        Fabric(hat, "dome", MeshShape.Sphere, new(0f, -0.07f, -0.02f), new(0.54f, 0.3f, 0.5f), cloth);
        // The 10° tilt lowers the visor's front edge by about 0.15 × sin 10° = 0.026, to roughly
        // -0.126, still above the eyes' tops at -0.17. Its back edge is buried in the dome.
        Fabric(hat, "visor", MeshShape.Cylinder, new(0f, -0.1f, 0.24f), new(0.4f, 0.03f, 0.3f), cloth, new(10f, 0f, 0f));
        Fabric(hat, "button", MeshShape.Sphere, new(0f, 0.08f, -0.02f), new(0.045f, 0.03f, 0.045f), cloth);
    }

    private static void PartyCone(Node hat, Material paper)
    {
        var cone = Fabric(hat, "cone", MeshShape.Cone, new(0f, 0.13f, 0f), new(0.22f, 0.32f, 0.22f), paper, new(0f, 0f, -12f));
        // Dots sit on the cone's slant in its own unit space, where the radius at height h is (0.5 - h) / 2.
        for (var i = 0; i < 3; i++)
        {
            // The dots climb as they go round: heights -0.15, 0.1 and 0.35 at angles -0.8, 0 and
            // 0.8 radians from the front, with radii 0.325, 0.2 and 0.075.
            var (h, angle) = (-0.15f + 0.25f * i, (i - 1) * 0.8f);
            var r = (0.5f - h) / 2f;
            // As a child of the cone, a dot inherits its tilt and scale. The uneven size cancels
            // the stretch: 0.2 × 0.22 and 0.14 × 0.32 both come to about 0.045.
            Trim(cone, $"dot_{i}", MeshShape.Sphere, new(r * MathF.Sin(angle), h, r * MathF.Cos(angle)), new(0.2f, 0.14f, 0.2f), Sunny);
        }
        // This hangs on the hat, not the cone, so its place is the tilted tip worked out by hand:
        // x = 0.16 × sin 12° ≈ 0.033, y = 0.13 + 0.16 × cos 12° ≈ 0.287. Change the cone's tilt or
        // height and this must follow.
        Trim(hat, "pompom", MeshShape.Sphere, new(0.034f, 0.29f, 0f), new(0.075f, 0.075f, 0.075f), Sunny);
    }

    private static void Cowboy(Node hat, Material felt)
    {
        Fabric(hat, "brim", MeshShape.Cylinder, new(0f, -0.015f, 0f), new(0.74f, 0.03f, 0.62f), felt);
        Fabric(hat, "brim_roll", MeshShape.Torus, new(0f, 0f, 0f), new(0.78f, 0.22f, 0.66f), felt);
        Fabric(hat, "crown", MeshShape.Sphere, new(0f, 0.085f, 0f), new(0.36f, 0.26f, 0.32f), felt);
        Trim(hat, "band", MeshShape.Torus, new(0f, 0.025f, 0f), new(0.37f, 0.28f, 0.33f), DarkBand);
    }

    private static void Chef(Node hat, Material linen)
    {
        Fabric(hat, "band", MeshShape.Cylinder, new(0f, 0.01f, 0f), new(0.34f, 0.1f, 0.31f), linen);
        // The puff's underside reaches 0.03, below the band's top at 0.06, which hides the join.
        Fabric(hat, "puff", MeshShape.Sphere, new(0f, 0.17f, 0f), new(0.46f, 0.28f, 0.42f), linen);
        Fabric(hat, "lobe_L", MeshShape.Sphere, new(0.1f, 0.25f, 0f), new(0.22f, 0.2f, 0.24f), linen);
        Fabric(hat, "lobe_R", MeshShape.Sphere, new(-0.1f, 0.25f, 0f), new(0.22f, 0.2f, 0.24f), linen);
    }

    // Sits to one side, leaning out with the curve of the head.
    private static void Bow(Node hat, Material ribbon)
    {
        // Loops and knot share this pivot, so the offset and lean move the bow as one piece.
        var bow = hat.Add("bow");
        bow.LocalPosition = new(0.11f, 0f, 0.05f);
        bow.LocalRotation = Props.Euler(new(0f, 0f, -22f));
        Fabric(bow, "loop_L", MeshShape.Sphere, new(0.085f, 0.02f, 0f), new(0.15f, 0.11f, 0.07f), ribbon, new(0f, 0f, 25f));
        Fabric(bow, "loop_R", MeshShape.Sphere, new(-0.085f, 0.02f, 0f), new(0.15f, 0.11f, 0.07f), ribbon, new(0f, 0f, -25f));
        Fabric(bow, "knot", MeshShape.Sphere, new(0f, 0.01f, 0.01f), new(0.06f, 0.06f, 0.06f), ribbon);
    }

    private static void FlowerCrown(Node hat, Material leaves)
    {
        Fabric(hat, "wreath", MeshShape.Torus, new(0f, -0.045f, 0f), new(0.47f, 0.3f, 0.43f), leaves);
        for (var i = 0; i < 7; i++)
        {
            // Angles run from the front (+Z) towards +X, so flower 0 is centred over the face; the
            // same angle in degrees then yaws each flower outwards.
            var angle = i * MathF.Tau / 7f;
            var flower = hat.Add($"flower_{i}");
            flower.LocalPosition = new(0.182f * MathF.Sin(angle), -0.03f, 0.167f * MathF.Cos(angle));
            flower.LocalRotation = Props.Euler(new(-20f, angle * 180f / MathF.PI, 0f));
            // Seven flowers over four colours end on colour 2 beside flower 0's colour 0, so no
            // neighbours match. A count such as 5 or 9 would put two of colour 0 together.
            Trim(flower, "petals", MeshShape.Sphere, Vector3.Zero, new(0.085f, 0.085f, 0.04f), Petals[i % Petals.Length]);
            Trim(flower, "heart", MeshShape.Sphere, new(0f, 0f, 0.017f), new(0.035f, 0.035f, 0.02f), Sunny);
        }
    }

    private static void Crown(Node hat, Material gold)
    {
        Trim(hat, "velvet", MeshShape.Sphere, new(0f, 0.03f, 0f), new(0.27f, 0.14f, 0.24f), Velvet);
        Fabric(hat, "band", MeshShape.Cylinder, new(0f, 0f, 0f), new(0.3f, 0.1f, 0.27f), gold);
        for (var i = 0; i < 5; i++)
        {
            // Gives -1.44 to 1.44 radians, about 82° either way, so the spikes cover the front
            // half and the back of the band stays plain.
            var angle = (i - 2) * 0.72f;
            var at = new Vector3(0.14f * MathF.Sin(angle), 0.085f, 0.125f * MathF.Cos(angle));
            Fabric(hat, $"spike_{i}", MeshShape.Cone, at, new(0.06f, 0.08f, 0.06f), gold);
            Fabric(hat, $"ball_{i}", MeshShape.Sphere, at + new Vector3(0f, 0.05f, 0f), new(0.03f, 0.03f, 0.03f), gold);
        }
        Trim(hat, "ruby", MeshShape.Sphere, new(0f, 0f, 0.136f), new(0.05f, 0.05f, 0.025f), Ruby);
        // The 58° yaw is the gem's own bearing, atan(0.12 / 0.075), which lays its thin side flat
        // against the band.
        Trim(hat, "sapphire_L", MeshShape.Sphere, new(0.12f, 0f, 0.075f), new(0.04f, 0.04f, 0.02f), Sapphire, new(0f, 58f, 0f));
        Trim(hat, "sapphire_R", MeshShape.Sphere, new(-0.12f, 0f, 0.075f), new(0.04f, 0.04f, 0.02f), Sapphire, new(0f, -58f, 0f));
    }

    private static void Viking(Node hat, Material steel)
    {
        Fabric(hat, "dome", MeshShape.Sphere, new(0f, -0.09f, -0.01f), new(0.58f, 0.4f, 0.54f), steel);
        Fabric(hat, "nose_guard", MeshShape.Capsule, new(0f, -0.14f, 0.255f), new(0.045f, 0.12f, 0.03f), steel);
        Trim(hat, "band", MeshShape.Torus, new(0f, -0.1f, -0.01f), new(0.6f, 0.3f, 0.56f), Gold);
        foreach (var side in new[] { 1f, -1f })
        {
            var name = side > 0 ? "L" : "R";
            // The lean is mirrored by side, and the horn's base, near x = 0.2, y = -0.08, lies
            // inside the dome.
            Trim(hat, "horn_" + name, MeshShape.Cone, new(0.28f * side, 0.01f, -0.01f), new(0.09f, 0.24f, 0.09f), Horn, new(0f, 0f, -40f * side));
            Trim(hat, "rivet_" + name, MeshShape.Sphere, new(0.21f * side, -0.1f, 0.19f), new(0.03f, 0.03f, 0.03f), Gold);
        }
    }

    // A glass bubble round the whole head, ears and snout included.
    private static void SpaceHelmet(Node hat, Material glass)
    {
        // Centred almost on the skull's centre at -0.26, but moved 0.05 forwards to leave room for
        // the snout.
        Fabric(hat, "bubble", MeshShape.Sphere, new(0f, -0.27f, 0.05f), new(0.86f, 0.84f, 0.86f), glass);
        Trim(hat, "antenna", MeshShape.Capsule, new(0.12f, 0.17f, -0.02f), new(0.022f, 0.13f, 0.022f), Suit, new(0f, 0f, -20f));
        // Placed by hand at the tip of the leaning antenna, about (0.142, 0.231), so the two must
        // be moved together.
        Trim(hat, "beacon", MeshShape.Sphere, new(0.145f, 0.24f, -0.02f), new(0.05f, 0.05f, 0.05f), Beacon);
    }
}
