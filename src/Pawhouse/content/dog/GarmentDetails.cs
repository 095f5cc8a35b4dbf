/*
 * Builds the small meshes that set one item apart from another on the same base garment.
 * Garments.Dress calls Tops once the plain top and the coat exist, and its necklace and shoe
 * builders call Necklace and Shoe after their base meshes. All three open a hidden group per item
 * and fill it through Trim, which takes coordinates in the parent's space, or through Part, which
 * converts from body space first. No list of groups is kept: DogOutfit later finds them by name
 * among the garment's children, so names and item numbers are the only link between building and
 * showing.
 */
using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.Garments;

namespace Pawhouse;

/// <summary>
/// The parts that tell apart the items sharing one garment (the tops of one cut, the necklace, the
/// shoes): each item's parts hang in a hidden group "item_N" under the garment, which
/// <see cref="DogOutfit.Show"/> shows only while item N is worn.
/// </summary>
internal static class GarmentDetails
{
    /// <summary>
    /// These finishes survive a change of item because Trim sets no tag, and DogOutfit.SetMaterial
    /// only replaces the material of nodes tagged as fabric. Parts of several items draw on the
    /// same field, so a new colour for White reaches tops, necklaces and shoes together.
    /// </summary>
    private static readonly Material White = new(Color.Hex("#FFFDF6"), 0f, 0.3f);
    private static readonly Material Gold = new(Color.Hex("#F6C445"), 0.05f, 0.9f);
    private static readonly Material Silver = new(Color.Hex("#D6DCE4"), 0.05f, 0.95f);
    private static readonly Material Red = new(Color.Hex("#E53E3E"), 0f, 0.45f);
    private static readonly Material Navy = new(Color.Hex("#1C2A5A"), 0f, 0.3f);
    private static readonly Material Toggle = new(Color.Hex("#8A5A1C"), 0f, 0.4f);
    private static readonly Material Cape = new(Color.Hex("#FFD23F"), 0f, 0.45f);
    private static readonly Material Rib = new(Color.Hex("#DCCBFA"), 0f, 0.1f);
    private static readonly Material Sequin = new(Color.Hex("#FFFFFF"), 0.6f, 1f);
    private static readonly Material Pearl = new(Color.Hex("#FFF4E4"), 0.1f, 1f);
    private static readonly Material Ice = new(Color.Hex("#9FEFFF").WithAlpha(0.85f), 0.45f, 1f);
    private static readonly Material Glow = new(Color.Hex("#6FF0FF"), 0.9f, 0.6f);

    /// <summary>Item parts of the plain cut (items 1, 2, 4, 9) and of the coat (items 3, 6, 7, 8), placed in the dog's body space.</summary>
    public static void Tops(Node torso, Node plain, Node coat)
    {
        // The group numbers must agree with DogOutfit.TopMesh: a group hung on a cut that its item
        // doesn't use would never be shown. Item 0 adds nothing to the plain cut, and item 5 has
        // the tutu to itself, so neither needs a group.
        var heart = Group(plain, 1);
        Part(torso, heart, "lobe_L", MeshShape.Sphere, new(0.038f, 0.585f, -0.03f), new(0.09f, 0.03f, 0.09f), White);
        Part(torso, heart, "lobe_R", MeshShape.Sphere, new(-0.038f, 0.585f, -0.03f), new(0.09f, 0.03f, 0.09f), White);
        // The 45° turn about Y points one corner of the square towards the tail, so with the two
        // lobes ahead of it the heart lies flat on the back and reads from above.
        Part(torso, heart, "point", MeshShape.RoundedBox, new(0f, 0.58f, -0.07f), new(0.075f, 0.03f, 0.075f), White, new(0f, 45f, 0f));

        var polo = Group(plain, 2);
        foreach (var side in Sides)
            Part(torso, polo, "collar" + Side(side), MeshShape.Sphere, new(0.055f * side, 0.5f, 0.24f), new(0.1f, 0.035f, 0.09f), White, new(-35f, 0f, -20f * side));
        Part(torso, polo, "button_0", MeshShape.Sphere, new(0f, 0.43f, 0.31f), new(0.03f, 0.03f, 0.02f), White);
        Part(torso, polo, "button_1", MeshShape.Sphere, new(0f, 0.37f, 0.33f), new(0.03f, 0.03f, 0.02f), White);

        var sailor = Group(plain, 4);
        Part(torso, sailor, "collar", MeshShape.RoundedBox, new(0f, 0.585f, 0.06f), new(0.28f, 0.03f, 0.2f), White, new(-8f, 0f, 0f));
        Part(torso, sailor, "collar_line", MeshShape.RoundedBox, new(0f, 0.6f, 0.05f), new(0.22f, 0.02f, 0.14f), Navy, new(-8f, 0f, 0f));
        foreach (var side in Sides)
            Part(torso, sailor, "bow" + Side(side), MeshShape.Sphere, new(0.03f * side, 0.46f, 0.3f), new(0.06f, 0.04f, 0.03f), Red, new(0f, 0f, 20f * side));

        var sequins = Group(plain, 9);
        var dots = new[] { (0.5f, 0.8f, 0.2f), (-0.6f, 0.7f, -0.1f), (0.2f, 0.9f, -0.4f), (-0.3f, 0.6f, 0.6f), (0.7f, 0.3f, -0.5f), (-0.8f, 0.2f, 0.3f), (0.1f, 0.4f, 0.9f) };
        for (var i = 0; i < dots.Length; i++)
        {
            var (x, y, z) = dots[i];
            // OnShell already answers in torso space, so this goes through Trim; Part would
            // convert the position twice. Only the size is divided by the torso's, which keeps the
            // sequin round once the torso's uneven scale applies.
            Trim(sequins, $"sequin_{i}", MeshShape.Sphere, OnShell(new(x, y, z)), new Vector3(0.035f) / PuppyModel.TorsoSize, Sequin);
        }
        Trim(sequins, "hem", MeshShape.Cylinder, new(0f, -0.3f, 0f), Band(-0.3f), Gold);

        var raincoat = Group(coat, 3);
        // Heights and forward steps follow the coat's own buttons in DogTops.Coat, 0.01 further
        // out: toggle 2 is at y 0.22, z 0.292 and button 2 at y 0.22, z 0.282. Move both rows
        // together.
        for (var i = 0; i < 3; i++)
            Part(torso, raincoat, $"toggle_{i}", MeshShape.Capsule, new(0f, 0.36f - 0.07f * i, 0.328f - 0.018f * i), new(0.018f, 0.07f, 0.018f), Toggle, new(0f, 0f, 90f));

        var hero = Group(coat, 6);
        Part(torso, hero, "cape", MeshShape.Sphere, new(0f, 0.56f, -0.1f), new(0.42f, 0.06f, 0.5f), Cape);
        Part(torso, hero, "emblem", MeshShape.Sphere, new(0f, 0.59f, -0.06f), new(0.13f, 0.02f, 0.13f), Red);

        var knit = Group(coat, 7);
        // Band narrows each rib to the shell's width at its height, so the one at -0.3 is about
        // 0.97 wide and the one at -0.05 about 1.12.
        foreach (var h in new[] { -0.3f, -0.05f, 0.2f })
            Trim(knit, "rib", MeshShape.Cylinder, new(0f, h, 0f), Band(h), Rib);

        var velvet = Group(coat, 8);
        foreach (var side in Sides)
            Part(torso, velvet, "epaulette" + Side(side), MeshShape.Sphere, new(0.16f * side, 0.52f, 0.17f), new(0.12f, 0.045f, 0.12f), Gold);
        Part(torso, velvet, "fur", MeshShape.Torus, new(0f, 0.49f, 0.15f), new(0.4f, 0.5f, 0.4f), White, new(28f, 0f, 0f));
    }

    /// <summary>One pendant per necklace item, hanging where the bell hangs under the chin.</summary>
    public static void Necklace(Node necklace)
    {
        // The common anchor of the pendants, in the necklace's space. Shapes below are offset from
        // it, so moving it shifts them together; the studs and pearls round the neck come from
        // OnBand instead and stay put.
        var at = new Vector3(0f, -0.105f, 0.185f);
        var bell = Group(necklace, 0);
        var ball = Trim(bell, "bell", MeshShape.Sphere, at, new(0.075f, 0.075f, 0.075f), Gold);
        // A child of the ball, so its numbers are fractions of the ball's size: 0.7 across is 0.7
        // x 0.075, about 0.053.
        Trim(ball, "slit", MeshShape.Box, new(0f, -0.2f, 0.45f), new(0.7f, 0.12f, 0.1f), new Material(Color.Hex("#8A5A1C")));

        var bone = Group(necklace, 1);
        Trim(bone, "shaft", MeshShape.Capsule, at, new(0.022f, 0.07f, 0.02f), White, new(0f, 0f, 90f));
        // Two ends times two heights give four knobs, a pair at each end of the shaft, which the
        // 90° roll has laid crosswise.
        foreach (var x in new[] { -0.04f, 0.04f })
        foreach (var y in new[] { -0.012f, 0.012f })
            Trim(bone, "knob", MeshShape.Sphere, at + new Vector3(x, y, 0f), new(0.026f, 0.026f, 0.02f), White);

        var heart = Group(necklace, 2);
        Trim(heart, "lobe_L", MeshShape.Sphere, at + new Vector3(0.02f, 0.008f, 0f), new(0.045f, 0.045f, 0.022f), Gold);
        Trim(heart, "lobe_R", MeshShape.Sphere, at + new Vector3(-0.02f, 0.008f, 0f), new(0.045f, 0.045f, 0.022f), Gold);
        Trim(heart, "point", MeshShape.RoundedBox, at + new Vector3(0f, -0.012f, 0f), new(0.045f, 0.045f, 0.02f), Gold, new(0f, 0f, 45f));

        var studs = Group(necklace, 3);
        // Nine studs 20° apart run from -80° to 80°, centred under the chin; the eleven pearls
        // further down reach from -100° to 100° in the same way.
        for (var i = 0; i < 9; i++) Trim(studs, $"stud_{i}", MeshShape.Sphere, OnBand(-80f + 20f * i), new(0.03f, 0.03f, 0.03f), Silver);
        Trim(studs, "ring", MeshShape.Torus, at, new(0.06f, 0.06f, 0.06f), Silver, new(90f, 0f, 0f));

        var flower = Group(necklace, 4);
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5f;
            Trim(flower, $"petal_{i}", MeshShape.Sphere, at + new Vector3(0.025f * MathF.Sin(a), 0.025f * MathF.Cos(a), 0f), new(0.034f, 0.034f, 0.016f), White);
        }
        Trim(flower, "heart", MeshShape.Sphere, at + new Vector3(0f, 0f, 0.008f), new(0.022f, 0.022f, 0.014f), Gold);

        var star = Group(necklace, 5);
        for (var i = 0; i < 5; i++)
        {
            var angle = i * 72f;
            var a = angle * MathF.PI / 180f;
            // The minus on the sine matches the direction of a positive turn about Z, so each cone
            // sits where its own tip points. Point 1, at 72°, is offset by about (-0.025, 0.008);
            // with a plus it would sit on the opposite side while still leaning the old way.
            Trim(star, $"point_{i}", MeshShape.Cone, at + new Vector3(-0.026f * MathF.Sin(a), 0.026f * MathF.Cos(a), 0f), new(0.03f, 0.034f, 0.014f), Gold, new(0f, 0f, angle));
        }
        Trim(star, "middle", MeshShape.Sphere, at, new(0.035f, 0.035f, 0.016f), Gold);

        Trim(Group(necklace, 6), "tag", MeshShape.Cylinder, at, new(0.075f, 0.012f, 0.075f), Silver, new(90f, 0f, 0f));

        var medal = Group(necklace, 7);
        Trim(medal, "ribbon", MeshShape.RoundedBox, at + new Vector3(0f, 0.025f, -0.005f), new(0.04f, 0.05f, 0.01f), Red);
        Trim(medal, "medal", MeshShape.Cylinder, at + new Vector3(0f, -0.02f, 0.005f), new(0.08f, 0.014f, 0.08f), Gold, new(90f, 0f, 0f));

        var pearls = Group(necklace, 8);
        for (var i = 0; i < 11; i++) Trim(pearls, $"pearl_{i}", MeshShape.Sphere, OnBand(-100f + 20f * i), new(0.04f, 0.04f, 0.04f), Pearl);
        Trim(pearls, "drop", MeshShape.Sphere, at, new(0.045f, 0.055f, 0.045f), Pearl);

        var ice = Group(necklace, 9);
        Trim(ice, "top", MeshShape.Cone, at + new Vector3(0f, 0.018f, 0f), new(0.05f, 0.036f, 0.05f), Ice);
        // Turned upside down to meet the top cone base to base: each offset is half its cone's
        // height, 0.018 of 0.036 and 0.03 of 0.06, so both bases fall at the anchor.
        Trim(ice, "bottom", MeshShape.Cone, at + new Vector3(0f, -0.03f, 0f), new(0.05f, 0.06f, 0.05f), Ice, new(180f, 0f, 0f));
    }

    /// <summary>Each shoe item's trims, in the shoe's space (front +Z, the sole on the floor).</summary>
    public static void Shoe(Node shoe)
    {
        var stripes = Group(shoe, 1);
        foreach (var side in Sides)
        foreach (var z in new[] { -0.03f, 0.02f })
            Trim(stripes, "stripe" + Side(side), MeshShape.Capsule, new(0.087f * side, 0.01f, z), new(0.012f, 0.08f, 0.012f), White, new(35f, 0f, 0f));

        // Fabric rather than Trim, so the boot's shaft is tagged and takes the worn item's
        // material along with the upper. A Trim would stay white.
        Fabric(Group(shoe, 2), "shaft", MeshShape.Cylinder, new(0f, 0.1f, -0.01f), new(0.16f, 0.15f, 0.16f), new Material(Color.White));

        var star = Group(shoe, 3);
        foreach (var side in Sides) Trim(star, "star" + Side(side), MeshShape.Sphere, new(0.086f * side, 0.012f, 0.02f), new(0.012f, 0.05f, 0.05f), White);

        Trim(Group(shoe, 4), "pompom", MeshShape.Sphere, new(0f, 0.06f, 0.06f), new(0.075f, 0.07f, 0.075f), White);

        var bow = Group(shoe, 5);
        foreach (var side in Sides) Trim(bow, "loop" + Side(side), MeshShape.Sphere, new(0.025f * side, 0.058f, 0.06f), new(0.045f, 0.03f, 0.025f), White, new(0f, 0f, 20f * side));

        Trim(Group(shoe, 6), "fluff", MeshShape.Torus, new(0f, 0.065f, -0.01f), new(0.21f, 0.55f, 0.21f), White);

        Trim(Group(shoe, 7), "buckle", MeshShape.RoundedBox, new(0f, 0.052f, 0.06f), new(0.06f, 0.02f, 0.04f), Gold);

        var wings = Group(shoe, 8);
        foreach (var side in Sides)
            Trim(wings, "wing" + Side(side), MeshShape.Sphere, new(0.1f * side, 0.05f, -0.03f), new(0.015f, 0.06f, 0.11f), White, new(-25f, 0f, 15f * side));

        // Slightly wider and longer than the sole (0.19 x 0.232 against 0.184 x 0.226) but
        // thinner, so it shows as a rim round the sole's edge. Resize the two together.
        Trim(Group(shoe, 9), "glow", MeshShape.Cylinder, new(0f, -0.036f, 0.004f), new(0.19f, 0.02f, 0.232f), Glow);
    }

    /// <summary>
    /// Multiplying x and the roll about Z by the side mirrors a part across the body; the pitch
    /// about X is the same on both sides and is left alone.
    /// </summary>
    private static readonly float[] Sides = [1f, -1f];

    private static string Side(float side) => side > 0 ? "_L" : "_R";

    private static Node Group(Node garment, int item)
    {
        // DogOutfit.Dress looks only at the garment's direct children and compares each full name
        // with the prefix plus the worn index, such as "item_4". A group nested deeper or named
        // otherwise would stay hidden, while a part added straight to the garment would show with
        // every item.
        var group = garment.Add(DogOutfit.DetailPrefix + item);
        group.SetActive(false);
        return group;
    }

    /// <summary>
    /// Undoes the torso's position and size so that the numbers above can be read in body space. It
    /// reads the torso's position at the moment of building, so the torso must be at rest, and the
    /// parent must add no offset or scale of its own.
    /// </summary>
    private static Node Part(Node torso, Node parent, string name, MeshShape shape, Vector3 bodyPosition, Vector3 size, Material material, Vector3? euler = null) =>
        Trim(parent, name, shape, (bodyPosition - torso.LocalPosition) / PuppyModel.TorsoSize, size / PuppyModel.TorsoSize, material, euler);

    // In the torso's unit-sphere space the tops' shell is a ball of radius 0.5 scaled by the snug fit.
    private static readonly Vector3 Shell = 0.5f * new Vector3(1.1f, 1.18f, 1.15f);

    /// <summary>
    /// Only the direction counts, not its length; a zero vector has none and would give NaN. The
    /// factor 1.01 lifts the point 1% off the shell so the two surfaces don't coincide.
    /// </summary>
    private static Vector3 OnShell(Vector3 direction) => Vector3.Normalize(direction) * Shell * 1.01f;

    /// <summary>A flat band just outside the shell at height <paramref name="h"/> of the torso's space.</summary>
    private static Vector3 Band(float h)
    {
        // The root is the shell's relative radius at height h; 2.04 doubles it to a diameter and
        // adds 2% clearance. For h = -0.3 it is about 0.861, so k is about 1.757 and the band
        // 0.966 by 1.010. Beyond ±0.59, the shell's half height, the root turns NaN.
        var k = MathF.Sqrt(1f - h * h / (Shell.Y * Shell.Y)) * 2.04f;
        return new Vector3(Shell.X * k, 0.12f, Shell.Z * k);
    }

    // A point on the front of the necklace's band, tilted with it; 0° is under the chin.
    private static Vector3 OnBand(float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var flat = new Vector3(0.205f * MathF.Sin(a), 0f, 0.2f * MathF.Cos(a));
        // The 24° tilt and the 0.02 shift repeat those of the "band" mesh in Garments.Necklace and
        // must change with it, or studs and pearls leave the band. At 0° the flat point is (0, 0,
        // 0.2), the middle of the front.
        return Vector3.Transform(flat, Rotations.FromEuler(new Vector3(24f, 0f, 0f))) + new Vector3(0f, 0f, 0.02f);
    }
}
