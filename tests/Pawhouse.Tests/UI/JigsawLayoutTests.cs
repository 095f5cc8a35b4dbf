using System.Numerics;
using Pawhouse.Engine;
using static Pawhouse.Tests.House.HomeHarness;

namespace Pawhouse.Tests.UI;

/// <summary>The jigsaw's board stands in the middle of its panel, and the loose piece sits in the middle of its tray, at any window shape.</summary>
public class JigsawLayoutTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_board_is_centred_and_the_loose_piece_fills_its_tray_evenly(int width, int height)
    {
        var game = Arrive("--set jinglizhi=80 --set WCzhi=80 --set jiezhi=80 --set qingjiezhi=80 --set xinqingzhi=80");
        game.World.ScreenSize = new Vector2(width, height);
        game.UntilFree();
        game.Run("tap living_LittleGame\nframes 2\nclick PlayPinTu\nframes 2\nexpect shown has pintu");
        var pintu = Home.Node.FindDeep("pintu", activeOnly: true)!;
        CanvasRect Of(string path) => UILayout.Resolve(pintu.Find(path)!);

        var panel = UILayout.Resolve(pintu);
        var board = Of("beijing");
        Assert.True(Vector2.Distance(panel.Center, board.Center) < 3, $"board centre {board.Center}, panel centre {panel.Center}");
        Assert.Equal(board.Center, Of("board_frame").Center);
        foreach (var line in new[] { "board_frame/title_band", "progress" })
            Assert.True(MathF.Abs(Of(line).Center.X - board.Center.X) < 1, line + " is not over the board's middle");

        // The hint and the tray mirror each other about the board, clear of it and inside the panel.
        var frame = Of("board_frame");
        var hint = Of("hint_frame");
        var tray = Of("piece_tray");
        Assert.True(hint.Right < frame.Left && tray.Left > frame.Right, "a side column overlaps the board");
        Assert.True(MathF.Abs(frame.Left - hint.Right - (tray.Left - frame.Right)) < 1, "the side columns stand at different distances");
        Assert.True(hint.Left >= panel.Left && tray.Right <= panel.Right, "a side column leaves the panel");

        // Each piece dealt, the first and the one after a drop, rests inside the tray with even margins.
        for (var dealt = 0; dealt < 2; dealt++)
        {
            var piece = Of("pinkuai");
            Assert.True(piece.Left > tray.Left && piece.Right < tray.Right && piece.Bottom > tray.Bottom && piece.Top < tray.Top, $"piece {piece} outside the tray {tray}");
            Assert.True(MathF.Abs(piece.Left - tray.Left - (tray.Right - piece.Right)) < 1, "the piece is off-centre across the tray");
            Assert.True(MathF.Abs(piece.Bottom - tray.Bottom - (tray.Top - piece.Top)) < 1, "the piece is off-centre down the tray");
            Assert.True(piece.Size.X * piece.Size.Y > 0.4f * tray.Size.X * tray.Size.Y, "the tray is mostly empty");
            var n = (int)game.State("game.p_Number")!;
            game.Run($"drag pinkuai pintu/{n} 0.3\nframes 2");
            Assert.Equal(dealt + 1, (int)game.State("game.kuai_number")!);
        }
    }
}
