/*
 * Keeps one wardrobe list's tiles and moves the selection marker among them. The tiles are looked
 * up on the first getClotheInfos call, under the slot word a subclass supplies, so the wardrobe's
 * nodes must exist by then. Clothe picks a tile by index; Clothe1 saves the look, moves or hides
 * the marker and records the result in lastSelectIndex, where -1 means no tile, and in the tile's
 * isClothe.
 */
using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The marker step the five lists share: moving the one selection marker onto a tile, or hiding it,
/// and saving what is worn. Each subclass names the list it looks up.
/// </summary>
public abstract class ClotheBase : IClothe
{
    protected ClotheInfo[]? clotheInfoArray;
    protected readonly Node refClotheRoomComponent;
    protected int lastSelectIndex = -1;
    protected readonly Node refSelectFlagObject;
    protected readonly Node refSelectFlagTransform;

    protected ClotheBase(Node wardrobe, Node selectFlag)
    {
        refClotheRoomComponent = wardrobe;
        refSelectFlagObject = selectFlag;
        refSelectFlagTransform = selectFlag;
    }

    /// <summary>The slot word of the list this marker manages.</summary>
    protected abstract string SlotName { get; }

    public ClotheInfo[] getClotheInfos()
    {
        if (clotheInfoArray != null) return clotheInfoArray;
        clotheInfoArray = new ClotheInfo[Garments.ItemsPerSlot];
        for (var i = 0; i < clotheInfoArray.Length; i++)
        {
            var path = $"Clothe_Tool/left/{SlotName}/Viewport/Content/{i}/i_image";
            var image = refClotheRoomComponent.Find(path) ?? throw new InvalidOperationException($"The wardrobe has no '{path}'.");
            clotheInfoArray[i] = new ClotheInfo { id = i, clotheImg = image };
        }
        return clotheInfoArray;
    }

    /// <summary>
    /// The index must lie from 0 to Garments.ItemsPerSlot - 1; outside that range the array access
    /// throws.
    /// </summary>
    public void Clothe(bool show, int index) => Clothe1(show, getClotheInfos()[index]);

    public int getLastIndex() => lastSelectIndex;

    protected void Clothe1(bool show, ClotheInfo info)
    {
        GameBean.saveDogLook();
        if (show)
        {
            // Undo the image's own offset, so the marker frames the whole tile.
            var image = info.clotheImg;
            refSelectFlagTransform.SetParent(image);
            // An image at (3, 1, -2) puts the marker at (-3, 0, 2) inside it; Y isn't undone.
            refSelectFlagTransform.LocalPosition = new Vector3(-image.LocalPosition.X, 0, -image.LocalPosition.Z);
            refSelectFlagTransform.LocalScale = Vector3.One;
            lastSelectIndex = info.id;
        }
        else
        {
            lastSelectIndex = -1;
        }
        refSelectFlagObject.SetActive(show);
        // Just this tile's flag changes, so to move from tile 2 to 5 a caller also needs
        // Clothe(false, 2), and first, because hiding resets lastSelectIndex.
        info.isClothe = show;
    }
}

public sealed class ShangyiClothe(Node wardrobe, Node selectFlag) : ClotheBase(wardrobe, selectFlag)
{
    /// <summary>
    /// Must equal the list's node name, as it becomes part of each tile's path: tile 3 here is
    /// Clothe_Tool/left/shangyi/Viewport/Content/3/i_image.
    /// </summary>
    protected override string SlotName => "shangyi";
}

public sealed class YanjingClothe(Node wardrobe, Node selectFlag) : ClotheBase(wardrobe, selectFlag)
{
    protected override string SlotName => "yanjing";
}

public sealed class MaoziClothe(Node wardrobe, Node selectFlag) : ClotheBase(wardrobe, selectFlag)
{
    protected override string SlotName => "maozi";
}

public sealed class XianglianClothe(Node wardrobe, Node selectFlag) : ClotheBase(wardrobe, selectFlag)
{
    protected override string SlotName => "xianglian";
}

public sealed class XieziClothe(Node wardrobe, Node selectFlag) : ClotheBase(wardrobe, selectFlag)
{
    protected override string SlotName => "xiezi";
}
