namespace Pawhouse;

/// <summary>A bought flag of a once-only offer: its saved key and its value in the player state.</summary>
public sealed record BoughtFlag(string Key, Func<int> Get, Action<int> Set);

/// <summary>
/// One real-money product: its store id, the goods it grants, its revenue event and, for an offer
/// sold once, the flag that marks it bought.
/// </summary>
public sealed record Product(string Id, int Diamonds = 0, int Gold = 0, (int Id, int Count)[]? Foods = null,
    (int Id, int Count)[]? Toys = null, bool Clothes = false, string? Revenue = null, BoughtFlag? Once = null)
{
    /// <summary>The eleven products by purchase code.</summary>
    public static readonly Product[] All =
    [
        new("com.brelloc.orvane1.free.item1", Diamonds: 100, Revenue: "pay_gems_01_0-99"),
        new("com.brelloc.orvane1.free.item2", Diamonds: 220, Revenue: "pay_gems_02_1-99"),
        new("com.brelloc.orvane1.free.item3", Diamonds: 600, Revenue: "pay_gems_03_4-99"),
        new("com.brelloc.orvane1.free.item4", Diamonds: 1500, Revenue: "pay_gems_04_9-99"),
        new("com.brelloc.orvane1.free.item5", Diamonds: 3500, Revenue: "pay_gems_05_19-99"),
        new("com.brelloc.orvane1.free.item6", Foods: [(2, 10), (11, 10), (20, 10), (14, 10)], Revenue: "pay_pack_01_4-99",
            Once: new("foodPackage", static () => GameBean.foodPackage, static v => GameBean.foodPackage = v)),
        new("com.brelloc.orvane1.free.item7", Toys: [(0, 10), (1, 10), (2, 10), (6, 10), (7, 10)], Revenue: "pay_pack_02_6-99",
            Once: new("toyPackage", static () => GameBean.toyPackage, static v => GameBean.toyPackage = v)),
        new("com.brelloc.orvane1.free.item8", Diamonds: 220,
            Once: new("xianshitehuiL", static () => GameBean.xianshitehuiL, static v => GameBean.xianshitehuiL = v)),
        new("com.brelloc.orvane1.free.item9", Diamonds: 400,
            Once: new("firstPay", static () => GameBean.firstPay, static v => GameBean.firstPay = v)),
        new("com.brelloc.orvane1.free.item10", Diamonds: 150, Gold: 1000, Foods: [(1, 5)]),
        new("com.brelloc.orvane1.free.item11", Clothes: true, Revenue: "pay_pack_03_8-99",
            Once: new("closePackage", static () => GameBean.closePackage, static v => GameBean.closePackage = v)),
    ];

    public const int FoodPack = 5, ToyPack = 6, LimitedLeft = 7, FirstPay = 8, SpecialPack = 9, ClothesPack = 10;

    /// <summary>The purchase code of a store id, or -1 for an id outside the table.</summary>
    public static int CodeOf(string id) => Array.FindIndex(All, p => p.Id == id);
}
