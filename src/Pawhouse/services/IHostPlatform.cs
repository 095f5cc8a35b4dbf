namespace Pawhouse;

/// <summary>
/// The device service library as the game sees it: one call per method of the device's host class, with
/// the same arguments and results. Answers come back later as messages (<see cref="MetaBridge.Receive"/>).
/// </summary>
public interface IHostPlatform
{
    bool HasBanner();
    void ShowBannerAtTop();
    void ShowBannerAtBottom();
    void HideBanner();

    bool HasInterstitial();
    void ShowInterstitial();

    /// <summary>A rewarded video; <c>onFinishWatchVideo</c> is sent only when it was watched to the end.</summary>
    bool HasVideo();
    void ShowVideo();

    bool HasGift();
    void ShowGift();
    bool HasMore();
    void ShowMore();

    /// <summary>The offer wall; coins earned there come back as <c>onFinishOffer</c>.</summary>
    bool HasOffer();
    void ShowOffer();

    bool HasIcon();
    void ShowIcon(int width, int height, int x, int y);
    void HideIcon();

    bool HasNative();
    void ShowNative(int width, int height, int x, int y);
    /// <summary>The loading screen's native ad; the service places it itself on a screen of this size.</summary>
    void ShowNative1(int screenWidth, int screenHeight);
    /// <summary>The level-up tip's native ad.</summary>
    void ShowNative2(int screenWidth, int screenHeight);
    void HideNative();

    void StatisticsCustomEvent(string eventId);
    /// <summary>Starts the store purchase; the outcome comes back as a purchase message.</summary>
    void PurchaseItem(string sku);
    void PurchaseInit();
    /// <summary>The store's price of a product in a currency ("CNY", "USD"), written for display; empty when it has none.</summary>
    string GetProductPrice(string sku, string currency);
    void CopyImageToPhotoForder(string sourcePath);

    int GetVersionCode();
    string GetVersionName();
    string GetPackageName();
    bool IsOpenNetWork();
    void PlayVibrator();
    void ShowParentsMail();
    void ShowShare(string photoPath);
    void SendEmail(string filePath);
    void ShowRate();
    /// <summary>The service's own exit dialog, which ends the application itself when confirmed.</summary>
    void ShowExitDialog();

    void trackEvent(string token, string price);
    /// <summary>The game is about to quit.</summary>
    void OnExit();
}
