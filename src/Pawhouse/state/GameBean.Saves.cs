namespace Pawhouse;

// Sign-in, rating, sharing, ads, the guide step, the lucky wheel and the saved times.
public sealed partial class GameBean
{
    public static void saveSignData()
    {
        using var change = Transaction();
        Store.SetInt("signDay", signDay);
        Store.SetInt("isSignToDay", isSignToDay);
        SaveTime("signTime", signTime);
        change.Commit();
    }

    /// <summary>One step down the count-down to the rating prompt (not below 0).</summary>
    public static void saveRateData()
    {
        numberShowWuXing = Clamp((long)numberShowWuXing - 1, 0, 10);
        using var change = Transaction();
        Store.SetInt("isRateGame", isRateGame);
        Store.SetInt("numberShowWuXing", numberShowWuXing);
        change.Commit();
    }

    /// <summary>How many games until the rating prompt shows again, put off by the player.</summary>
    public static void saveNumberShowWuXing() => Store.SetInt("numberShowWuXing", Clamp(numberShowWuXing, 0, 10));

    public static void saveShareStateData() => Store.SetInt("isShare", isShare);

    public static void saveAdsState()
    {
        isAdState = 1;
        Store.SetInt("isAdState", isAdState);
    }

    public static void saveIsNoAD()
    {
        isNoAD = 1;
        Store.SetInt("isNoAD", isNoAD);
        MetaBridge.HideBanner();
        MetaBridge.HideIcon();
        MetaBridge.HideNative();
    }

    /// <summary>Writes the ad counter, the latest launch time the save has seen, and the last ad reset.</summary>
    public static void saveAdValuesData()
    {
        using var change = Transaction();
        Store.SetInt("adOpenValues", adOpenValues);
        SaveTime("time_ad", time_ad);
        SaveTime("adCdTime", adCdTime);
        change.Commit();
    }

    public static void savenumberGuideIndex(int index)
    {
        numberGuideIndex = index;
        Store.SetInt("numberGuideIndex", numberGuideIndex);
    }

    public static void saveNextShowTime() => SaveTime("nextShowGiftBoxTime", nextShowGiftBoxTime);

    public static void saveNextInterstitialTime() => SaveTime("nextInterstitialTime", nextInterstitialTime);

    public static void saveAwheelData()
    {
        using var change = Transaction();
        Store.SetInt("isOpenGambling", isOpenGambling);
        Store.SetInt("awheelGetAwradsCount", awheelGetAwradsCount);
        SaveTime("awheelTime", awheelTime);
        change.Commit();
    }

    /// <summary>The heartbeat: the current time is taken as the moment the game was left.</summary>
    public static void save_ExitTime()
    {
        ExitTime = Now;
        SaveTime("ExitTime", ExitTime);
    }
}
