namespace Pawhouse;

public sealed partial class GameBean
{
    /// <summary>
    /// Reads every saved value into memory, then runs the daily reset. Values outside their range (a save
    /// edited by hand, or from an older build) are brought into it, in memory and in the store.
    /// </summary>
    public static void readGameSave()
    {
        var s = Store;
        isSoundOn = s.GetInt("isSoundOn", 1);
        isMusicOn = s.GetInt("isMusicOn", 1);
        isFristInGame = s.GetInt("isFristInGame");
        gameLanguage = s.GetInt("gameLanguage");
        playerLv = ReadInt("playerLv", 1, 1, Math.Max(1, GameData.jingyanDataList.Length - 1));
        playerExp = ReadInt("playerExp", 0, 0, int.MaxValue);
        playerGolds = ReadInt("playerGolds", 0, 0, int.MaxValue);
        playerDiamond = ReadInt("playerDiamond", 0, 0, int.MaxValue);
        xinqingzhi = ReadInt("xinqingzhi", 0, 0, MaxNeed);
        jiezhi = ReadInt("jiezhi", 0, 0, MaxNeed);
        WCzhi = ReadInt("WCzhi", 0, 0, MaxNeed);
        qingjiezhi = ReadInt("qingjiezhi", 0, 0, MaxNeed);
        jinglizhi = ReadInt("jinglizhi", 0, 0, MaxNeed);
        switchDogID = s.GetInt("switchDogID");
        dogName = s.GetString("dogName");
        isFirstGame = s.GetInt("isFirstGame");
        firstGameTime = ReadTime("firstGameTime");
        isDoneGuide = s.GetInt("isDoGuide");
        numberGuideIndex = s.GetInt("numberGuideIndex");
        DogYanJing = s.GetInt("DogYanJing", 100);
        DogShangYi = s.GetInt("DogShangYi", 100);
        DogXieZi = s.GetInt("DogXieZi", 100);
        DogMaoZi = s.GetInt("DogMaoZi", 100);
        DogXiangLian = s.GetInt("DogXiangLian", 100);
        for (var id = 0; id < TaskCount; id++)
        {
            TaskProgress(id) = s.GetInt("Task_" + id);
            TaskGot(id) = s.GetInt("GotTask_" + id);
        }
        NoGet_taskNumber = ReadInt("NoGet_taskNumber", TaskCount, 0, TaskCount);
        lastTime_choujiang = ReadInt("lastTime_choujiang", 0, 0, 2);
        flower = s.GetInt("flower");
        iceBox = s.GetInt("iceBox");
        signDay = ReadInt("signDay", 0, 0, 6);
        isSignToDay = s.GetInt("isSignToDay");
        signTime = ReadTime("signTime");
        nextShowGiftBoxTime = ReadTime("nextShowGiftBoxTime");
        nextInterstitialTime = ReadTime("nextInterstitialTime");
        ExitTime = ReadTime("ExitTime");
        loginGameTime = ReadTime("loginGameTime");
        numberShowWuXing = ReadInt("numberShowWuXing", 10, 0, 10);
        isRateGame = s.GetInt("isRateGame");
        rate_playLevelCount = s.GetInt("rate_playLevelCount");
        isShare = s.GetInt("isShare");
        xianShiTeHui = s.GetInt("xianShiTeHui");
        xianshitehuiL = s.GetInt("xianshitehuiL");
        xianshitehuiR = s.GetInt("xianshitehuiR");
        firstPay = s.GetInt("firstPay");
        foodPackage = s.GetInt("foodPackage");
        toyPackage = s.GetInt("toyPackage");
        closePackage = s.GetInt("closePackage");
        isNoAD = s.GetInt("isNoAD");
        isAdState = s.GetInt("isAdState");
        adOpenValues = s.GetInt("adOpenValues");
        time_ad = ReadTime("time_ad");
        adCdTime = ReadTime("adCdTime");
        openGetDoubleGoldsNum = s.GetInt("openGetDoubleGoldsNum");
        loadAwheelData();

        DailyReset();

        for (var i = 0; i < playerProp.Length; i++) playerProp[i] = s.GetInt("playerProp" + i);
    }

    /// <summary>Reads an int key kept within <paramref name="min"/>..<paramref name="max"/>; a value outside is stored back in range.</summary>
    private static int ReadInt(string key, int defaultValue, int min, int max)
    {
        var stored = Store.GetInt(key, defaultValue);
        var ranged = Math.Clamp(stored, min, max);
        if (ranged != stored) Store.SetInt(key, ranged);
        return ranged;
    }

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

        awheelTime = now;
        // From here on the reset's own moment counts as the last launch, so a date change while
        // running is measured from it.
        time_ad = now;
        saveAwheelData();
        saveAdValuesData();
    }

    /// <summary>Whole calendar days from the date of <paramref name="then"/> to today.</summary>
    private static int DaysSince(DateTime then, DateTime now) => (now.Date - then.Date).Days;
}
