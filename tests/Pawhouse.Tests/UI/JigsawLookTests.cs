/*
 * Plays one piece of the jigsaw and reads the title and the progress line before and after the
 * drop.
 */
using Pawhouse.Engine;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.UI;

/// <summary>The jigsaw shows its title and counts the pieces in place as they are dropped.</summary>
public class JigsawLookTests
{
    [Fact]
    public void The_progress_line_counts_each_piece_put_in_place()
    {
        var game = Arrive("--set jinglizhi=80 --set WCzhi=80 --set jiezhi=80 --set qingjiezhi=80 --set xinqingzhi=80");
        game.UntilFree();
        game.Run("tap living_LittleGame\nframes 2\nclick PlayPinTu\nframes 2\nexpect shown has pintu");
        var pintu = Home.Node.FindDeep("pintu", activeOnly: true)!;
        Assert.Equal("Jigsaw", pintu.Find("board_frame/title_band/title")!.GetComponent<Text>()!.Content);
        // The component is fetched once and read again after the drop, so the game must update
        // this same text rather than replace it.
        var progress = pintu.Find("progress")!.GetComponent<Text>()!;
        Assert.Equal("Picture 1 of 3 · 0/9 pieces", progress.Content);
        // The game's state tells which piece was dealt, and the slot of that number under pintu is
        // where it belongs.
        var n = (int)game.State("game.p_Number")!;
        game.Run($"drag pinkuai pintu/{n} 0.3\nframes 2");
        Assert.Equal("Picture 1 of 3 · 1/9 pieces", progress.Content);
    }
}
