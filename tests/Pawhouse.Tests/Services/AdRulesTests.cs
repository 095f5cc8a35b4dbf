/*
 * Checks when the game may ask for an ad: after the guide, with the service on, outside the gap
 * between full-screen ads, and after a purchase only for videos. Requests go through
 * `ADController` and reach a `RecordingHost` set on the static `MetaBridge.Host`, whose list of
 * calls the tests compare.
 */
using Pawhouse.Engine;
using Pawhouse.Tests.Scenes;
using static Pawhouse.Tests.Services.SandboxGame;

namespace Pawhouse.Tests.Services;

public class AdRulesTests
{
    /// <summary>At home with the service on, its calls recorded.</summary>
    private static (GameHarness Game, RecordingHost Host) Recorded(string args = "", IPreferenceStore? store = null)
    {
        // The host is swapped in after the arrival, so calls made on the way home are not in its
        // list.
        var game = Arrive(args, store);
        var host = new RecordingHost();
        MetaBridge.Host = host;
        return (game, host);
    }

    private static void AskForEveryAd()
    {
        // Needs a game that has arrived, since the controller is a static instance. The order here
        // is the order the expected lists follow.
        var ads = ADController.instance!;
        ads.ShowBannerAD();
        ads.ShowInsertAD();
        ads.ShowNativeAD_2();
        ads.ShowNativeAD2();
        ads.ShowTVAD();
    }

    private static string[] Shown(RecordingHost host) => host.Calls.Where(c => c.StartsWith("Show", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void Before_the_guide_no_ad_is_asked_for()
    {
        var (game, host) = Recorded();
        GameBean.isDoneGuide = 0;
        AskForEveryAd();
        // The whole list is checked, not just the `Show` calls, and the video request must not
        // raise the notice either.
        Assert.Empty(host.Calls);
        Assert.False(game.Shown("sdkError"));
    }

    [Fact]
    public void After_the_guide_every_ad_shows_and_after_a_purchase_only_videos_stay()
    {
        var (game, host) = Recorded();
        AskForEveryAd();
        Assert.Equal(new[] { "ShowBannerAtBottom", "ShowInterstitial", "ShowNative1", "ShowNative2", "ShowVideo" }, Shown(host));
        Assert.Equal(new[] { "ad_inter_inter", "ad_inter_video" }, host.Flags);

        game.Run(Verify(0, Sku(0)) + "\nframes 1");
        Assert.Contains("HideBanner", host.Calls);
        host.Calls.Clear();
        // Outlasts the 30 seconds the first interstitial holds back the next, so its absence below
        // is due to the purchase and not to the gap.
        game.Run("wait 31");
        AskForEveryAd();
        Assert.Equal(new[] { "ShowVideo" }, Shown(host));
    }

    [Fact]
    public void Ads_stay_off_after_a_purchase_across_a_restart()
    {
        // One store serves both games, so the second arrival is the restart and knows of the
        // purchase only through what was saved.
        var store = new MemoryPreferenceStore();
        Arrive(store: store).Run(Verify(0, Sku(3)) + "\nframes 1");
        var (_, host) = Recorded(store: store);
        AskForEveryAd();
        Assert.Equal(new[] { "ShowVideo" }, Shown(host));
    }

    [Fact]
    public void A_full_screen_ad_holds_the_next_one_back_for_thirty_seconds()
    {
        var (game, host) = Recorded();
        var ads = ADController.instance!;
        ads.ShowInsertAD();
        Assert.Equal(game.World.Clock.Now + ADController.InterstitialGap, GameBean.ReadTime("nextInterstitialTime"));
        // Asked at 0, 29 and 30.5 seconds: the first shows, the second falls inside the gap, the
        // third is past it, which makes two calls.
        game.Run("wait 29");
        ads.ShowInsertAD();
        Assert.Single(host.Calls, "ShowInterstitial");
        game.Run("wait 1.5");
        ads.ShowInsertAD();
        Assert.Equal(2, host.Calls.Count(c => c == "ShowInterstitial"));
    }

    [Fact]
    public void Without_a_video_the_notice_shows()
    {
        var (game, host) = Recorded();
        host.Answer = false;
        ADController.instance!.ShowTVAD();
        game.Run("frames 1\nexpect shown has sdkError");
        Assert.DoesNotContain("ShowVideo", host.Calls);
    }

    [Fact]
    public void Without_the_service_nothing_is_asked_and_every_query_is_false()
    {
        // Arrives without the sandbox's service. The host is set all the same, so an empty list
        // shows that the bridge answered the queries and version calls itself.
        var game = House.HomeHarness.Arrive();
        var host = new RecordingHost();
        MetaBridge.Host = host;
        Assert.False(MetaBridge.HasBanner() || MetaBridge.HasInterstitial() || MetaBridge.HasVideo() || MetaBridge.HasNative()
            || MetaBridge.HasMore() || MetaBridge.HasOffer() || MetaBridge.HasIcon() || MetaBridge.HasGift());
        Assert.Equal((100, "1.0.0"), (MetaBridge.GetVersionCode(), MetaBridge.GetVersionName()));
        AskForEveryAd();
        Assert.Empty(host.Calls);
        game.Run("frames 1\nexpect shown has sdkError");
    }

    [Fact]
    public void A_banner_covering_panel_hides_the_banner_and_brings_it_back()
    {
        var game = Arrive();
        game.Run("frames 2\nexpect shown has Sandbox_Banner");
        var reserved = game.World.ReservedBottom;
        Assert.True(reserved > 0);
        var panel = GameControl.instance!.UI_Task;
        // Switching the panel on and off drives the banner through this component; each change is
        // given a frame before the check.
        panel.AddComponent<BannerShowOrHide>();
        panel.SetActive(true);
        game.Run("frames 1\nexpect shown !has Sandbox_Banner");
        // Its strip stays kept clear while it is hidden in the same scene, so nothing above it jumps.
        Assert.Equal(reserved, game.World.ReservedBottom);
        panel.SetActive(false);
        game.Run("frames 1\nexpect shown has Sandbox_Banner");
    }
}
