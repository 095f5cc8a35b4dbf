using System.Globalization;
using Pawhouse.Engine;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.UI;

/// <summary>A dialog opened over another hides the one beneath, which comes back as it was when the top one closes.</summary>
public class CoveredDialogsTests
{
    private static float Opacity(string name) => CanvasGroup.AlphaOf(Home.Node.FindDeep(name)!);

    [Fact]
    public void The_special_pack_hides_the_limited_offer_until_it_closes()
    {
        var ends = (Scenes.GameHarness.Start + TimeSpan.FromHours(30)).Ticks.ToString(CultureInfo.InvariantCulture);
        var game = Arrive(SameDay() + "--set isSignToDay=1 --set s:firstGameTime=" + ends);
        game.Run("click Btn_Discounts_C\nframes 2\nclick OnClick_TeHui\nframes 2\nexpect shown has UI_Tehui\nexpect shown has UI_Xianshitehui");
        Assert.Equal(0f, Opacity("UI_Xianshitehui"));
        Assert.Equal(1f, Opacity("UI_Tehui"));
        game.Run("click Close_TeHui\nframes 2\nexpect shown !has UI_Tehui\nexpect shown has UI_Xianshitehui");
        Assert.Equal(1f, Opacity("UI_Xianshitehui"));
        // The back key, too, closes the top one first.
        game.Run("click OnClick_TeHui\nframes 2\nkey back\nframes 2\nexpect shown !has UI_Tehui\nexpect shown has UI_Xianshitehui");
        Assert.Equal(1f, Opacity("UI_Xianshitehui"));
    }
}
