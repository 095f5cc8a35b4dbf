/*
 * Checks the tables the game ships with: their row counts, the references between them, and what
 * happens on a bad cell or a reset. Adding a GameData component to a world loads the tables into
 * static lists, so a test calls Create first and then reads those lists. The lists, the instance
 * and the table source are shared by the whole process, which is why the constructor begins a new
 * session before each test.
 */
using Pawhouse;
using Pawhouse.Engine;
using Xunit;

namespace Pawhouse.Tests.Tables;

public sealed class GameDataTests
{
    public GameDataTests() => GameSession.Begin();

    /// <summary>
    /// Loading happens inside AddComponent, so a malformed table throws from here. The memory store
    /// keeps the disk out of it.
    /// </summary>
    private static GameData Create()
    {
        var world = new World(new GameClock(new DateTime(2026, 5, 1, 9, 0, 0)), new MemoryPreferenceStore());
        return world.Persistent.Root.Add("start").AddComponent<GameData>();
    }

    [Fact]
    public void Shipped_tables_load_with_the_rows_the_game_needs()
    {
        var data = Create();

        Assert.Same(data, GameData.instance);
        Assert.Equal(23, GameData.foodshopDataList.Length);
        Assert.Equal(10, GameData.toyshopDataList.Length);
        Assert.True(GameData.fanpaiDataList.Length >= 34);
        Assert.True(GameData.giftBoxDataList.Length >= 2);
        Assert.Equal(6, GameData.taskDataList.Length);
        Assert.Equal(7, GameData.qiandaoDataList.Length);
        Assert.Equal(31, GameData.jingyanDataList.Length);
        Assert.Equal(31, GameData.UpLevelRewardDataList.Length);
        Assert.NotEmpty(GameData.zaixianDataList);
        Assert.NotEmpty(GameData.lixianDataList);
        foreach (var slot in Wardrobe) Assert.Equal(10, slot.Length);
    }

    /// <summary>
    /// Rows are referred to by position: with 23 foods, "food_0" to "food_22" are valid and
    /// "food_23" is not. Removing or reordering shop rows therefore affects prizes, sign-in days
    /// and level rewards.
    /// </summary>
    [Fact]
    public void Shipped_tables_refer_only_to_rows_that_exist()
    {
        Create();
        var foods = GameData.foodshopDataList.Length;
        var toys = GameData.toyshopDataList.Length;

        for (var i = 0; i < GameData.fanpaiDataList.Length; i++) Assert.Equal(i, GameData.fanpaiDataList[i].id);
        foreach (var prize in GameData.fanpaiDataList.Select(p => (p.type, p.name)).Concat(GameData.giftBoxDataList.Select(p => (p.type, p.name))))
            AssertItem(prize.type, prize.name, foods, toys);
        foreach (var day in GameData.qiandaoDataList)
            AssertItem(day.type, (day.type == shopType.Food ? "food_" : "toy_") + day.ID, foods, toys);
        // These names are bare row numbers without a prefix, and they are parsed only when the
        // amount is above zero, so a level without such a reward may leave the name empty.
        foreach (var reward in GameData.UpLevelRewardDataList)
        {
            if (reward.foodNumber > 0) Assert.InRange(int.Parse(reward.foodName), 0, foods - 1);
            if (reward.toyNumber > 0) Assert.InRange(int.Parse(reward.toyName), 0, toys - 1);
        }
        Assert.All(GameData.jingyanDataList, row => Assert.True(row.UPLevel_jingyan > 0, $"level {row.level} needs no experience"));
        Assert.All(GameData.taskDataList, task => Assert.True(task.finish_deep > 0));
        foreach (var slot in Wardrobe)
            for (var i = 0; i < slot.Length; i++) Assert.Equal(i, slot[i].id);
        // Only the price in the currency the good is sold for has to be positive.
        Assert.All(GameData.foodshopDataList.Concat(GameData.toyshopDataList), good =>
            Assert.True(good.shopType == PayType.Gold ? good.Pay_Gold > 0 : good.Pay_Diamond > 0, $"{good.EngLishName} has no price"));
    }

    [Fact]
    public void A_malformed_table_stops_creation_with_its_name_and_line()
    {
        Func<string, string> shipped = GameData.ReadShippedTable;
        GameData.TableSource = name => name == "task" ? "id\tfinish_deep\ttype\tnumber\tname\n0\t3\tGold\t60\t喂食\n1\tx\tGold\t80\t玩游戏" : shipped(name);

        var e = Assert.Throws<TableFormatException>(() => Create());
        Assert.Equal("task.tsv line 3, column 1 (finish_deep): 'x' is not a whole number", e.Message);
    }

    /// <summary>
    /// After a reset the lists are empty arrays, not null, so code that loops over them keeps
    /// working.
    /// </summary>
    [Fact]
    public void Reset_clears_the_tables()
    {
        Create();
        GameData.Reset();
        Assert.Null(GameData.instance);
        Assert.Empty(GameData.foodshopDataList);
        Assert.Empty(GameData.xieziDataList);
    }

    /// <summary>
    /// Built anew on each read, so it holds the arrays loaded by the latest Create.
    /// </summary>
    private static IEnumerable<ClotheData[]> Wardrobe =>
    [
        GameData.shangyiDataList, GameData.maoziDataList, GameData.yanjingDataList,
        GameData.xianglianDataList, GameData.xieziDataList,
    ];

    /// <summary>
    /// Kinds other than food and toy refer to no shop row and pass unchecked. Otherwise the rest
    /// after the prefix must be a row number: "toy_9" gives 9, the last of 10 toys.
    /// </summary>
    private static void AssertItem(shopType type, string name, int foods, int toys)
    {
        if (type is not (shopType.Food or shopType.Toy)) return;
        var (prefix, count) = type == shopType.Food ? ("food_", foods) : ("toy_", toys);
        Assert.StartsWith(prefix, name);
        Assert.InRange(int.Parse(name[prefix.Length..]), 0, count - 1);
    }
}
