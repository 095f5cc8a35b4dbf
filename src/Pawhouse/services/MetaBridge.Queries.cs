namespace Pawhouse;

public static partial class MetaBridge
{
    /// <summary>
    /// Whether a device service library answers. The desktop has none yet, so every availability
    /// query is false and nothing is shown.
    /// </summary>
    public static bool IsServiceAvailable => false;

    public static bool HasBanner() => IsServiceAvailable;
    public static bool HasInterstitial() => IsServiceAvailable;
    public static bool HasVideo() => IsServiceAvailable;
    public static bool HasNative() => IsServiceAvailable;
    public static bool HasMore() => IsServiceAvailable;
    public static bool HasOffer() => IsServiceAvailable;

    // Nothing answers these without the service library; the service work fills them.
    public static void ShowBannerAtBottom() { }
    public static void ShowInterstitial() { }
    public static void ShowNative1() { }
    public static void ShowNative2() { }
    public static void ShowMore() { }

    /// <summary>Tells the service the game ends, then quits.</summary>
    public static void Exit() => FrameworkInit.instance?.World.Quit();
}
