using System.Globalization;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// One wardrobe tile: its item is its node's name, its list the node three levels up. The label group
/// <see cref="Money"/> shows the unlock level (child 0), the gold price (child 1) or the pack (child 2).
/// </summary>
public sealed class clotheItemScript : Component
{
    public int Index;
    public Node Money = null!;

    private ClothesSlot? slot;

    protected override void Awake()
    {
        Index = int.Parse(Node.Name, NumberStyles.None, CultureInfo.InvariantCulture);
        slot = Node.Parent?.Parent?.Parent is { } list ? ClothesSlot.Named(list.Name) : null;
        if (slot?.Row(Index) is not { } row) return;
        Label(0).Content = "lv." + row.LuckLv.ToString(CultureInfo.InvariantCulture);
        Label(1).Content = row.BuyPrice.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnEnable() => updateClothes();

    /// <summary>Shows the tile's gate: the pack, the unlock level, the price, or nothing once it is owned.</summary>
    public void updateClothes()
    {
        if (slot?.Row(Index) is not { } row) return;
        if (slot.IsPackLocked(Index))
        {
            Show(pack: true);
            return;
        }
        if (GameBean.playerLv >= row.LuckLv && !slot.IsUnlocked(Index)) slot.SetLuck(Index);
        if (slot.IsUnlocked(Index)) Show(price: !slot.IsBought(Index) && row.BuyPrice != 0);
        else Show(level: true);
    }

    private void Show(bool level = false, bool price = false, bool pack = false)
    {
        Money.GetChild(0).SetActive(level);
        Money.GetChild(1).SetActive(price);
        Money.GetChild(2).SetActive(pack);
    }

    // The label's text sits on the label itself or, beside its icon, on a child named "text".
    private Text Label(int child)
    {
        var label = Money.GetChild(child);
        return label.GetComponent<Text>() ?? label.Find("text")!.GetComponent<Text>()!;
    }
}
