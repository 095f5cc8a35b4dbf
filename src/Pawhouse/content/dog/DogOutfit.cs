using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The garments built on one dog by <see cref="Garments.Dress"/>, and the material each item of a slot
/// gives them. Items start hidden; the group nodes stay shown so hiding one hides the whole group.
/// </summary>
public sealed class DogOutfit
{
    /// <summary>The tag of the meshes a garment's material dresses; trims and lenses keep their own.</summary>
    public const string FabricTag = "Fabric";

    /// <summary>The three top meshes: the plain cut, the dress with a tutu, the long coat with a hood.</summary>
    public required Node Shangyi1 { get; init; }
    public required Node Shangyi2 { get; init; }
    public required Node Shangyi3 { get; init; }
    /// <summary>One object per hat; each is a child of <see cref="MaoziGroup"/> (soft hats) or <see cref="ToukuiGroup"/> (helmets).</summary>
    public required Node[] MaoZi { get; init; }
    /// <summary>One object per glasses item, children of <see cref="YanjingGroup"/>.</summary>
    public required Node[] YanJing { get; init; }
    /// <summary>The one necklace, dressed by <see cref="Mat_XiangLian"/>.</summary>
    public required Node XiangLian { get; init; }
    /// <summary>One shoe per paw (FL, FR, BL, BR), all dressed by the same <see cref="Mat_XieZi"/> item.</summary>
    public required Node[] XieZi { get; init; }
    public required Node MaoziGroup { get; init; }
    public required Node ToukuiGroup { get; init; }
    public required Node YanjingGroup { get; init; }

    public required Material[] Mat_ShangYi { get; init; }
    public required Material[] Mat_YanJing { get; init; }
    public required Material[] Mat_MaoZi { get; init; }
    public required Material[] Mat_XiangLian { get; init; }
    public required Material[] Mat_XieZi { get; init; }

    /// <summary>The saved value of a slot with nothing worn; any value outside 0..9 reads the same.</summary>
    public const int Nothing = 100;

    /// <summary>The prefix of the parts only one item of a shared garment wears, followed by the item.</summary>
    public const string DetailPrefix = "item_";

    public static bool IsItem(int index) => index is >= 0 and < Garments.ItemsPerSlot;

    /// <summary>The top mesh a top's cut uses: 5 the second cut, 3, 6, 7 and 8 the third, the rest the first.</summary>
    public Node TopMesh(int index) => index switch
    {
        5 => Shangyi2,
        3 or 6 or 7 or 8 => Shangyi3,
        _ => Shangyi1,
    };

    /// <summary>Puts item <paramref name="index"/> of <paramref name="slot"/> on the dog; a value outside 0..9 takes the slot off.</summary>
    public void Show(ClothesType slot, int index)
    {
        var worn = IsItem(index);
        switch (slot)
        {
            case ClothesType.SHANGYI:
                var top = worn ? TopMesh(index) : null;
                foreach (var mesh in new[] { Shangyi1, Shangyi2, Shangyi3 }) mesh.SetActive(mesh == top);
                if (top != null) Dress(top, Mat_ShangYi[index], index);
                break;
            case ClothesType.YANJING:
                ShowOne(YanJing, index);
                break;
            case ClothesType.MAOZI:
                ShowOne(MaoZi, index);
                break;
            case ClothesType.XIANGLIAN:
                XiangLian.SetActive(worn);
                if (worn) Dress(XiangLian, Mat_XiangLian[index], index);
                break;
            case ClothesType.XIEZI:
                foreach (var shoe in XieZi)
                {
                    shoe.SetActive(worn);
                    if (worn) Dress(shoe, Mat_XieZi[index], index);
                }
                break;
        }
    }

    private static void ShowOne(Node[] items, int index)
    {
        for (var i = 0; i < items.Length; i++) items[i].SetActive(i == index);
    }

    // A shared garment takes the item's material and shows only that item's own parts.
    private static void Dress(Node garment, Material material, int index)
    {
        SetMaterial(garment, material);
        var own = DetailPrefix + index;
        foreach (var child in garment.Children)
            if (child.Name.StartsWith(DetailPrefix, StringComparison.Ordinal)) child.SetActive(child.Name == own);
    }

    /// <summary>Gives <paramref name="material"/> to every fabric mesh of <paramref name="garment"/>, the garment node included.</summary>
    public static void SetMaterial(Node garment, Material material)
    {
        Dye(garment, material);
        foreach (var node in garment.Descendants()) Dye(node, material);
    }

    private static void Dye(Node node, Material material)
    {
        if (node.Tag == FabricTag && node.GetComponent<MeshRenderer>() is { } renderer) renderer.Material = material;
    }
}
