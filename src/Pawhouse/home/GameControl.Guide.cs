namespace Pawhouse;

public sealed partial class GameControl
{
    private const float AfterBallGame = 4f;

    /// <summary>A ball game ended during the first-run guide: the guide's next step shows four seconds later.</summary>
    public void BallOver() => Invoke(() => FunGuide(), AfterBallGame);

    /// <summary>Shows the guide's current step; the guide brings it.</summary>
    partial void FunGuide();
}
