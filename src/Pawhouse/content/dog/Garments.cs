using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The wardrobe's garments, built hidden on a dog from <see cref="PuppyModel"/>: three top meshes on
/// the torso (so they breathe with it), hats and glasses on the head's slots, the necklace on the
/// neck's slot and a shoe on each paw's slot, all following every clip because they hang on its pivots.
/// </summary>
public static class Garments
{
    public const int ItemsPerSlot = 10;

    /// <summary>Hats 8 and 9 are helmets: they hang under "toukui", the others under "maozi".</summary>
    public static bool IsHelmet(int hat) => hat >= 8;

    /// <summary>The ten materials of a slot's items, in item order.</summary>
    internal static Material[] Fabrics(ClothesType slot) => slot switch
    {
        ClothesType.SHANGYI => TopFabrics(),
        ClothesType.YANJING => DogGlasses.Fabrics(),
        ClothesType.MAOZI => DogHats.Fabrics(),
        ClothesType.XIANGLIAN => NecklaceFabrics(),
        _ => ShoeFabrics(),
    };

    /// <summary>Builds every garment on <paramref name="dog"/>, hidden, and returns them with the slots' materials.</summary>
    public static DogOutfit Dress(Node dog)
    {
        var topFabrics = TopFabrics();
        var necklaceFabrics = NecklaceFabrics();
        var shoeFabrics = ShoeFabrics();
        var hatFabrics = DogHats.Fabrics();
        var glassesFabrics = DogGlasses.Fabrics();

        var torso = Require(dog, PuppyModel.TorsoPath);
        var maoziSlot = Require(dog, PuppyModel.HeadPath + "/slot_maozi");
        var maozi = maoziSlot.Add("maozi");
        var toukui = maoziSlot.Add("toukui");
        var yanjing = Require(dog, PuppyModel.HeadPath + "/slot_yanjing").Add("yanjing");

        // Each cut starts in the first item that wears it.
        var plain = Hidden(DogTops.Plain(torso, topFabrics[0]));
        var coat = Hidden(DogTops.Coat(torso, topFabrics[3]));
        GarmentDetails.Tops(torso, plain, coat);

        var outfit = new DogOutfit
        {
            Shangyi1 = plain,
            Shangyi2 = Hidden(DogTops.Tutu(torso, topFabrics[5])),
            Shangyi3 = coat,
            MaoZi = DogHats.Build(maozi, toukui, hatFabrics),
            YanJing = DogGlasses.Build(yanjing, glassesFabrics),
            XiangLian = Hidden(Necklace(Require(dog, PuppyModel.BodyPath + "/slot_xianglian"), necklaceFabrics[0])),
            XieZi = Shoes(dog, shoeFabrics[0]),
            MaoziGroup = maozi,
            ToukuiGroup = toukui,
            YanjingGroup = yanjing,
            Mat_ShangYi = topFabrics,
            Mat_YanJing = glassesFabrics,
            Mat_MaoZi = hatFabrics,
            Mat_XiangLian = necklaceFabrics,
            Mat_XieZi = shoeFabrics,
        };
        foreach (var item in outfit.MaoZi)
        {
            GarmentTouch.Cover(item, PuppyModel.Tou);
            item.SetActive(false);
        }
        foreach (var item in outfit.YanJing) item.SetActive(false);
        foreach (var item in outfit.XieZi) item.SetActive(false);
        return outfit;
    }

    // Tops, by item: tee, coral tee, mint polo, raincoat, sailor shirt, tutu dress, hero hoodie, knit hoodie,
    // and the pack's velvet coat and silver sequin jersey. Cheap items are soft cotton, dear ones shine.
    internal static Material[] TopFabrics() =>
    [
        new(Color.Hex("#6EC3F2"), 0f, 0.2f),
        new(Color.Hex("#FF8A6B"), 0f, 0.2f),
        new(Color.Hex("#7ED9A6"), 0f, 0.25f),
        new(Color.Hex("#FFC93A"), 0f, 0.85f),
        new(Color.Hex("#3A5DA8"), 0f, 0.3f),
        new(Color.Hex("#FF9CC8"), 0f, 0.5f),
        new(Color.Hex("#E04848"), 0f, 0.5f),
        new(Color.Hex("#B394E8"), 0f, 0.1f),
        new(Color.Hex("#5A3596"), 0.05f, 0.75f),
        new(Color.Hex("#D9E2F2"), 0.1f, 1f),
    ];

    // Collars rise from plain leather to metal, pearls and a glowing ice chain.
    internal static Material[] NecklaceFabrics() =>
    [
        new(Color.Hex("#E53E3E"), 0f, 0.35f),
        new(Color.Hex("#3D7BE0"), 0f, 0.35f),
        new(Color.Hex("#45B36B"), 0f, 0.35f),
        new(Color.Hex("#C9782E"), 0f, 0.45f),
        new(Color.Hex("#FF7EB6"), 0f, 0.5f),
        new(Color.Hex("#8E5CD9"), 0f, 0.5f),
        new(Color.Hex("#D6DCE4"), 0.05f, 0.95f),
        new(Color.Hex("#F2BE3C"), 0.1f, 0.95f),
        new(Color.Hex("#FFF4E4"), 0.15f, 1f),
        new(Color.Hex("#9FEFFF"), 0.3f, 1f),
    ];

    // Sneakers in bright colours, then patent black, gold and light-up ones.
    internal static Material[] ShoeFabrics() =>
    [
        new(Color.Hex("#E8504A"), 0f, 0.3f),
        new(Color.Hex("#4A90E2"), 0f, 0.3f),
        new(Color.Hex("#5CC46A"), 0f, 0.3f),
        new(Color.Hex("#FFCF3F"), 0f, 0.3f),
        new(Color.Hex("#FF9340"), 0f, 0.35f),
        new(Color.Hex("#FF80B5"), 0f, 0.4f),
        new(Color.Hex("#9C6ADE"), 0f, 0.4f),
        new(Color.Hex("#2C2C36"), 0f, 0.95f),
        new(Color.Hex("#F2C14E"), 0.1f, 0.9f),
        new(Color.Hex("#6FF0FF"), 0.35f, 0.8f),
    ];

    private static readonly Material Sole = new(Color.Hex("#FFFDF6"), 0f, 0.2f);

    // A band round the neck, its front dipping onto the chest, with each item's pendant under the chin.
    private static Node Necklace(Node slot, Material fabric)
    {
        var necklace = slot.Add("xianglian");
        Fabric(necklace, "band", MeshShape.Torus, new(0f, 0f, 0.02f), new(0.48f, 0.16f, 0.46f), fabric, new(24f, 0f, 0f));
        GarmentDetails.Necklace(necklace);
        return necklace;
    }

    private static Node[] Shoes(Node dog, Material fabric)
    {
        var shoes = new Node[PuppyModel.LegPaths.Length];
        for (var i = 0; i < shoes.Length; i++)
        {
            var leg = PuppyModel.LegPaths[i];
            shoes[i] = Shoe(Require(dog, $"{leg}/paw/slot_xiezi_{leg[^2..]}"), fabric);
        }
        return shoes;
    }

    // The pad is a 15 x 10 x 19 cm ball on the floor: the shoe wraps it, its white sole on the floor.
    private static Node Shoe(Node slot, Material fabric)
    {
        var shoe = slot.Add("xiezi");
        Fabric(shoe, "upper", MeshShape.Sphere, new(0f, 0.006f, 0.004f), new(0.172f, 0.112f, 0.214f), fabric);
        Trim(shoe, "sole", MeshShape.Cylinder, new(0f, -0.038f, 0.004f), new(0.184f, 0.026f, 0.226f), Sole);
        Trim(shoe, "toe", MeshShape.Sphere, new(0f, -0.012f, 0.07f), new(0.12f, 0.07f, 0.09f), Sole);
        Trim(shoe, "cuff", MeshShape.Torus, new(0f, 0.05f, -0.01f), new(0.16f, 0.2f, 0.16f), Sole);
        Trim(shoe, "lace", MeshShape.Capsule, new(0f, 0.054f, 0.05f), new(0.016f, 0.06f, 0.016f), Sole, new(0f, 0f, 90f));
        GarmentDetails.Shoe(shoe);
        return shoe;
    }

    /// <summary>A mesh that takes the garment's material.</summary>
    internal static Node Fabric(Node parent, string name, MeshShape shape, Vector3 position, Vector3 size, Material fabric, Vector3? euler = null)
    {
        var node = Trim(parent, name, shape, position, size, fabric, euler);
        node.Tag = DogOutfit.FabricTag;
        return node;
    }

    /// <summary>A mesh that keeps its own material whatever the garment wears.</summary>
    internal static Node Trim(Node parent, string name, MeshShape shape, Vector3 position, Vector3 size, Material material, Vector3? euler = null)
    {
        var node = Props.Mesh(parent, name, shape, position, size, material.Color, euler: euler);
        node.GetComponent<MeshRenderer>()!.Material = material;
        return node;
    }

    private static Node Hidden(Node node)
    {
        node.SetActive(false);
        return node;
    }

    internal static Node Require(Node dog, string path) =>
        dog.Find(path) ?? throw new ArgumentException($"'{dog.Name}' has no '{path}'; build it with PuppyModel.", nameof(dog));
}
