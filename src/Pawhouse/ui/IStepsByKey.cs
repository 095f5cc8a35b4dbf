namespace Pawhouse;

/// <summary>A control the focus ring can rest on that the arrow keys move a step at a time (a volume slider).</summary>
public interface IStepsByKey
{
    /// <summary>Moves <paramref name="steps"/> steps, down when negative, as a drag to there would.</summary>
    void StepBy(int steps);
}
