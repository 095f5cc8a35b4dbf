/*
 * Picks text sizes in the options, or starts with one stored, and compares the stored percentage
 * with the world's TextScale, which is that percentage divided by 100.
 */
using Pawhouse.Engine;
using Pawhouse.Tests.Scenes;

namespace Pawhouse.Tests.Options;

/// <summary>The text size chosen in the options scales the texts at once and outlives a restart.</summary>
public sealed class TextSizeTests
{
    [Fact]
    public void A_text_size_takes_effect_at_once_and_after_a_restart()
    {
        var store = new MemoryPreferenceStore();
        var game = new GameHarness("", store);
        game.Run("wait 0.3\nexpect prefs.textSize == null\nclick click_Option\nclick SelectTextSize:125\nexpect prefs.textSize == 125");
        Assert.Equal(1.25f, game.World.TextScale);
        game.Run("click SelectTextSize:150");
        Assert.Equal(1.5f, game.World.TextScale);

        // The second game shares the first one's store, so 150 can only have come from there.
        var again = new GameHarness("", store);
        again.Run("wait 0.3\nclick click_Option\nexpect shown has SelectTextSize:150");
        Assert.Equal(1.5f, again.World.TextScale);
        Assert.True(again.World.FindNode("SelectTextSize:150")!.GetComponent<Toggle>()!.IsOn);
    }

    [Theory]
    [InlineData(130)]
    [InlineData(-1)]
    [InlineData(1000)]
    public void A_stored_size_that_is_not_offered_reads_as_100(int stored)
    {
        var game = new GameHarness($"--set textSize={stored}");
        game.Run("wait 0.3");
        Assert.Equal(1f, game.World.TextScale);
        Assert.Equal(100, GameBean.textSize);
        // The store is corrected too: 130, for example, is replaced by 100 and not merely ignored.
        Assert.Equal(100, game.Store.GetInt("textSize"));
    }
}
