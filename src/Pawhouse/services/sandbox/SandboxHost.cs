using System.Globalization;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// A local stand-in for the device service library: it answers every call as the service would, shows
/// its ads, store and pages as plainly labelled sandbox cards, charges nothing and sends nothing anywhere.
/// Its answers come back through the bridge's messages, so the game's real paths run.
/// </summary>
public sealed class SandboxHost : Component, IHostPlatform
{
    /// <summary>Seconds before a full-screen or native ad may be closed.</summary>
    public const float CloseAfter = 2f;
    /// <summary>Seconds a rewarded video runs.</summary>
    public const int VideoSeconds = 5;
    public const int OfferCoins = 50;

    public Node Banner = null!, Interstitial = null!, Native = null!, Video = null!, Purchase = null!;
    public Node OfferWall = null!, MoreGames = null!, Rate = null!, Share = null!, Exit = null!;
    public Node InterstitialClose = null!, NativeClose = null!, VideoClose = null!, VideoDone = null!;
    public Text Countdown = null!, VideoStatus = null!, ProductName = null!, ProductGoods = null!, SharePath = null!;
    public Image VideoProgress = null!;

    private Canvas _canvas = null!;
    private AnalyticsLog? _analytics;
    private Coroutine? _video;
    private string _sku = "";

    protected override void Awake()
    {
        var node = UiKit.Canvas(Node, "SandboxCanvas", ServiceCanvas.SortOrder);
        _canvas = node.GetComponent<Canvas>()!;
        // The banner is drawn in the strip the game's canvases keep clear of.
        _canvas.KeepsClearOfBottom = false;
        SandboxUi.Build(node, this);
        _analytics = new AnalyticsLog(Path.Combine(MetaBridge.DataFolder, AnalyticsLog.FileName), World.Log);
    }

    // The scene the banner last showed in: its strip stays kept clear there while the banner is hidden
    // for a moment (a panel, a room), so the layout above it doesn't jump.
    private Scene? _bannerScene;

    // The strip's height follows the window's size.
    protected override void Update()
    {
        if (Banner.ActiveSelf) _bannerScene = World.ActiveScene;
        var kept = Banner.ActiveSelf || (_bannerScene != null && _bannerScene == World.ActiveScene);
        World.ReservedBottom = kept ? SandboxUi.BannerHeight * _canvas.ScaleFactor : 0;
    }

    protected override void OnDestroy() => World.ReservedBottom = 0;

    public bool HasBanner() => true;
    public void ShowBannerAtTop() => ShowBannerAtBottom();

    public void ShowBannerAtBottom()
    {
        Banner.SetActive(true);
        Update();
    }

    public void HideBanner()
    {
        Banner.SetActive(false);
        Update();
    }

    public bool HasInterstitial() => true;
    public void ShowInterstitial() => ShowAd(Interstitial, InterstitialClose);

    public bool HasNative() => true;
    public void ShowNative(int width, int height, int x, int y) => ShowAd(Native, NativeClose);
    public void ShowNative1(int screenWidth, int screenHeight) => ShowAd(Native, NativeClose);
    public void ShowNative2(int screenWidth, int screenHeight) => ShowAd(Native, NativeClose);
    public void HideNative() => Native.SetActive(false);

    private void ShowAd(Node card, Node close)
    {
        card.SetActive(true);
        close.SetActive(false);
        StartCoroutine(ShowLater(close));
    }

    private IEnumerator<object?> ShowLater(Node close)
    {
        yield return new WaitForSeconds(CloseAfter);
        close.SetActive(true);
    }

    public bool HasVideo() => true;

    public void ShowVideo()
    {
        StopCoroutine(_video);
        Video.SetActive(true);
        _video = StartCoroutine(PlayVideo());
    }

    /// <summary>Counts down; only a video watched to the end sends its message, once.</summary>
    private IEnumerator<object?> PlayVideo()
    {
        Countdown.Node.SetActive(true);
        VideoDone.SetActive(false);
        VideoStatus.Content = GameTexts.Get("sandbox_video_watch");
        for (var left = VideoSeconds; left > 0; left--)
        {
            Countdown.Content = left.ToString(CultureInfo.InvariantCulture);
            VideoProgress.FillAmount = 1f - left / (float)VideoSeconds;
            yield return new WaitForSeconds(1f);
        }
        VideoProgress.FillAmount = 1f;
        Countdown.Node.SetActive(false);
        VideoDone.SetActive(true);
        VideoStatus.Content = GameTexts.Get("sandbox_video_done");
        _video = null;
        MetaBridge.Receive("onFinishWatchVideo", "");
    }

    /// <summary>Closing the video early sends nothing.</summary>
    public void CloseVideo()
    {
        StopCoroutine(_video);
        _video = null;
        Video.SetActive(false);
    }

    public bool HasGift() => false;
    public void ShowGift() { }
    public bool HasIcon() => false;
    public void ShowIcon(int width, int height, int x, int y) { }
    public void HideIcon() { }

    public bool HasMore() => true;
    public void ShowMore() => MoreGames.SetActive(true);
    public bool HasOffer() => true;
    public void ShowOffer() => OfferWall.SetActive(true);

    /// <summary>The offer wall's task is done: its coins are reported as the service would.</summary>
    public void CompleteOffer()
    {
        OfferWall.SetActive(false);
        MetaBridge.Receive("onFinishOffer", OfferCoins.ToString(CultureInfo.InvariantCulture));
    }

    public void ShowRate() => Rate.SetActive(true);

    public void ShowShare(string photoPath)
    {
        // A long path keeps its end, which names the photo.
        const int longest = 64;
        SharePath.Content = photoPath.Length > longest ? "…" + photoPath[^(longest - 1)..] : photoPath;
        Share.SetActive(true);
    }

    public void ShowExitDialog() => Exit.SetActive(true);

    /// <summary>The service's exit dialog ends the application itself.</summary>
    public void ConfirmExit()
    {
        Exit.SetActive(false);
        MetaBridge.Exit();
    }

    /// <summary>Names the product, its price and its goods and waits for the tester's answer.</summary>
    public void PurchaseItem(string sku)
    {
        _sku = sku;
        var code = Product.CodeOf(sku);
        ProductName.Content = code >= 0
            ? GameTexts.Get("product_" + code.ToString(CultureInfo.InvariantCulture)) + "  " + Prices.Of(code)
            : sku;
        ProductGoods.Content = code >= 0 ? ProductText.Goods(Product.All[code]) : "";
        Purchase.SetActive(true);
    }

    /// <summary>The store's answer, 0 success, 1 failure, 2 cancelled, sent as the verify message.</summary>
    public void AnswerPurchase(int result)
    {
        Purchase.SetActive(false);
        var payload = string.Create(CultureInfo.InvariantCulture, $"{MetaBridge.SVC_PURCHASE_PURCHASE_VERIFY},{result},{_sku}");
        MetaBridge.Receive("invokeMetaCallback", payload);
    }

    /// <summary>Closes whatever sandbox card or page is open.</summary>
    public void Close()
    {
        foreach (var card in new[] { Interstitial, OfferWall, MoreGames, Rate, Share, Exit }) card.SetActive(false);
    }

    public void trackEvent(string token, string price) => _analytics?.Write(Clock.Now, token, price);

    public void StatisticsCustomEvent(string eventId) => World.Log.Info("sandbox custom event: " + eventId);
    public void PurchaseInit() { }

    /// <summary>The sandbox store sells at the shelf prices, in yuan or dollars; other currencies and products it does not know.</summary>
    public string GetProductPrice(string sku, string currency)
    {
        var code = Product.CodeOf(sku);
        if (code < 0) return "";
        return currency switch { "USD" => Prices.Shelf(code, true), "CNY" => Prices.Shelf(code, false), _ => "" };
    }
    public void CopyImageToPhotoForder(string sourcePath) => World.Log.Info("sandbox would copy to the photo album: " + sourcePath);
    public int GetVersionCode() => 100;
    public string GetVersionName() => "1.0.0";
    public string GetPackageName() => "pawhouse.sandbox";
    public bool IsOpenNetWork() => false;
    public void PlayVibrator() { }
    public void ShowParentsMail() { }
    public void SendEmail(string filePath) => World.Log.Info("sandbox would send by mail: " + filePath);
    public void OnExit() { }
}
