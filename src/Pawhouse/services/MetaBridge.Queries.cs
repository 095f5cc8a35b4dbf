using System.Globalization;

namespace Pawhouse;

// Requests to the service library. Each asks the platform check first; without a service it makes no
// call and answers as a device with nothing to offer would.
public sealed partial class MetaBridge
{
    private static IHostPlatform? Service => isPhonePlatform() ? Host : null;

    private static (int Width, int Height) ScreenPixels =>
        world == null ? (0, 0) : ((int)world.ScreenSize.X, (int)world.ScreenSize.Y);

    public static bool HasBanner() => Service?.HasBanner() ?? false;
    public static void ShowBannerAtTop() => Service?.ShowBannerAtTop();
    public static void ShowBannerAtBottom() => Service?.ShowBannerAtBottom();
    public static void HideBanner() => Service?.HideBanner();

    public static bool HasInterstitial() => Service?.HasInterstitial() ?? false;

    public static void ShowInterstitial()
    {
        if (Service is not { } service) return;
        service.ShowInterstitial();
        AnalysisHelper.trackEvent("ad_inter_inter");
    }

    public static bool HasVideo() => Service?.HasVideo() ?? false;

    public static void ShowVideo()
    {
        if (Service is not { } service) return;
        service.ShowVideo();
        AnalysisHelper.trackEvent("ad_inter_video");
    }

    public static bool HasGift() => Service?.HasGift() ?? false;
    public static void ShowGift() => Service?.ShowGift();
    public static bool HasMore() => Service?.HasMore() ?? false;
    public static void ShowMore() => Service?.ShowMore();
    public static bool HasOffer() => Service?.HasOffer() ?? false;
    public static void ShowOffer() => Service?.ShowOffer();

    public static bool HasIcon() => Service?.HasIcon() ?? false;
    public static void ShowIcon(int width, int height, int x, int y) => Service?.ShowIcon(width, height, x, y);
    public static void HideIcon() => Service?.HideIcon();

    public static bool HasNative() => Service?.HasNative() ?? false;
    public static void ShowNative(int width, int height, int x, int y) => Service?.ShowNative(width, height, x, y);
    public static void ShowNative1() => Service?.ShowNative1(ScreenPixels.Width, ScreenPixels.Height);
    public static void ShowNative2() => Service?.ShowNative2(ScreenPixels.Width, ScreenPixels.Height);
    public static void HideNative() => Service?.HideNative();

    /// <summary>A free-text event; the service's errors are logged and the game goes on.</summary>
    public static void StatisticsCustomEvent(string eventId)
    {
        try
        {
            Service?.StatisticsCustomEvent(eventId);
        }
        catch (Exception e)
        {
            Log("e " + e);
        }
    }

    public static void PurchaseItem(string sku) => Service?.PurchaseItem(sku);
    public static void PurchaseInit() => Service?.PurchaseInit();
    public static string GetProductPrice(string sku, string currency) => Service?.GetProductPrice(sku, currency) ?? "";
    public static void CopyImageToPhotoForder(string sourcePath) => Service?.CopyImageToPhotoForder(sourcePath);

    public static int GetVersionCode() => Service?.GetVersionCode() ?? 100;
    public static string GetVersionName() => Service?.GetVersionName() ?? "1.0.0";
    public static string GetPackageName() => Service?.GetPackageName() ?? "com.dunwale.veskgame";
    public static bool IsOpenNetWork() => Service?.IsOpenNetWork() ?? false;
    public static void PlayVibrator() => Service?.PlayVibrator();
    public static void ShowParentsMail() => Service?.ShowParentsMail();
    public static void SendEmail(string filePath) => Service?.SendEmail(filePath);
    public static void ShowRate() => Service?.ShowRate();
    public static void ShowExitDialog() => Service?.ShowExitDialog();

    /// <summary>Shares the newest photo.</summary>
    public static void ShowShare() => Service?.ShowShare(SharePath());

    /// <summary>
    /// The newest photo's file: the data folder, "/Screenshots/", then "/CatPhoto" and its number. The
    /// doubled slash names the same file as the one the photo was written to.
    /// </summary>
    public static string SharePath() =>
        DataFolder + "/Screenshots/" + "/CatPhoto" + GameBean.Store.GetInt("cat1_photo_id").ToString(CultureInfo.InvariantCulture) + ".jpg";

    /// <summary>Restored purchases arrive only when the service sends them by itself.</summary>
    public static void PurchaseRestore() { }

    // The service library prepares nothing for the shop.
    public static void EnterShoping() { }

    /// <summary>Tells the service the game ends, then quits.</summary>
    public static void Exit()
    {
        Host?.OnExit();
        world?.Quit();
    }
}
