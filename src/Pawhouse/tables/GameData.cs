/*
 * Loads the game's configuration tables into the current session and hands them out through static
 * properties. Awake passes each table's text from TableSource to Load, which notes the line of the
 * first record and parses the records. Only then does it run TableChecks, which reads the finished
 * arrays and uses LineOf to name a faulty line. The properties store nothing themselves: they read
 * and write the State of the current session, so Reset empties that session's tables only.
 */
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
    public static GameData? instance { get => S.instance; set => S.instance = value; }

    /// <summary>
    /// The setters are private, so the arrays are replaced only by Awake and Reset. A new table
    /// needs a field in State, a property here, a Load call in Awake and an empty value in Reset.
    /// </summary>
    public static ShopData[] foodshopDataList { get => S.foodshopDataList; private set => S.foodshopDataList = value; }
    public static ShopData[] toyshopDataList { get => S.toyshopDataList; private set => S.toyshopDataList = value; }
    public static PaiData[] fanpaiDataList { get => S.fanpaiDataList; private set => S.fanpaiDataList = value; }
    public static GiftBoxData[] giftBoxDataList { get => S.giftBoxDataList; private set => S.giftBoxDataList = value; }
    public static TaskData[] taskDataList { get => S.taskDataList; private set => S.taskDataList = value; }
    public static QianDaoData[] qiandaoDataList { get => S.qiandaoDataList; private set => S.qiandaoDataList = value; }
    public static JingYanData[] jingyanDataList { get => S.jingyanDataList; private set => S.jingyanDataList = value; }
    public static UpLevelRewardData[] UpLevelRewardDataList { get => S.UpLevelRewardDataList; private set => S.UpLevelRewardDataList = value; }
    public static zaixianData[] zaixianDataList { get => S.zaixianDataList; private set => S.zaixianDataList = value; }
    public static lixianData[] lixianDataList { get => S.lixianDataList; private set => S.lixianDataList = value; }
    /// <summary>
    /// The five wardrobe tables share one record type and parser, so a change to ClotheData.Read
    /// changes the format of all five.
    /// </summary>
    public static ClotheData[] shangyiDataList { get => S.shangyiDataList; private set => S.shangyiDataList = value; }
    public static ClotheData[] maoziDataList { get => S.maoziDataList; private set => S.maoziDataList = value; }
    public static ClotheData[] yanjingDataList { get => S.yanjingDataList; private set => S.yanjingDataList = value; }
    public static ClotheData[] xianglianDataList { get => S.xianglianDataList; private set => S.xianglianDataList = value; }
    public static ClotheData[] xieziDataList { get => S.xieziDataList; private set => S.xieziDataList = value; }
    public static PriceData[] priceDataList { get => S.priceDataList; private set => S.priceDataList = value; }

    /// <summary>Gives the text of a table by its name ("food" for food.tsv); tests replace it.</summary>
    public static Func<string, string> TableSource { get => S.TableSource; set => S.TableSource = value; }

    /// <summary>
    /// A fault in a table throws out of this method at once: tables assigned earlier keep their new
    /// rows, later ones keep what they held before.
    /// </summary>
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
        // Must follow the Load calls: the checks compare tables with one another, for example
        // prizes with the number of foods, and LineOf knows a table only once Load has run for it.
        TableChecks.Run();
    }

    /// <summary>Parses one wardrobe table.</summary>
    public static ClotheData[] readClotheDataArray(string table) => Load(table, ClotheData.Read);

    /// <summary>Empty tables read from the shipped files: the start of every run and test.</summary>
    [MemberNotNull(nameof(TableSource))]
    public static void Reset()
    {
        instance = null;
        // Both properties get the same empty array; it has no elements to change, and Awake later
        // gives each its own.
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
        // This also drops a source that a test put in, so the next load reads from disk again.
        TableSource = ReadShippedTable;
    }

    /// <summary>
    /// Keyed by table name without ".tsv", case-sensitive, and created on first use. A name that
    /// never went through Load, such as "texts", has no entry, and LineOf throws for it.
    /// </summary>
    private static Dictionary<string, int> FirstRecordLines => _firstRecordLines ??= new(StringComparer.Ordinal);

    private static Dictionary<string, int>? _firstRecordLines { get => S._firstRecordLines; set => S._firstRecordLines = value; }

    private static T[] Load<T>(string table, Func<TableRow, T> parse)
    {
        // The text is fetched once, so the noted line number and the parsed records come from the
        // same content.
        var text = TableSource(table);
        FirstRecordLines[table] = TableReader.FirstRecordLine(text);
        return TableReader.Read(table + ".tsv", text, parse);
    }

    /// <summary>The file's line number of a loaded table's row, for messages about it.</summary>
    internal static int LineOf(string table, int row) => FirstRecordLines[table] + row;

    /// <summary>The text of a table as shipped beside the game.</summary>
    public static string ReadShippedTable(string table)
    {
        // Based on the program's own folder, so the working directory at launch doesn't matter.
        var folder = Path.Combine(AppContext.BaseDirectory, "data");
        // The missing-file handler comes first because both its exceptions derive from
        // IOException, and the second handler would otherwise take them and report the wrong
        // cause. Other exceptions pass through unchanged.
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

    private static State S => GameSession.Current.Tables;

    /// <summary>This part of the game's state, held by the session.</summary>
#pragma warning disable CS8618
    internal sealed partial class State
    {
        internal GameData? instance;
        /// <summary>
        /// The arrays have no initial value here, hence the disabled nullable warning; Reset
        /// assigns them.
        /// </summary>
        internal ShopData[] foodshopDataList;
        internal ShopData[] toyshopDataList;
        internal PaiData[] fanpaiDataList;
        internal GiftBoxData[] giftBoxDataList;
        internal TaskData[] taskDataList;
        internal QianDaoData[] qiandaoDataList;
        internal JingYanData[] jingyanDataList;
        internal UpLevelRewardData[] UpLevelRewardDataList;
        internal zaixianData[] zaixianDataList;
        internal lixianData[] lixianDataList;
        internal ClotheData[] shangyiDataList;
        internal ClotheData[] maoziDataList;
        internal ClotheData[] yanjingDataList;
        internal ClotheData[] xianglianDataList;
        internal ClotheData[] xieziDataList;
        internal PriceData[] priceDataList;
        internal Func<string, string> TableSource;
        internal Dictionary<string, int>? _firstRecordLines;
    }
#pragma warning restore CS8618
}
