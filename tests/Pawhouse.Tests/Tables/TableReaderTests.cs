/*
 * Feeds short tab-separated texts to TableReader.Read with a row delegate, usually a record type's
 * static Read, and compares the records or the exact exception message. The first line left after
 * trimming is the header; its content is not checked, so most cases use a bare "h". The tests need
 * no world and share only the two food constants.
 */
using Pawhouse;
using Xunit;

namespace Pawhouse.Tests.Tables;

public sealed class TableReaderTests
{
    private const string FoodHeader = "shopID\tshopName\tshopType\tPay_Gold\tPay_Diamond\tUnLocklevel\tForwardDiamond\tExp\tShuXingZhi\tEngLishName";
    /// <summary>
    /// Must stay a valid row, or the malformed cases would fail on it before reaching the row they
    /// are about.
    /// </summary>
    private const string FoodLine = "3\t火腿肠\tGold\t20\t0\t2\t5\t0\t10\tSausage";

    /// <summary>
    /// Outer blank lines go before the header is dropped: "\n\nh\n1\t2\n3\t4" leaves h and two
    /// rows, hence 2. An empty text gives an empty array, not an error.
    /// </summary>
    [Theory]
    [InlineData("h\n1\t2\n", 1)]
    [InlineData("h\r\n1\t2\r\n\r\n", 1)]
    [InlineData("h", 0)]
    [InlineData("h\n", 0)]
    [InlineData("", 0)]
    [InlineData("\n\nh\n1\t2\n3\t4", 2)]
    public void Header_is_skipped_and_the_text_is_trimmed(string text, int records)
    {
        var rows = TableReader.Read("t.tsv", text, r => r.Int(0, "a"));
        Assert.Equal(records, rows.Length);
    }

    [Fact]
    public void Food_line_fills_every_field()
    {
        var food = TableReader.Read("food.tsv", FoodHeader + "\n" + FoodLine, ShopData.Read).Single();
        Assert.Equal(new ShopData(3, "火腿肠", PayType.Gold, 20, 0, 2, 5, 0, 10, "Sausage"), food);
    }

    [Fact]
    public void Wardrobe_line_stores_the_price_columns_crosswise()
    {
        var item = TableReader.Read("maozi.tsv", "h\n2\t3\t500\t30\t0", ClotheData.Read).Single();
        Assert.Equal(500, item.BuyPrice);
        Assert.Equal(30, item.LuckPrice);
        // The constructor takes 30 before 500, the reverse of the line's order, so passing the
        // cells straight through would swap the prices.
        Assert.Equal(new ClotheData(2, 3, 30, 500, 0), item);
    }

    [Fact]
    public void Decay_line_maps_columns_to_needs()
    {
        var rates = TableReader.Read("zaixian.tsv", "h\n0\t0.5\t1\t1\t0.8\t0.6", zaixianData.Read).Single();
        Assert.Equal(new zaixianData(xinqingzhi: 0.5f, qingjiezhi: 0.8f, jiezhi: 1f, WCzhi: 1f, jinglizhi: 0.6f), rates);
    }

    [Fact]
    public void Cells_allow_signs_white_space_enum_numbers_and_extra_columns()
    {
        // Spaces and the trailing \r are trimmed, "+2" reads as 2, "3" becomes shopType.Toy by
        // number, and the fifth cell is ignored.
        var prize = TableReader.Read("fanpai.tsv", "h\n 7 \t3\ttoy_4\t+2\r\tnote", PaiData.Read).Single();
        Assert.Equal(new PaiData(7, 2, shopType.Toy, "toy_4"), prize);
    }

    /// <summary>
    /// Messages count lines from 1, including leading blank ones, but columns from 0, so a line
    /// with 9 columns lacks column 9.
    /// </summary>
    [Theory]
    [InlineData("h\n" + FoodLine + "\n3\t火腿肠\tGold\tabc\t0\t2\t5\t0\t10\tX",
        "food.tsv line 3, column 3 (Pay_Gold): 'abc' is not a whole number")]
    [InlineData("\n\nh\n3\t火腿肠\tgold\t20\t0\t2\t5\t0\t10\tX",
        "food.tsv line 4, column 2 (shopType): 'gold' is not a PayType (Diamond, Gold, NULL or a number)")]
    [InlineData("h\n3\t火腿肠\tGold\t20\t0\t2\t5\t0\t10",
        "food.tsv line 2, column 9 (EngLishName): missing (the line has 9 columns)")]
    [InlineData("h\n" + FoodLine + "\n\n" + FoodLine,
        "food.tsv line 3: blank line inside the table")]
    [InlineData("h\n" + FoodLine + "\n \t\r\n" + FoodLine,
        "food.tsv line 3: blank line inside the table")]
    public void Malformed_tables_name_the_file_line_and_column(string text, string message)
    {
        var e = Assert.Throws<TableFormatException>(() => TableReader.Read("food.tsv", text, ShopData.Read));
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void Malformed_real_is_refused()
    {
        // Refusing the comma matters: read as a thousands separator, it would turn 0,5 into 5.
        var e = Assert.Throws<TableFormatException>(() => TableReader.Read("lixian.tsv", "h\n0\t0,5\t1\t1\t1\t1", lixianData.Read));
        Assert.Equal("lixian.tsv line 2, column 1 (xinqingzhi): '0,5' is not a decimal number", e.Message);
    }
}
