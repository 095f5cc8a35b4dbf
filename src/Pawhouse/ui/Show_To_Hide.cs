using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Pops a HUD number up when it changes: set <see cref="show"/> and the canvas group on this object
/// fades in, holds for a second, then fades out again.
/// </summary>
public sealed class Show_To_Hide : Component
{
    private const float CheckSeconds = 0.3f;
    private const float HoldSeconds = 1f;
    private const float FadeSeconds = 1.5f;
    private const float Faint = 0.01f;

    /// <summary>Set when the number changes.</summary>
    public bool show;

    private CanvasGroup _group = null!;
    private float _target = -1f;

    protected override void OnEnable()
    {
        _group = Node.GetComponent<CanvasGroup>()!;
        _target = -1f;
        StartCoroutine(Check());
    }

    private IEnumerator<object?> Check()
    {
        while (true)
        {
            if (show)
            {
                // Taken before the hold, so a change during the hold keeps the number up another round.
                show = false;
                if (_target != 1f) Fade(1f);
                yield return WaitCache.inst.waitForSeconds(HoldSeconds);
            }
            // The fade out starts again at every check, so the number eases away on a long faint tail;
            // once it is all but gone the last fade is left to run, and an idle number costs nothing.
            else if (_target != 0f || _group.Alpha >= Faint)
            {
                Fade(0f);
            }
            yield return WaitCache.inst.waitForSeconds(CheckSeconds);
        }
    }

    private void Fade(float alpha)
    {
        _target = alpha;
        World.Tweens.KillAll(_group);
        _group.FadeTo(alpha, FadeSeconds);
    }
}
