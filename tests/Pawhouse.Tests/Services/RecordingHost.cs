/*
 * Stands in for the device service in tests and does nothing but take notes. Yes-or-no queries go
 * through Ask, which notes the name and returns the shared Answer; commands go through Do, which
 * only notes the name. Analytics events and price queries have lists of their own, so a test can
 * compare Calls without them. Nothing calls back into the game, so a test that needs a result must
 * send the callback itself.
 */
using Pawhouse;

namespace Pawhouse.Tests.Services;

/// <summary>A service library that answers every query with <see cref="Answer"/> and records each call.</summary>
public sealed class RecordingHost : IHostPlatform
{
    /// <summary>
    /// Holds the calls in the order they came, queries and commands mixed.
    /// </summary>
    public List<string> Calls { get; } = new();
    public List<(string Token, string Price)> Events { get; } = new();
    /// <summary>
    /// One switch for all queries at once: set it to false to play a device on which no ad is ready
    /// and there is no network.
    /// </summary>
    public bool Answer { get; set; } = true;
    /// <summary>The store's price of a product in a currency; none by default.</summary>
    public Func<string, string, string> Price { get; set; } = (_, _) => "";
    /// <summary>Price queries are kept apart: every price label asks, which would crowd the calls.</summary>
    public List<string> PriceQueries { get; } = new();

    /// <summary>The flags of the events sent, looked up in the shipped table.</summary>
    public IEnumerable<string> Flags
    {
        get
        {
            // Reads the table anew on each access and throws if two rows share a token.
            var table = DataHelper.ReadEventTable().ToDictionary(r => r.tokenid, r => r.flag);
            // The result is lazy. It has to be enumerated before Events is cleared, and a token
            // missing from the table throws only at that point.
            return Events.Select(e => table[e.Token]);
        }
    }

    /// <summary>
    /// The query is noted whatever the answer, so a test can tell "asked and refused" from "never
    /// asked".
    /// </summary>
    private bool Ask(string name)
    {
        Calls.Add(name);
        return Answer;
    }

    private void Do(string name) => Calls.Add(name);

    public bool HasBanner() => Ask("HasBanner");
    public void ShowBannerAtTop() => Do("ShowBannerAtTop");
    public void ShowBannerAtBottom() => Do("ShowBannerAtBottom");
    public void HideBanner() => Do("HideBanner");
    public bool HasInterstitial() => Ask("HasInterstitial");
    public void ShowInterstitial() => Do("ShowInterstitial");
    public bool HasVideo() => Ask("HasVideo");
    public void ShowVideo() => Do("ShowVideo");
    public bool HasGift() => Ask("HasGift");
    public void ShowGift() => Do("ShowGift");
    public bool HasMore() => Ask("HasMore");
    public void ShowMore() => Do("ShowMore");
    public bool HasOffer() => Ask("HasOffer");
    public void ShowOffer() => Do("ShowOffer");
    public bool HasIcon() => Ask("HasIcon");
    /// <summary>
    /// Sizes and positions are not kept, here or in the native variants; a test can see only that
    /// the call was made.
    /// </summary>
    public void ShowIcon(int width, int height, int x, int y) => Do("ShowIcon");
    public void HideIcon() => Do("HideIcon");
    public bool HasNative() => Ask("HasNative");
    public void ShowNative(int width, int height, int x, int y) => Do("ShowNative");
    public void ShowNative1(int screenWidth, int screenHeight) => Do("ShowNative1");
    public void ShowNative2(int screenWidth, int screenHeight) => Do("ShowNative2");
    public void HideNative() => Do("HideNative");
    /// <summary>
    /// The argument is added after a space, as it is for PurchaseItem and ShowShare, so a test has
    /// to compare the whole text and not just the name.
    /// </summary>
    public void StatisticsCustomEvent(string eventId) => Do("StatisticsCustomEvent " + eventId);
    public void PurchaseItem(string sku) => Do("PurchaseItem " + sku);
    public void PurchaseInit() => Do("PurchaseInit");

    public string GetProductPrice(string sku, string currency)
    {
        // Kept as the product id, a space and the currency, and noted before Price runs, so the
        // query is on record even if that function throws.
        PriceQueries.Add(sku + " " + currency);
        return Price(sku, currency);
    }

    public void CopyImageToPhotoForder(string sourcePath) => Do("CopyImageToPhotoForder");
    /// <summary>
    /// The version and package queries follow Answer too: true gives 7, "7" and "test", false gives
    /// 0 and empty texts.
    /// </summary>
    public int GetVersionCode() => Ask("GetVersionCode") ? 7 : 0;
    public string GetVersionName() => Ask("GetVersionName") ? "7" : "";
    public string GetPackageName() => Ask("GetPackageName") ? "test" : "";
    public bool IsOpenNetWork() => Ask("IsOpenNetWork");
    public void PlayVibrator() => Do("PlayVibrator");
    public void ShowParentsMail() => Do("ShowParentsMail");
    public void ShowShare(string photoPath) => Do("ShowShare " + photoPath);
    public void SendEmail(string filePath) => Do("SendEmail");
    public void ShowRate() => Do("ShowRate");
    public void ShowExitDialog() => Do("ShowExitDialog");
    /// <summary>
    /// Goes only to Events, as a pair of token and price. The host never sees the flag, which is
    /// why Flags has to look it up.
    /// </summary>
    public void trackEvent(string token, string price) => Events.Add((token, price));
    public void OnExit() => Do("OnExit");
}
