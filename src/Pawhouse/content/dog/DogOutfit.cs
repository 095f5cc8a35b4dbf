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
