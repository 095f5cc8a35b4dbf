/*
 * Opens the food room and the playroom in a running game and compares the resolved rectangles of
 * the strip's frame, its empty notice and its slide toggle. The checks are relative to the frame,
 * so the strip may move or change width as long as its parts follow it.
 */
using Pawhouse.Engine;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.UI;

/// <summary>The food strip's frame fits what it holds, says so when it holds no food, and keeps its slide toggle on its edge.</summary>
public class FoodStripTests
{
    /// <summary>
    /// Gives "--set food_0=0 --set food_1=0 " and so on up to the last food. The trailing space
    /// lets a case append its own settings, which come later and are expected to win over these
    /// zeros.
    /// </summary>
    private static readonly string NoFood = string.Concat(Enumerable.Range(0, FoodStrip.Foods).Select(id => $"--set food_{id}=0 "));

    [Theory]
    [InlineData("", true)]
    [InlineData("--set food_3=2", false)]
    [InlineData("--set food_0=1 --set food_1=1 --set food_2=1 --set food_3=1 --set food_4=1 --set food_5=1", false)]
    public void An_empty_strip_says_so_and_the_toggle_rides_on_the_strips_edge(string owned, bool empty)
    {
        var game = Arrive(NoFood + owned + " --set xinqingzhi=80 --set jiezhi=80 --set WCzhi=80 --set qingjiezhi=80 --set jinglizhi=80");
        game.UntilFree();
        game.Run("click Btn_EatRoom\nwait 1\nexpect room == FoodRoom");
        var strip = Home.Node.World!.ActiveScene!.Root.FindDeep("Food_tool")!.Parent!;
        var frame = UILayout.Resolve(strip.Find("frame")!);
        var line = strip.Find("food_empty")!;
        // The line must exist in both states; only its active flag tells an empty strip from a
        // stocked one.
        Assert.Equal(empty, line.ActiveSelf);
        if (empty)
        {
            Assert.Equal("No food yet: buy some!", line.GetComponent<Text>()!.Content);
            var r = UILayout.Resolve(line);
            Assert.True(r.Left >= frame.Left && r.Right <= frame.Right, "the line sits inside the strip's frame");
        }
        var toggle = UILayout.Resolve(game.World.ActiveScene!.Root.FindDeep("Onclick_UpOrDown")!);
        // Zero is the frame's right edge: a negative gap would mean the toggle overlaps the strip,
        // one over 40 that it has come adrift.
        Assert.InRange(toggle.Left - frame.Right, 0f, 40f);
        Assert.True(toggle.Top > frame.Bottom && toggle.Bottom < frame.Top, "the toggle stands level with the strip");
    }

    [Theory]
    [InlineData("1920x1080")]
    [InlineData("1024x768")]
    public void The_toy_strips_toggle_rides_on_the_strips_edge(string window)
    {
        var game = Arrive($"--window {window} --set xinqingzhi=80 --set jiezhi=80 --set WCzhi=80 --set qingjiezhi=80 --set jinglizhi=80 --set toy_2=1");
        game.UntilFree();
        game.Run("tap living_door\nwait 3\nexpect room == GameRoom");
        // The search starts at the playroom's own UI because the food strip's toggle bears the
        // same name.
        var frame = UILayout.Resolve(Home.UI_PlayRoom.FindDeep("toy_tool")!.Parent!.Find("frame")!);
        var toggle = UILayout.Resolve(Home.UI_PlayRoom.FindDeep("Onclick_UpOrDown")!);
        Assert.InRange(toggle.Left - frame.Right, 0f, 40f);
        Assert.True(toggle.Top > frame.Bottom && toggle.Bottom < frame.Top, "the toggle stands level with the strip");
    }
}
