/*
 * Checks the loaded tables against each other and against what the game expects, changing nothing.
 * Run goes from row counts to ids to references, and later steps lean on earlier ones: the price
 * loop, for instance, indexes the product list by row. The first fault throws and ends the run, so
 * one start reports one fault. Messages get their line from GameData.LineOf, so the tables must
 * have been loaded through GameData first.
 */
using System.Globalization;

namespace Pawhouse;

/// <summary>
/// The checks that span rows and tables, run once every table is read: the rows the game indexes,
/// ids that must be unique or equal their row, the foods and toys that prizes and rewards name, and
/// the products that the prices are for.
/// Each fault is a <see cref="TableFormatException"/> naming the table, line and column.
/// </summary>
internal static class TableChecks
{
    /// <summary>Rows of the level-indexed tables: level 0 and at least one level to play.</summary>
    private const int LeastLevelRows = 2;

    /// <summary>Card-flip rows among which a draw falls.</summary>
    private const int CardDrawRows = 34;

    /// <summary>
    /// A minimum for each wardrobe table; longer tables pass, and their extra rows still have their
    /// ids checked.
    /// </summary>
    private const int WardrobeItems = 10;

    public static void Run()
    {
        // Goods are referred to by row number, so these counts are the exclusive upper limits for
        // the references checked below.
        var foods = GameData.foodshopDataList.Length;
        var toys = GameData.toyshopDataList.Length;

        // Equal limits demand an exact count; int.MaxValue as the upper limit means no maximum.
        Rows("food", foods, GoodsIcons.FoodCount, GoodsIcons.FoodCount, "one for each food the game draws");
        Rows("toy", toys, GoodsIcons.ToyCount, GoodsIcons.ToyCount, "one for each toy the game draws");
        Rows("fanpai", GameData.fanpaiDataList.Length, CardDrawRows, int.MaxValue, "the cards a draw falls among");
        Rows("giftbox", GameData.giftBoxDataList.Length, 1, int.MaxValue, "the prizes a gift box draws from");
        Rows("task", GameData.taskDataList.Length, 6, 6, "one for each daily task");
        Rows("qiandao", GameData.qiandaoDataList.Length, 7, 7, "one for each day of the sign-in week");
        Rows("jingyan", GameData.jingyanDataList.Length, LeastLevelRows, int.MaxValue, "level 0 and the levels to play");
        // The minimum is the length of jingyan: if that has 30 rows, at least 30 are needed here.
        // As both tables must also be numbered by row, each level then has its reward row.
        Rows("uplevelreward", GameData.UpLevelRewardDataList.Length, GameData.jingyanDataList.Length, int.MaxValue,
            "one for every level of jingyan.tsv");
        Rows("zaixian", GameData.zaixianDataList.Length, 1, int.MaxValue, "row 0 is read");
        Rows("lixian", GameData.lixianDataList.Length, 1, int.MaxValue, "row 0 is read");
        foreach (var (table, items) in Wardrobe())
            Rows(table, items.Length, WardrobeItems, int.MaxValue, "one for each item the wardrobe shows");
        // The exact count keeps Product.All[i] in range in the price loop below.
        Rows("price", GameData.priceDataList.Length, Product.All.Length, Product.All.Length, "one for each real-money product");

        // These ids need only be distinct; gaps and any order are allowed. The column number and
        // field name serve the message alone and must match what the table's Read method uses.
        Unique("food", GameData.foodshopDataList, g => g.shopID, 0, "shopID");
        Unique("toy", GameData.toyshopDataList, g => g.shopID, 0, "shopID");
        Unique("giftbox", GameData.giftBoxDataList, p => p.id, 0, "id");
        Unique("qiandao", GameData.qiandaoDataList, d => d.day, 0, "day");
        // These are read by row number, and their ids say which row they are.
        RowNumbered("fanpai", GameData.fanpaiDataList, p => p.id, 0, "id");
        RowNumbered("task", GameData.taskDataList, t => t.id, 0, "id");
        RowNumbered("jingyan", GameData.jingyanDataList, l => l.level, 0, "level");
        RowNumbered("uplevelreward", GameData.UpLevelRewardDataList, l => l.level, 0, "level");
        foreach (var (table, items) in Wardrobe()) RowNumbered(table, items, c => c.id, 0, "id");
        RowNumbered("price", GameData.priceDataList, p => p.code, 0, "code");
        // Row i has code i by now, so it must carry the id of product i. The comparison is exact:
        // case and spaces count.
        for (var i = 0; i < GameData.priceDataList.Length; i++)
            if (GameData.priceDataList[i].productId != Product.All[i].Id)
                throw Bad("price", i, 1, "productId", $"'{GameData.priceDataList[i].productId}' should be {Product.All[i].Id}, the product of code {i}");

        for (var i = 0; i < GameData.fanpaiDataList.Length; i++)
            Prize("fanpai", i, GameData.fanpaiDataList[i].type, GameData.fanpaiDataList[i].name, foods, toys);
        for (var i = 0; i < GameData.giftBoxDataList.Length; i++)
            Prize("giftbox", i, GameData.giftBoxDataList[i].type, GameData.giftBoxDataList[i].name, foods, toys);
        for (var i = 0; i < GameData.qiandaoDataList.Length; i++)
        {
            var day = GameData.qiandaoDataList[i];
            // For the other reward types the ID is not looked up, so any value that parsed is
            // accepted.
            if (day.type == shopType.Food) Item("qiandao", i, 2, "ID", day.ID, foods, "food");
            if (day.type == shopType.Toy) Item("qiandao", i, 2, "ID", day.ID, toys, "toy");
        }
        for (var i = 0; i < GameData.UpLevelRewardDataList.Length; i++)
        {
            var reward = GameData.UpLevelRewardDataList[i];
            // The name is parsed only when some food is paid, so a row with foodNumber 0 may hold
            // any text there. With foodNumber 2 and foodName "7", there must be at least 8 foods.
            if (reward.foodNumber > 0) Item("uplevelreward", i, 1, "foodName", Index("uplevelreward", i, 1, "foodName", reward.foodName), foods, "food");
            if (reward.toyNumber > 0) Item("uplevelreward", i, 2, "toyName", Index("uplevelreward", i, 2, "toyName", reward.toyName), toys, "toy");
        }
    }

    /// <summary>
    /// The names must equal those Awake loads the tables under, since LineOf looks them up when a
    /// fault is reported.
    /// </summary>
    private static IEnumerable<(string Table, ClotheData[] Items)> Wardrobe() =>
    [
        ("shangyi", GameData.shangyiDataList), ("maozi", GameData.maoziDataList), ("yanjing", GameData.yanjingDataList),
        ("xianglian", GameData.xianglianDataList), ("xiezi", GameData.xieziDataList),
    ];

    /// <summary>
    /// Both limits are inclusive. Five task rows give "task.tsv: 5 rows, the game needs 6 (one for
    /// each daily task)"; no line is named, as the fault belongs to the whole table.
    /// </summary>
    private static void Rows(string table, int rows, int least, int most, string why)
    {
        if (rows >= least && rows <= most) return;
        var needed = least == most ? $"{least}" : $"at least {least}";
        throw new TableFormatException($"{table}.tsv: {rows} rows, the game needs {needed} ({why})");
    }

    private static void Unique<T>(string table, T[] rows, Func<T, int> id, int column, string field)
    {
        var seen = new Dictionary<int, int>();
        for (var i = 0; i < rows.Length; i++)
            if (!seen.TryAdd(id(rows[i]), i))
                throw Bad(table, i, column, field, $"{id(rows[i])} is already the id of line {GameData.LineOf(table, seen[id(rows[i])])}");
    }

    /// <summary>
    /// Requiring id = row also rules out duplicates, gaps and reordering, so these tables need no
    /// Unique call. Ids 0, 1, 3 fail at row 2 with "3 should be 2".
    /// </summary>
    private static void RowNumbered<T>(string table, T[] rows, Func<T, int> id, int column, string field)
    {
        for (var i = 0; i < rows.Length; i++)
            if (id(rows[i]) != i)
                throw Bad(table, i, column, field, $"{id(rows[i])} should be {i}, the number of its row");
    }

    /// <summary>Food and toy prizes are named "food_" or "toy_" and the item's index.</summary>
    private static void Prize(string table, int row, shopType type, string name, int foods, int toys)
    {
        // Names of other prize types are not checked.
        if (type is not (shopType.Food or shopType.Toy)) return;
        var (prefix, count, kind) = type == shopType.Food ? ("food_", foods, "food") : ("toy_", toys, "toy");
        if (!name.StartsWith(prefix, StringComparison.Ordinal))
            throw Bad(table, row, 2, "name", $"'{name}' should be {prefix} and the {kind}'s index");
        // "food_3" leaves "3", which needs at least 4 foods. A bare "food_" leaves an empty text,
        // which Index rejects.
        Item(table, row, 2, "name", Index(table, row, 2, "name", name[prefix.Length..]), count, kind);
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so "-1", "+3" and " 3" are faults, as is a number too
    /// big for an int; "007" is read as 7.
    /// </summary>
    private static int Index(string table, int row, int column, string field, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var index)
            ? index
            : throw Bad(table, row, column, field, $"'{text}' is not an item index");

    private static void Item(string table, int row, int column, string field, int index, int count, string kind)
    {
        // With 12 foods, 11 passes and 12 fails with "the foods are 0 to 11".
        if (index < 0 || index >= count)
            throw Bad(table, row, column, field, $"there is no {kind} {index} (the {kind}s are 0 to {count - 1})");
    }

    /// <summary>
    /// Takes the row counted from 0 and turns it into the file's line. The wording follows
    /// TableRow.Bad, so faults found here read like those found while parsing.
    /// </summary>
    private static TableFormatException Bad(string table, int row, int column, string field, string problem) =>
        new($"{table}.tsv line {GameData.LineOf(table, row)}, column {column} ({field}): {problem}");
}
