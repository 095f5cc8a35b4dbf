using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The player's whole progress, held by the game's session, each value kept in the preference store: every
/// operation that changes a saved value writes its key in the same call. Created on the start-up
/// object after <see cref="GameData"/>; its creation loads the save once per run.
/// </summary>
public sealed partial class GameBean : Component
{
    /// <summary>Player level, 1 up to the experience table's last row.</summary>
    public static int playerLv { get => S.playerLv; set => S.playerLv = value; }
    /// <summary>Experience gathered towards the next level.</summary>
    public static int playerExp { get => S.playerExp; set => S.playerExp = value; }
    /// <summary>Gold, 0..2147483647.</summary>
    public static int playerGolds { get => S.playerGolds; set => S.playerGolds = value; }
    /// <summary>Diamonds, 0..2147483647.</summary>
    public static int playerDiamond { get => S.playerDiamond; set => S.playerDiamond = value; }
    /// <summary>Mood (xinqing), 0..100 where 100 is happy.</summary>
    public static int xinqingzhi { get => S.xinqingzhi; set => S.xinqingzhi = value; }
    /// <summary>Hunger (jie), 0..100 where 100 is fed.</summary>
    public static int jiezhi { get => S.jiezhi; set => S.jiezhi = value; }
    /// <summary>Toilet, 0..100 where 100 is no urge.</summary>
    public static int WCzhi { get => S.WCzhi; set => S.WCzhi = value; }
    /// <summary>Cleanliness (qingjie), 0..100 where 100 is clean.</summary>
    public static int qingjiezhi { get => S.qingjiezhi; set => S.qingjiezhi = value; }
    /// <summary>Energy (jingli), 0..100 where 100 is rested.</summary>
    public static int jinglizhi { get => S.jinglizhi; set => S.jinglizhi = value; }
    /// <summary>Language shown: 0 Chinese, 1 English; a choice made in the options is also kept under "chosenLanguage".</summary>
    public static int gameLanguage { get => S.gameLanguage; set => S.gameLanguage = value; }
    /// <summary>Flag: sound effects on; follows <see cref="soundVolume"/> above 0.</summary>
    public static int isSoundOn { get => S.isSoundOn; set => S.isSoundOn = value; }
    /// <summary>Flag: music on; follows <see cref="musicVolume"/> above 0.</summary>
    public static int isMusicOn { get => S.isMusicOn; set => S.isMusicOn = value; }
    /// <summary>Flag kept and saved unchanged; nothing depends on it.</summary>
    public static int isFristInGame { get => S.isFristInGame; set => S.isFristInGame = value; }
    /// <summary>The chosen puppy, 1..3; 0 before the first choice.</summary>
    public static int switchDogID { get => S.switchDogID; set => S.switchDogID = value; }
    /// <summary>Flag: a puppy has been chosen, so the lobby skips the choice.</summary>
    public static int isFirstGame { get => S.isFirstGame; set => S.isFirstGame = value; }
    /// <summary>The chosen puppy's name.</summary>
    public static string dogName { get => S.dogName; set => S.dogName = value; }
    /// <summary>End of the limited-time offer: 48 hours after the first puppy choice.</summary>
    public static DateTime firstGameTime { get => S.firstGameTime; set => S.firstGameTime = value; }
    /// <summary>Flag: the first-run guide is finished; save key "isDoGuide".</summary>
    public static int isDoneGuide { get => S.isDoneGuide; set => S.isDoneGuide = value; }
    /// <summary>Current step of the first-run guide, 0..23.</summary>
    public static int numberGuideIndex { get => S.numberGuideIndex; set => S.numberGuideIndex = value; }
    /// <summary>Worn top (shangyi): an item index 0..9, 100 (<see cref="DogOutfit.Nothing"/>) for none.</summary>
    public static int DogShangYi { get => S.DogShangYi; set => S.DogShangYi = value; }
    /// <summary>Worn hat (maozi): an item index 0..9, 100 for none.</summary>
    public static int DogMaoZi { get => S.DogMaoZi; set => S.DogMaoZi = value; }
    /// <summary>Worn glasses (yanjing): an item index 0..9, 100 for none.</summary>
    public static int DogYanJing { get => S.DogYanJing; set => S.DogYanJing = value; }
    /// <summary>Worn necklace (xianglian): an item index 0..9, 100 for none.</summary>
    public static int DogXiangLian { get => S.DogXiangLian; set => S.DogXiangLian = value; }
    /// <summary>Worn shoes (xiezi): an item index 0..9, 100 for none.</summary>
    public static int DogXieZi { get => S.DogXieZi; set => S.DogXieZi = value; }
    /// <summary>Progress of daily task 0 (eat), up to its table target.</summary>
    public static int Task_0 { get => S.Task_0; set => S.Task_0 = value; }
    /// <summary>Progress of daily task 1 (start a mini-game), up to its table target.</summary>
    public static int Task_1 { get => S.Task_1; set => S.Task_1 = value; }
    /// <summary>Progress of daily task 2 (a good bath), up to its table target.</summary>
    public static int Task_2 { get => S.Task_2; set => S.Task_2 = value; }
    /// <summary>Progress of daily task 3 (a full sleep), up to its table target.</summary>
    public static int Task_3 { get => S.Task_3; set => S.Task_3 = value; }
    /// <summary>Progress of daily task 4 (play with a toy or the ball), up to its table target.</summary>
    public static int Task_4 { get => S.Task_4; set => S.Task_4 = value; }
    /// <summary>Progress of daily task 5 (stroke the puppy), up to its table target.</summary>
    public static int Task_5 { get => S.Task_5; set => S.Task_5 = value; }
    /// <summary>Flag: daily task 0's reward was collected.</summary>
    public static int GotTask_0 { get => S.GotTask_0; set => S.GotTask_0 = value; }
    /// <summary>Flag: daily task 1's reward was collected.</summary>
    public static int GotTask_1 { get => S.GotTask_1; set => S.GotTask_1 = value; }
    /// <summary>Flag: daily task 2's reward was collected.</summary>
    public static int GotTask_2 { get => S.GotTask_2; set => S.GotTask_2 = value; }
    /// <summary>Flag: daily task 3's reward was collected.</summary>
    public static int GotTask_3 { get => S.GotTask_3; set => S.GotTask_3 = value; }
    /// <summary>Flag: daily task 4's reward was collected.</summary>
    public static int GotTask_4 { get => S.GotTask_4; set => S.GotTask_4 = value; }
    /// <summary>Flag: daily task 5's reward was collected.</summary>
    public static int GotTask_5 { get => S.GotTask_5; set => S.GotTask_5 = value; }
    /// <summary>Finished tasks whose reward waits to be collected, 0..6.</summary>
    public static int NoGet_taskNumber { get => S.NoGet_taskNumber; set => S.NoGet_taskNumber = value; }
    /// <summary>Free card-flip (choujiang) draws left today, 0..2.</summary>
    public static int lastTime_choujiang { get => S.lastTime_choujiang; set => S.lastTime_choujiang = value; }
    /// <summary>Paid card-flip (fanpai) draws today; -1 until read from the store on first use.</summary>
    public static int fanpaiCount { get => S.fanpaiCount; set => S.fanpaiCount = value; }
    /// <summary>Flag: today's flower-pot gold was collected.</summary>
    public static int flower { get => S.flower; set => S.flower = value; }
    /// <summary>Flag: today's fridge gift was collected.</summary>
    public static int iceBox { get => S.iceBox; set => S.iceBox = value; }
    /// <summary>Day of the seven-day sign-in (qiandao) track, 0..6.</summary>
    public static int signDay { get => S.signDay; set => S.signDay = value; }
    /// <summary>Flag: signed in today.</summary>
    public static int isSignToDay { get => S.isSignToDay; set => S.isSignToDay = value; }
    /// <summary>Time of the last sign-in.</summary>
    public static DateTime signTime { get => S.signTime; set => S.signTime = value; }
    /// <summary>When the next gift box may drop in the living room.</summary>
    public static DateTime nextShowGiftBoxTime { get => S.nextShowGiftBoxTime; set => S.nextShowGiftBoxTime = value; }
    /// <summary>Earliest time for the next full-screen ad.</summary>
    public static DateTime nextInterstitialTime { get => S.nextInterstitialTime; set => S.nextInterstitialTime = value; }
    /// <summary>Last heartbeat (every 3 seconds), taken as the moment the game was left.</summary>
    public static DateTime ExitTime { get => S.ExitTime; set => S.ExitTime = value; }
    /// <summary>Count-down to the rating (wuxing, five-star) prompt, 0..10.</summary>
    public static int numberShowWuXing { get => S.numberShowWuXing; set => S.numberShowWuXing = value; }
    /// <summary>Flag: the player went to rate the game.</summary>
    public static int isRateGame { get => S.isRateGame; set => S.isRateGame = value; }
    /// <summary>Flag: the share reward was paid.</summary>
    public static int isShare { get => S.isShare; set => S.isShare = value; }
    /// <summary>Offer flag loaded and kept; nothing sets or reads it.</summary>
    public static int xianShiTeHui { get => S.xianShiTeHui; set => S.xianShiTeHui = value; }
    /// <summary>Flag: the limited-time offer's left (paid) deal was taken.</summary>
    public static int xianshitehuiL { get => S.xianshitehuiL; set => S.xianshitehuiL = value; }
    /// <summary>Flag: the limited-time offer's right (diamond) deal was taken.</summary>
    public static int xianshitehuiR { get => S.xianshitehuiR; set => S.xianshitehuiR = value; }
    /// <summary>Flag: the first-purchase offer was bought.</summary>
    public static int firstPay { get => S.firstPay; set => S.firstPay = value; }
    /// <summary>Flag: the food package was bought.</summary>
    public static int foodPackage { get => S.foodPackage; set => S.foodPackage = value; }
    /// <summary>Flag: the toy package was bought.</summary>
    public static int toyPackage { get => S.toyPackage; set => S.toyPackage = value; }
    /// <summary>Flag: the clothes package was bought.</summary>
    public static int closePackage { get => S.closePackage; set => S.closePackage = value; }
    /// <summary>Flag: ads are removed, set by any purchase.</summary>
    public static int isNoAD { get => S.isNoAD; set => S.isNoAD = value; }
    /// <summary>Flag: the player has paid for something.</summary>
    public static int isAdState { get => S.isAdState; set => S.isAdState = value; }
    /// <summary>Daily ad counter: nothing raises it; cleared daily and saved at every launch.</summary>
    public static int adOpenValues { get => S.adOpenValues; set => S.adOpenValues = value; }
    /// <summary>Latest launch moment the save has seen; a new day is counted from it.</summary>
    public static DateTime time_ad { get => S.time_ad; set => S.time_ad = value; }
    /// <summary>Time of the last daily ad reset.</summary>
    public static DateTime adCdTime { get => S.adCdTime; set => S.adCdTime = value; }
    /// <summary>Lucky-wheel state, 0..2; a new day turns 1 into 2.</summary>
    public static int isOpenGambling { get => S.isOpenGambling; set => S.isOpenGambling = value; }
    /// <summary>Lucky-wheel prizes taken today.</summary>
    public static int awheelGetAwradsCount { get => S.awheelGetAwradsCount; set => S.awheelGetAwradsCount = value; }
    /// <summary>Latest launch moment, for the lucky wheel's daily reset.</summary>
    public static DateTime awheelTime { get => S.awheelTime; set => S.awheelTime = value; }
    /// <summary>Three reserved item counters, save keys "playerProp0".."playerProp2"; no rule uses them.</summary>
    public static int[] playerProp { get => S.playerProp; set => S.playerProp = value; }
    /// <summary>Loaded at start; nothing changes it.</summary>
    public static int openGetDoubleGoldsNum { get => S.openGetDoubleGoldsNum; set => S.openGetDoubleGoldsNum = value; }
    /// <summary>Loaded at start; nothing changes it.</summary>
    public static int rate_playLevelCount { get => S.rate_playLevelCount; set => S.rate_playLevelCount = value; }
    /// <summary>Loaded at start; nothing changes it.</summary>
    public static DateTime loginGameTime { get => S.loginGameTime; set => S.loginGameTime = value; }

    /// <summary>The puppies to choose from, 1..3.</summary>
    private const int DogCount = 3;

    private static IPreferenceStore? store { get => S.store; set => S.store = value; }
    private static IClock? clock { get => S.clock; set => S.clock = value; }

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

    /// <summary>This part of the game's state, held by the session.</summary>
#pragma warning disable CS8618
    internal sealed partial class State
    {
        internal int playerLv;
        internal int playerExp;
        internal int playerGolds;
        internal int playerDiamond;
        internal int xinqingzhi;
        internal int jiezhi;
        internal int WCzhi;
        internal int qingjiezhi;
        internal int jinglizhi;
        internal int gameLanguage;
        internal int isSoundOn;
        internal int isMusicOn;
        internal int isFristInGame;
        internal int switchDogID;
        internal int isFirstGame;
        internal string dogName;
        internal DateTime firstGameTime;
        internal int isDoneGuide;
        internal int numberGuideIndex;
        internal int DogShangYi;
        internal int DogMaoZi;
        internal int DogYanJing;
        internal int DogXiangLian;
        internal int DogXieZi;
        internal int Task_0;
        internal int Task_1;
        internal int Task_2;
        internal int Task_3;
        internal int Task_4;
        internal int Task_5;
        internal int GotTask_0;
        internal int GotTask_1;
        internal int GotTask_2;
        internal int GotTask_3;
        internal int GotTask_4;
        internal int GotTask_5;
        internal int NoGet_taskNumber;
        internal int lastTime_choujiang;
        internal int fanpaiCount;
        internal int flower;
        internal int iceBox;
        internal int signDay;
        internal int isSignToDay;
        internal DateTime signTime;
        internal DateTime nextShowGiftBoxTime;
        internal DateTime nextInterstitialTime;
        internal DateTime ExitTime;
        internal int numberShowWuXing;
        internal int isRateGame;
        internal int isShare;
        internal int xianShiTeHui;
        internal int xianshitehuiL;
        internal int xianshitehuiR;
        internal int firstPay;
        internal int foodPackage;
        internal int toyPackage;
        internal int closePackage;
        internal int isNoAD;
        internal int isAdState;
        internal int adOpenValues;
        internal DateTime time_ad;
        internal DateTime adCdTime;
        internal int isOpenGambling;
        internal int awheelGetAwradsCount;
        internal DateTime awheelTime;
        internal int[] playerProp;
        internal int openGetDoubleGoldsNum;
        internal int rate_playLevelCount;
        internal DateTime loginGameTime;
        internal IPreferenceStore? store;
        internal IClock? clock;
    }
#pragma warning restore CS8618
}
