using System.Numerics;
using Pawhouse.Engine;
using Pawhouse.Tests.Scenes;

namespace Pawhouse.Tests.Games;

/// <summary>Whole games played by two scripted new players: one who never moves, one who moves a little.</summary>
public class ShooterPacingTests
{
    /// <summary>How fast the casual player slides the plane: the field's height in about four seconds.</summary>
    private const float CasualSpeed = 25f;

    private static DaFeiJiController Shooter => DaFeiJiController.instances!;

    private sealed record Run(float Survived, int Score);

    /// <summary>Plays <paramref name="games"/> games one after the other (each draws its own enemies).</summary>
    private static List<Run> Play(int games, bool moves)
    {
        var game = new GameHarness("--set isFirstGame=1 --set isDoGuide=1 --set switchDogID=1");
        game.Run("wait 0.3\nclick PlayDaFeiJi\nuntil scene == 006-DaFeiJi 1");
        var runs = new List<Run>();
        for (var g = 0; g < games; g++)
        {
            if (g > 0) Shooter.Init();
            game.Run("until game.running == true 8");
            while (Shooter.isBegin)
            {
                if (moves) Steer(Shooter.player);
                game.World.Frame(GameApp.ScriptFrame);
            }
            runs.Add(new Run(DaFeiJiController.GameSeconds - Math.Max(0, Shooter.lastGameTime), Shooter.Score));
        }
        return runs;
    }

    /// <summary>Drifts toward the lane of the nearest enemy ahead that can be shot down; never dodges.</summary>
    private static void Steer(Node plane)
    {
        var at = plane.LocalPosition;
        Node? goal = null;
        foreach (var piece in Shooter.UI.Children)
        {
            if (!piece.ActiveSelf || piece.LocalPosition.X < at.X + 8) continue;
            var wanted = piece.GetComponent<ShooterEnemy>() != null && piece.GetComponent<enemy1Controller>() == null;
            if (wanted && (goal == null || piece.LocalPosition.X < goal.LocalPosition.X)) goal = piece;
        }
        if (goal == null) return;
        var step = Math.Clamp(goal.LocalPosition.Y - at.Y, -CasualSpeed * GameApp.ScriptFrame, CasualSpeed * GameApp.ScriptFrame);
        plane.LocalPosition = new Vector3(at.X, Math.Clamp(at.Y + step, PlayerMove.MinY + 1, PlayerMove.MaxY - 1), at.Z);
    }

    [Fact]
    public void A_plane_that_never_moves_lasts_half_a_minute()
    {
        var runs = Play(3, moves: false);
        Assert.All(runs, r => Assert.True(r.Survived >= 30, $"a still plane was down after {r.Survived:F0} s ({string.Join(", ", runs)})"));
    }

    [Fact]
    public void A_plane_that_moves_a_little_lasts_a_minute_and_scores_in_the_hundreds()
    {
        var runs = Play(3, moves: true);
        Assert.All(runs, r => Assert.True(r.Survived >= 60 && r.Score >= 100, $"a casual game: {r} ({string.Join(", ", runs)})"));
    }
}
