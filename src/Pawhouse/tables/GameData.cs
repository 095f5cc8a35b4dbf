using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The fifteen configuration tables. Created once on the start-up object, before the player state;
/// its creation parses every table into the static arrays, which are read-only afterwards.
/// A malformed table stops start-up with a <see cref="TableFormatException"/>.
/// </summary>
public sealed class GameData : Component
{
    public static GameData? instance;

    public static ShopData[] foodshopDataList { get; private set; } = [];
    public static ShopData[] toyshopDataList { get; private set; } = [];
    public static PaiData[] fanpaiDataList { get; private set; } = [];
    public static GiftBoxData[] giftBoxDataList { get; private set; } = [];
    public static TaskData[] taskDataList { get; private set; } = [];
    public static QianDaoData[] qiandaoDataList { get; private set; } = [];
    public static JingYanData[] jingyanDataList { get; private set; } = [];
    public static UpLevelRewardData[] UpLevelRewardDataList { get; private set; } = [];
    public static zaixianData[] zaixianDataList { get; private set; } = [];
    public static lixianData[] lixianDataList { get; private set; } = [];
    public static ClotheData[] shangyiDataList { get; private set; } = [];
    public static ClotheData[] maoziDataList { get; private set; } = [];
    public static ClotheData[] yanjingDataList { get; private set; } = [];
    public static ClotheData[] xianglianDataList { get; private set; } = [];
    public static ClotheData[] xieziDataList { get; private set; } = [];

    /// <summary>Gives the text of a table by its name ("food" for food.tsv); tests replace it.</summary>
    public static Func<string, string> TableSource { get; set; } = ReadShippedTable;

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
        // The scene texts are a table too: a bad line stops start-up here like the others, not at first use.
        GameTexts.Load(TableSource("texts"));
        TableChecks.Run();
    }

    /// <summary>Parses one wardrobe table.</summary>
    public static ClotheData[] readClotheDataArray(string table) => Load(table, ClotheData.Read);

    /// <summary>Clears the tables so a new run or test starts clean.</summary>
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
        TableSource = ReadShippedTable;
    }

    private static readonly Dictionary<string, int> FirstRecordLines = new(StringComparer.Ordinal);

    private static T[] Load<T>(string table, Func<TableRow, T> parse)
    {
        var text = TableSource(table);
        FirstRecordLines[table] = TableReader.FirstRecordLine(text);
        return TableReader.Read(table + ".tsv", text, parse);
    }

    /// <summary>The file's line number of a loaded table's row, for messages about it.</summary>
    internal static int LineOf(string table, int row) => FirstRecordLines[table] + row;

    private static string ReadShippedTable(string table)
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
