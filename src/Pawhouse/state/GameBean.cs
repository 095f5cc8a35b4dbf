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
    /// <summary>Player level, 1 up to the experience table's last row.</summary>
    [ThreadStatic] public static int playerLv;
    /// <summary>Experience gathered towards the next level.</summary>
    [ThreadStatic] public static int playerExp;
    /// <summary>Gold, 0..2147483647.</summary>
    [ThreadStatic] public static int playerGolds;
    /// <summary>Diamonds, 0..2147483647.</summary>
    [ThreadStatic] public static int playerDiamond;
    /// <summary>Mood (xinqing), 0..100 where 100 is happy.</summary>
    [ThreadStatic] public static int xinqingzhi;
    /// <summary>Hunger (jie), 0..100 where 100 is fed.</summary>
    [ThreadStatic] public static int jiezhi;
    /// <summary>Toilet, 0..100 where 100 is no urge.</summary>
    [ThreadStatic] public static int WCzhi;
    /// <summary>Cleanliness (qingjie), 0..100 where 100 is clean.</summary>
    [ThreadStatic] public static int qingjiezhi;
    /// <summary>Energy (jingli), 0..100 where 100 is rested.</summary>
    [ThreadStatic] public static int jinglizhi;
    /// <summary>Language shown: 0 Chinese, 1 English; a choice made in the options is also kept under "chosenLanguage".</summary>
    [ThreadStatic] public static int gameLanguage;
    /// <summary>Flag: sound effects on; follows <see cref="soundVolume"/> above 0.</summary>
    [ThreadStatic] public static int isSoundOn;
    /// <summary>Flag: music on; follows <see cref="musicVolume"/> above 0.</summary>
    [ThreadStatic] public static int isMusicOn;
    /// <summary>Flag kept and saved unchanged; nothing depends on it.</summary>
    [ThreadStatic] public static int isFristInGame;
    /// <summary>The chosen puppy, 1..3; 0 before the first choice.</summary>
    [ThreadStatic] public static int switchDogID;
    /// <summary>Flag: a puppy has been chosen, so the lobby skips the choice.</summary>
    [ThreadStatic] public static int isFirstGame;
    /// <summary>The chosen puppy's name.</summary>
    [ThreadStatic] public static string dogName;
    /// <summary>End of the limited-time offer: 48 hours after the first puppy choice.</summary>
    [ThreadStatic] public static DateTime firstGameTime;
    /// <summary>Flag: the first-run guide is finished; save key "isDoGuide".</summary>
    [ThreadStatic] public static int isDoneGuide;
    /// <summary>Current step of the first-run guide, 0..23.</summary>
    [ThreadStatic] public static int numberGuideIndex;
    /// <summary>Worn top (shangyi): an item index 0..9, 100 (<see cref="DogOutfit.Nothing"/>) for none.</summary>
    [ThreadStatic] public static int DogShangYi;
    /// <summary>Worn hat (maozi): an item index 0..9, 100 for none.</summary>
    [ThreadStatic] public static int DogMaoZi;
    /// <summary>Worn glasses (yanjing): an item index 0..9, 100 for none.</summary>
    [ThreadStatic] public static int DogYanJing;
    /// <summary>Worn necklace (xianglian): an item index 0..9, 100 for none.</summary>
    [ThreadStatic] public static int DogXiangLian;
    /// <summary>Worn shoes (xiezi): an item index 0..9, 100 for none.</summary>
    [ThreadStatic] public static int DogXieZi;
    /// <summary>Progress of daily task 0 (eat), up to its table target.</summary>
    [ThreadStatic] public static int Task_0;
    /// <summary>Progress of daily task 1 (start a mini-game), up to its table target.</summary>
    [ThreadStatic] public static int Task_1;
    /// <summary>Progress of daily task 2 (a good bath), up to its table target.</summary>
    [ThreadStatic] public static int Task_2;
    /// <summary>Progress of daily task 3 (a full sleep), up to its table target.</summary>
    [ThreadStatic] public static int Task_3;
    /// <summary>Progress of daily task 4 (play with a toy or the ball), up to its table target.</summary>
    [ThreadStatic] public static int Task_4;
    /// <summary>Progress of daily task 5 (stroke the puppy), up to its table target.</summary>
    [ThreadStatic] public static int Task_5;
    /// <summary>Flag: daily task 0's reward was collected.</summary>
    [ThreadStatic] public static int GotTask_0;
    /// <summary>Flag: daily task 1's reward was collected.</summary>
    [ThreadStatic] public static int GotTask_1;
    /// <summary>Flag: daily task 2's reward was collected.</summary>
    [ThreadStatic] public static int GotTask_2;
    /// <summary>Flag: daily task 3's reward was collected.</summary>
    [ThreadStatic] public static int GotTask_3;
    /// <summary>Flag: daily task 4's reward was collected.</summary>
    [ThreadStatic] public static int GotTask_4;
    /// <summary>Flag: daily task 5's reward was collected.</summary>
    [ThreadStatic] public static int GotTask_5;
    /// <summary>Finished tasks whose reward waits to be collected, 0..6.</summary>
    [ThreadStatic] public static int NoGet_taskNumber;
    /// <summary>Free card-flip (choujiang) draws left today, 0..2.</summary>
    [ThreadStatic] public static int lastTime_choujiang;
    /// <summary>Paid card-flip (fanpai) draws today; -1 until read from the store on first use.</summary>
    [ThreadStatic] public static int fanpaiCount;
    /// <summary>Flag: today's flower-pot gold was collected.</summary>
    [ThreadStatic] public static int flower;
    /// <summary>Flag: today's fridge gift was collected.</summary>
    [ThreadStatic] public static int iceBox;
    /// <summary>Day of the seven-day sign-in (qiandao) track, 0..6.</summary>
    [ThreadStatic] public static int signDay;
    /// <summary>Flag: signed in today.</summary>
    [ThreadStatic] public static int isSignToDay;
    /// <summary>Time of the last sign-in.</summary>
    [ThreadStatic] public static DateTime signTime;
    /// <summary>When the next gift box may drop in the living room.</summary>
    [ThreadStatic] public static DateTime nextShowGiftBoxTime;
    /// <summary>Earliest time for the next full-screen ad.</summary>
    [ThreadStatic] public static DateTime nextInterstitialTime;
    /// <summary>Last heartbeat (every 3 seconds), taken as the moment the game was left.</summary>
    [ThreadStatic] public static DateTime ExitTime;
    /// <summary>Count-down to the rating (wuxing, five-star) prompt, 0..10.</summary>
    [ThreadStatic] public static int numberShowWuXing;
    /// <summary>Flag: the player went to rate the game.</summary>
    [ThreadStatic] public static int isRateGame;
    /// <summary>Flag: the share reward was paid.</summary>
    [ThreadStatic] public static int isShare;
    /// <summary>Offer flag loaded and kept; nothing sets or reads it.</summary>
    [ThreadStatic] public static int xianShiTeHui;
    /// <summary>Flag: the limited-time offer's left (paid) deal was taken.</summary>
    [ThreadStatic] public static int xianshitehuiL;
    /// <summary>Flag: the limited-time offer's right (diamond) deal was taken.</summary>
    [ThreadStatic] public static int xianshitehuiR;
    /// <summary>Flag: the first-purchase offer was bought.</summary>
    [ThreadStatic] public static int firstPay;
    /// <summary>Flag: the food package was bought.</summary>
    [ThreadStatic] public static int foodPackage;
    /// <summary>Flag: the toy package was bought.</summary>
    [ThreadStatic] public static int toyPackage;
    /// <summary>Flag: the clothes package was bought.</summary>
    [ThreadStatic] public static int closePackage;
    /// <summary>Flag: ads are removed, set by any purchase.</summary>
    [ThreadStatic] public static int isNoAD;
    /// <summary>Flag: the player has paid for something.</summary>
    [ThreadStatic] public static int isAdState;
    /// <summary>Daily ad counter: nothing raises it; cleared daily and saved at every launch.</summary>
    [ThreadStatic] public static int adOpenValues;
    /// <summary>Latest launch moment the save has seen; a new day is counted from it.</summary>
    [ThreadStatic] public static DateTime time_ad;
    /// <summary>Time of the last daily ad reset.</summary>
    [ThreadStatic] public static DateTime adCdTime;
    /// <summary>Lucky-wheel state, 0..2; a new day turns 1 into 2.</summary>
    [ThreadStatic] public static int isOpenGambling;
    /// <summary>Lucky-wheel prizes taken today.</summary>
    [ThreadStatic] public static int awheelGetAwradsCount;
    /// <summary>Latest launch moment, for the lucky wheel's daily reset.</summary>
    [ThreadStatic] public static DateTime awheelTime;
    /// <summary>Three reserved item counters, save keys "playerProp0".."playerProp2"; no rule uses them.</summary>
    [ThreadStatic] public static int[] playerProp;
    /// <summary>Loaded at start; nothing changes it.</summary>
    [ThreadStatic] public static int openGetDoubleGoldsNum;
    /// <summary>Loaded at start; nothing changes it.</summary>
    [ThreadStatic] public static int rate_playLevelCount;
    /// <summary>Loaded at start; nothing changes it.</summary>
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
