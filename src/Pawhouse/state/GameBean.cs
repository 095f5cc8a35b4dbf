using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The player's whole progress as process-wide values, each kept in the preference store: every
/// operation that changes a saved value writes its key in the same call. Created on the start-up
/// object after <see cref="GameData"/>; its creation loads the save once per run.
/// </summary>
public sealed partial class GameBean : Component
{
    // Set by Reset, which start-up runs on every thread before the state is read.
#pragma warning disable CS8618
    [ThreadStatic] public static int playerLv, playerExp, playerGolds, playerDiamond;
    [ThreadStatic] public static int xinqingzhi, jiezhi, WCzhi, qingjiezhi, jinglizhi;
    [ThreadStatic] public static int gameLanguage, isSoundOn, isMusicOn, isFristInGame;
    [ThreadStatic] public static int switchDogID, isFirstGame;
    [ThreadStatic] public static string dogName;
    [ThreadStatic] public static DateTime firstGameTime;
    [ThreadStatic] public static int isDoneGuide, numberGuideIndex;
    [ThreadStatic] public static int DogShangYi, DogMaoZi, DogYanJing, DogXiangLian, DogXieZi;
    [ThreadStatic] public static int Task_0, Task_1, Task_2, Task_3, Task_4, Task_5;
    [ThreadStatic] public static int GotTask_0, GotTask_1, GotTask_2, GotTask_3, GotTask_4, GotTask_5;
    [ThreadStatic] public static int NoGet_taskNumber;
    [ThreadStatic] public static int lastTime_choujiang, fanpaiCount;
    [ThreadStatic] public static int flower, iceBox;
    [ThreadStatic] public static int signDay, isSignToDay;
    [ThreadStatic] public static DateTime signTime, nextShowGiftBoxTime, nextInterstitialTime, ExitTime;
    [ThreadStatic] public static int numberShowWuXing, isRateGame, isShare;
    [ThreadStatic] public static int xianShiTeHui, xianshitehuiL, xianshitehuiR, firstPay;
    [ThreadStatic] public static int foodPackage, toyPackage, closePackage;
    [ThreadStatic] public static int isNoAD, isAdState, adOpenValues;
    [ThreadStatic] public static DateTime time_ad, adCdTime;
    [ThreadStatic] public static int isOpenGambling, awheelGetAwradsCount;
    [ThreadStatic] public static DateTime awheelTime;
    [ThreadStatic] public static int[] playerProp;
    [ThreadStatic] public static int openGetDoubleGoldsNum, rate_playLevelCount;
    [ThreadStatic] public static DateTime loginGameTime;
#pragma warning restore CS8618

    /// <summary>The puppies to choose from, 1..3.</summary>
    private const int DogCount = 3;

    [ThreadStatic] private static IPreferenceStore? store;
    [ThreadStatic] private static IClock? clock;

    /// <summary>The store the values are kept in; bound from the world on creation.</summary>
    internal static IPreferenceStore Store => store ?? throw new InvalidOperationException("GameBean is not bound to a world yet.");

    /// <summary>
    /// A scope in which several keys change together: open it around every operation that writes more
    /// than one key (a price and its goods, a level and its experience, a claim and its flag).
    /// </summary>
    public static StoreTransaction Transaction() => Store.BeginTransaction();

    internal static DateTime Now => (clock ?? throw new InvalidOperationException("GameBean is not bound to a world yet.")).Now;

    /// <summary>
    /// Takes the store and clock from <paramref name="world"/>. Creation does it; the start-up
    /// component calls it first when it writes the language before the player state exists.
    /// </summary>
    public static void Bind(World world)
    {
        store = world.Store;
        clock = world.Clock;
    }

    protected override void Awake()
    {
        Bind(World);
        // Once per store, however often it is launched on.
        Store.RolledBack -= ReadBack;
        Store.RolledBack += ReadBack;
        ReadSave();
    }

    /// <summary>Reads the whole save as a launch does, refunds included; again after a restore or an import.</summary>
    public static void ReadSave()
    {
        // The load writes several keys (the daily reset, refunds, values brought into range): all or none.
        using var change = Transaction();
        // The first top is always owned.
        Store.SetInt("shangyiB0", 1);
        readGameSave();
        // After the read, so a refund that adds gold or diamonds adds to the saved amount.
        PendingPayments.RefundLeftovers();
        GuideManange.readGuideSave();
        change.Commit();
    }

    /// <summary>Restores the start values and forgets the store, so each run or test starts clean.</summary>
    [MemberNotNull(nameof(dogName), nameof(playerProp))]
    public static void Reset()
    {
        store = null;
        clock = null;
        playerLv = playerExp = playerGolds = playerDiamond = 0;
        xinqingzhi = jiezhi = WCzhi = qingjiezhi = jinglizhi = 0;
        gameLanguage = 0;
        isSoundOn = isMusicOn = 1;
        ResetSettings();
        isFristInGame = 0;
        switchDogID = isFirstGame = 0;
        dogName = "";
        isDoneGuide = numberGuideIndex = 0;
        DogShangYi = DogMaoZi = DogYanJing = DogXiangLian = DogXieZi = 0;
        Task_0 = Task_1 = Task_2 = Task_3 = Task_4 = Task_5 = 0;
        GotTask_0 = GotTask_1 = GotTask_2 = GotTask_3 = GotTask_4 = GotTask_5 = 0;
        NoGet_taskNumber = 0;
        lastTime_choujiang = 0;
        fanpaiCount = -1;
        flower = iceBox = 0;
        signDay = isSignToDay = 0;
        firstGameTime = signTime = nextShowGiftBoxTime = nextInterstitialTime = ExitTime = DateTime.MinValue;
        numberShowWuXing = isRateGame = isShare = 0;
        xianShiTeHui = xianshitehuiL = xianshitehuiR = firstPay = 0;
        foodPackage = toyPackage = closePackage = 0;
        isNoAD = isAdState = adOpenValues = 0;
        time_ad = adCdTime = awheelTime = loginGameTime = DateTime.MinValue;
        isOpenGambling = awheelGetAwradsCount = 0;
        playerProp = new int[3];
        openGetDoubleGoldsNum = rate_playLevelCount = 0;
    }

    /// <summary>
    /// Reads a time key: the decimal tick count of a local time. An absent key, or a text that is not
    /// a tick count, reads as 0001-01-01.
    /// </summary>
    public static DateTime ReadTime(string key) =>
        long.TryParse(Store.GetString(key, "0"), NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks)
            : DateTime.MinValue;

    /// <summary>Writes a time key as its decimal tick count.</summary>
    public static void SaveTime(string key, DateTime time) =>
        Store.SetString(key, time.Ticks.ToString(CultureInfo.InvariantCulture));

    private static int Clamp(long value, int min, int max) => (int)Math.Clamp(value, min, max);
}
