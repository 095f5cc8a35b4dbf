namespace Pawhouse;

/// <summary>
/// One wardrobe slot as data: the word its lists, nodes and saved keys are named by, its table, its
/// unlock and bought flags and its worn item, so the five slots share one set of rules.
/// </summary>
public sealed record ClothesSlot(
    ClothesType Type,
    string Name,
    Func<ClotheData[]> Table,
    Func<int, int> GetLuck,
    Action<int> SetLuck,
    Func<int, int> GetBuy,
    Action<int> SetBuy,
    Func<int> GetWorn,
    Action<int> SetWorn)
{
    public static readonly ClothesSlot[] All =
    [
        new(ClothesType.SHANGYI, "shangyi", () => GameData.shangyiDataList, GameBean.GetLuckShangYi, GameBean.SetLuckShangYi,
            GameBean.GetBuyShangYi, GameBean.SetBuyShangYi, () => GameBean.DogShangYi, i => GameBean.DogShangYi = i),
        new(ClothesType.YANJING, "yanjing", () => GameData.yanjingDataList, GameBean.GetLuckYanJing, GameBean.SetLuckYanJing,
            GameBean.GetBuyYanJing, GameBean.SetBuyYanJing, () => GameBean.DogYanJing, i => GameBean.DogYanJing = i),
        new(ClothesType.MAOZI, "maozi", () => GameData.maoziDataList, GameBean.GetLuckMaoZi, GameBean.SetLuckMaoZi,
            GameBean.GetBuyMaoZi, GameBean.SetBuyMaoZi, () => GameBean.DogMaoZi, i => GameBean.DogMaoZi = i),
        new(ClothesType.XIANGLIAN, "xianglian", () => GameData.xianglianDataList, GameBean.GetLuckXiangLian, GameBean.SetLuckXiangLian,
            GameBean.GetBuyXiangLian, GameBean.SetBuyXiangLian, () => GameBean.DogXiangLian, i => GameBean.DogXiangLian = i),
        new(ClothesType.XIEZI, "xiezi", () => GameData.xieziDataList, GameBean.GetLuckXieZi, GameBean.SetLuckXieZi,
            GameBean.GetBuyXieZi, GameBean.SetBuyXieZi, () => GameBean.DogXieZi, i => GameBean.DogXieZi = i),
    ];

    public static ClothesSlot Of(ClothesType type) => All[(int)type];

    /// <summary>The slot whose list is named <paramref name="name"/>, or null for any other name.</summary>
    public static ClothesSlot? Named(string name) => Array.Find(All, s => s.Name == name);

    /// <summary>The item's row; an item past the table's end is missing, and a tile for it stays locked.</summary>
    public ClotheData? Row(int index) => Table() is var rows && index >= 0 && index < rows.Length ? rows[index] : null;

    public bool IsUnlocked(int index) => GetLuck(index) == 1;

    public bool IsBought(int index) => GetBuy(index) == 1;

    /// <summary>True while the item belongs to the clothes pack and the pack was not bought.</summary>
    public bool IsPackLocked(int index) => Row(index) is { LuckType: 1 } && GameBean.GetBuyGiftPackage() != 1;
}
