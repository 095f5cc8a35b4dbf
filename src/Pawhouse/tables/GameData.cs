using System.Diagnostics.CodeAnalysis;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The sixteen configuration tables. Created once on the start-up object, before the player state;
/// its creation parses every table into the static arrays, which are read-only afterwards.
/// A malformed table stops start-up with a <see cref="TableFormatException"/>.
/// </summary>
public sealed class GameData : Component
{
    [ThreadStatic] public static GameData? instance;

    // Set by Reset, which start-up runs on every thread before the tables are read.
#pragma warning disable CS8618
    [field: ThreadStatic] public static ShopData[] foodshopDataList { get; private set; }
    [field: ThreadStatic] public static ShopData[] toyshopDataList { get; private set; }
    [field: ThreadStatic] public static PaiData[] fanpaiDataList { get; private set; }
    [field: ThreadStatic] public static GiftBoxData[] giftBoxDataList { get; private set; }
    [field: ThreadStatic] public static TaskData[] taskDataList { get; private set; }
    [field: ThreadStatic] public static QianDaoData[] qiandaoDataList { get; private set; }
    [field: ThreadStatic] public static JingYanData[] jingyanDataList { get; private set; }
    [field: ThreadStatic] public static UpLevelRewardData[] UpLevelRewardDataList { get; private set; }
    [field: ThreadStatic] public static zaixianData[] zaixianDataList { get; private set; }
    [field: ThreadStatic] public static lixianData[] lixianDataList { get; private set; }
    [field: ThreadStatic] public static ClotheData[] shangyiDataList { get; private set; }
    [field: ThreadStatic] public static ClotheData[] maoziDataList { get; private set; }
    [field: ThreadStatic] public static ClotheData[] yanjingDataList { get; private set; }
    [field: ThreadStatic] public static ClotheData[] xianglianDataList { get; private set; }
    [field: ThreadStatic] public static ClotheData[] xieziDataList { get; private set; }
    [field: ThreadStatic] public static PriceData[] priceDataList { get; private set; }

    /// <summary>Gives the text of a table by its name ("food" for food.tsv); tests replace it.</summary>
    [field: ThreadStatic] public static Func<string, string> TableSource { get; set; }
#pragma warning restore CS8618

    protected override void Awake()
    {
        instance = this;
        foodshopDataList = Load("food", ShopData.Read);
        toyshopDataList = Load("toy", ShopData.Read);
        fanpaiDataList = Load("fanpai", PaiData.Read);
        giftBoxDataList = Load("giftbox", GiftBoxData.Read);
        taskDataList = Load("task", TaskData.Read);
        qiandaoDataList = Load("qiandao", QianDaoData.Read);
        jingyanDataList = Load("jingyan", JingYanData.Read);
        UpLevelRewardDataList = Load("uplevelreward", UpLevelRewardData.Read);
        zaixianDataList = Load("zaixian", zaixianData.Read);
        lixianDataList = Load("lixian", lixianData.Read);
        shangyiDataList = readClotheDataArray("shangyi");
        maoziDataList = readClotheDataArray("maozi");
        yanjingDataList = readClotheDataArray("yanjing");
        xianglianDataList = readClotheDataArray("xianglian");
        xieziDataList = readClotheDataArray("xiezi");
        priceDataList = Load("price", PriceData.Read);
        // The scene texts are a table too: a bad line stops start-up here like the others, not at first use.
        GameTexts.Load(TableSource("texts"));
        TableChecks.Run();
    }

    /// <summary>Parses one wardrobe table.</summary>
    public static ClotheData[] readClotheDataArray(string table) => Load(table, ClotheData.Read);

    /// <summary>Empty tables read from the shipped files: the start of every run and test.</summary>
    [MemberNotNull(nameof(TableSource))]
    public static void Reset()
    {
        instance = null;
        foodshopDataList = toyshopDataList = [];
        fanpaiDataList = [];
        giftBoxDataList = [];
        taskDataList = [];
        qiandaoDataList = [];
        jingyanDataList = [];
        UpLevelRewardDataList = [];
        zaixianDataList = [];
        lixianDataList = [];
        shangyiDataList = maoziDataList = yanjingDataList = xianglianDataList = xieziDataList = [];
        priceDataList = [];
        TableSource = ReadShippedTable;
    }

    private static Dictionary<string, int> FirstRecordLines => _firstRecordLines ??= new(StringComparer.Ordinal);

    [ThreadStatic] private static Dictionary<string, int>? _firstRecordLines;

    private static T[] Load<T>(string table, Func<TableRow, T> parse)
    {
        var text = TableSource(table);
        FirstRecordLines[table] = TableReader.FirstRecordLine(text);
        return TableReader.Read(table + ".tsv", text, parse);
    }

    /// <summary>The file's line number of a loaded table's row, for messages about it.</summary>
    internal static int LineOf(string table, int row) => FirstRecordLines[table] + row;

    /// <summary>The text of a table as shipped beside the game.</summary>
    public static string ReadShippedTable(string table)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "data");
        try
        {
            return File.ReadAllText(Path.Combine(folder, table + ".tsv"));
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new TableFormatException($"{table}.tsv: the file is missing from {folder}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new TableFormatException($"{table}.tsv: can't be read ({e.Message})");
        }
    }
}
