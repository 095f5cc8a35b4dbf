namespace Pawhouse;

public sealed partial class GameBean
{
    /// <summary>
    /// Reads every saved value into memory, then runs the daily reset. Values outside their range (a save
    /// edited by hand, or from another build) are brought into it, in memory and in the store.
    /// </summary>
    public static void readGameSave()
    {
        var reader = new SaveReader(Store, writeBack: true);
        ReadValues(reader);
        BringStoreOnlyValuesIntoRange(reader);
        DailyReset();
    }

    /// <summary>
    /// After a change was rolled back the store holds its values from before it; the copies in memory
    /// are read again, so a later save can't write the undone change after all.
    /// </summary>
    private static void ReadBack()
    {
        if (store == null) return;
        ReadValues(new SaveReader(Store, writeBack: false));
        PendingPayments.ForgetUnmarked();
    }

    /// <summary>Reads every key that has a copy in memory, each within its range.</summary>
    private static void ReadValues(SaveReader s)
    {
        isSoundOn = s.Flag("isSoundOn", 1);
        isMusicOn = s.Flag("isMusicOn", 1);
        isFristInGame = s.Flag("isFristInGame");
        gameLanguage = s.Flag("gameLanguage");
        ReadSettings(s);
        ReadEasyControls(s);
        playerLv = s.Int("playerLv", 1, 1, Math.Max(1, GameData.jingyanDataList.Length - 1));
        playerExp = s.Count("playerExp");
        playerGolds = s.Count("playerGolds");
        playerDiamond = s.Count("playerDiamond");
        xinqingzhi = s.Int("xinqingzhi", 0, 0, MaxNeed);
        jiezhi = s.Int("jiezhi", 0, 0, MaxNeed);
        WCzhi = s.Int("WCzhi", 0, 0, MaxNeed);
        qingjiezhi = s.Int("qingjiezhi", 0, 0, MaxNeed);
        jinglizhi = s.Int("jinglizhi", 0, 0, MaxNeed);
        switchDogID = s.Int("switchDogID", 0, 0, DogCount);
        dogName = Store.GetString("dogName");
        isFirstGame = s.Flag("isFirstGame");
        firstGameTime = ReadTime("firstGameTime");
        isDoneGuide = s.Flag("isDoGuide");
        numberGuideIndex = s.Choice("numberGuideIndex", 0, 0, GameControl.LastGuideStep);
        DogYanJing = WornItem(s, "DogYanJing", GameData.yanjingDataList);
        DogShangYi = WornItem(s, "DogShangYi", GameData.shangyiDataList);
        DogXieZi = WornItem(s, "DogXieZi", GameData.xieziDataList);
        DogMaoZi = WornItem(s, "DogMaoZi", GameData.maoziDataList);
        DogXiangLian = WornItem(s, "DogXiangLian", GameData.xianglianDataList);
        for (var id = 0; id < TaskCount; id++)
        {
            TaskProgress(id) = s.Int("Task_" + id, 0, 0, GameData.taskDataList[id].finish_deep);
            TaskGot(id) = s.Flag("GotTask_" + id);
        }
        NoGet_taskNumber = s.Int("NoGet_taskNumber", TaskCount, 0, TaskCount);
        lastTime_choujiang = s.Int("lastTime_choujiang", 0, 0, 2);
        // Read from the store on first use.
        fanpaiCount = -1;
        flower = s.Flag("flower");
        iceBox = s.Flag("iceBox");
        signDay = s.Int("signDay", 0, 0, 6);
        isSignToDay = s.Flag("isSignToDay");
        signTime = ReadTime("signTime");
        nextShowGiftBoxTime = ReadTime("nextShowGiftBoxTime");
        nextInterstitialTime = ReadTime("nextInterstitialTime");
        ExitTime = ReadTime("ExitTime");
        loginGameTime = ReadTime("loginGameTime");
        numberShowWuXing = s.Int("numberShowWuXing", 10, 0, 10);
        isRateGame = s.Flag("isRateGame");
        rate_playLevelCount = s.Count("rate_playLevelCount");
        isShare = s.Flag("isShare");
        xianShiTeHui = s.Flag("xianShiTeHui");
        xianshitehuiL = s.Flag("xianshitehuiL");
        xianshitehuiR = s.Flag("xianshitehuiR");
        firstPay = s.Flag("firstPay");
        foodPackage = s.Flag("foodPackage");
        toyPackage = s.Flag("toyPackage");
        closePackage = s.Flag("closePackage");
        isNoAD = s.Flag("isNoAD");
        isAdState = s.Flag("isAdState");
        adOpenValues = s.Count("adOpenValues");
        time_ad = ReadTime("time_ad");
        adCdTime = ReadTime("adCdTime");
        openGetDoubleGoldsNum = s.Count("openGetDoubleGoldsNum");
        isOpenGambling = s.Int("isOpenGambling", 0, 0, 2);
        awheelGetAwradsCount = s.Count("awheelGetAwradsCount");
        awheelTime = ReadTime("awheelTime");
        for (var i = 0; i < playerProp.Length; i++) playerProp[i] = s.Count("playerProp" + i);
    }

    /// <summary>The keys with no copy in memory: item counts, unlock and bought flags, the draw, photo and login counters.</summary>
    private static void BringStoreOnlyValuesIntoRange(SaveReader s)
    {
        s.Count("fanpaiCount");
        // Each grows by one on use, so it stays below the int limit.
        s.Int("cat1_photo_id", 0, 0, int.MaxValue - 1);
        s.Int("login_times", 0, 0, int.MaxValue - 1);
        s.Flag("Buy_GiftPackage");
        s.Flag(PetSitterKey);
        s.Flag(YuShi_UIController.RewardKey);
        foreach (var (prefix, count) in new[] { ("food_", GameData.foodshopDataList.Length), ("toy_", GameData.toyshopDataList.Length) })
            for (var id = 0; id < count; id++)
            {
                s.Int(prefix + id, 0, 0, MaxItemCount);
                s.Flag(prefix + id + "_lock");
            }
        foreach (var slot in ClothesSlot.All)
            for (var id = 0; id < slot.Table().Length; id++)
            {
                s.Flag(slot.Name + "L" + id);
                s.Flag(slot.Name + "B" + id);
            }
    }

    /// <summary>An item of the slot's table, or nothing worn.</summary>
    private static int WornItem(SaveReader s, string key, ClotheData[] items) => s.Choice(key, DogOutfit.Nothing, 0, items.Length - 1);

    /// <summary>The first launch of a calendar day, or the first frame after midnight, restarts the daily counters.</summary>
    private static void DailyReset()
    {
        var now = Now;
        if (DaysSince(signTime, now) >= 1)
        {
            adOpenValues = 0;
            adCdTime = now;
        }

        var sinceLastLaunch = DaysSince(time_ad, now);
        if (sinceLastLaunch >= 2) signDay = 0;
        if (sinceLastLaunch >= 1)
        {
            isSignToDay = 0;
            // Saved here, or a second launch on the same day would read yesterday's sign-in and draws.
            saveSignData();
            lastTime_choujiang = 2;
            Store.SetInt("lastTime_choujiang", lastTime_choujiang);
            fanpaiCount = -1;
            Store.SetInt("fanpaiCount", 0);
            for (var id = 0; id < TaskCount; id++) AddTask(id, -10);
            for (var id = 0; id < TaskCount; id++) Set_IsGotTask(id, 0);
            saveFlowerGold(0);
            saveIceBox(0);
        }

        if (DaysSince(awheelTime, now) >= 1)
        {
            if (isOpenGambling == 1) isOpenGambling = 2;
            awheelGetAwradsCount = 0;
        }

        // From here on the reset's own moment counts as the last launch, so a date change while running
        // is measured from it. A clock set back keeps the latest moment reached: a day is rewarded once,
        // however the clock moves.
        awheelTime = Later(awheelTime, now);
        time_ad = Later(time_ad, now);
        saveAwheelData();
        saveAdValuesData();
    }

    /// <summary>Whole calendar days from the date of <paramref name="then"/> to today.</summary>
    private static int DaysSince(DateTime then, DateTime now) => (now.Date - then.Date).Days;

    private static DateTime Later(DateTime a, DateTime b) => a > b ? a : b;
}
