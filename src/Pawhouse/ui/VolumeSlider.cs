using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// A level from 0 to 100 in steps of 10 along a track: pressing anywhere on it takes the nearest
/// step, and a drag follows the pointer. The fill and the knob (showing the value) follow the level.
/// </summary>
public sealed class VolumeSlider : Component, IPointerDownHandler, IDragHandler, IStepsByKey
{
    public Node fill = null!;
    public Node knob = null!;
    public Text knobValue = null!;
    /// <summary>The length of the track in canvas units: 0 sits at its left end, 100 at its right.</summary>
    public float trackLength;
    public Action<int>? changed;

    public int Value { get; private set; }

    /// <summary>Shows <paramref name="value"/> (on its nearest step) without telling the listener.</summary>
    public void Show(int value)
    {
        Value = GameBean.OnStep(value);
        var u = Value / (float)GameBean.MaxVolume;
        var left = -trackLength / 2;
        fill.Rect!.Size = fill.Rect.Size with { X = Math.Max(1, trackLength * u) };
        fill.LocalPosition = new Vector3(left + trackLength * u / 2, 0, 0);
        knob.LocalPosition = new Vector3(left + trackLength * u, 0, 0);
        knobValue.Content = Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnPointerDown(PointerEvent e) => Follow(e);

    public void OnBeginDrag(PointerEvent e) => Follow(e);

    public void OnDrag(PointerEvent e) => Follow(e);

    public void OnEndDrag(PointerEvent e) => Follow(e);

    public void StepBy(int steps) => Take(Value + steps * GameBean.VolumeStep);

    private void Follow(PointerEvent e)
    {
        var rect = UILayout.Resolve(Node);
        var length = trackLength * rect.Scale;
        var u = length > 0 ? (e.Canvas.X - (rect.Center.X - length / 2)) / length : 0;
        Take((int)MathF.Round(u * GameBean.MaxVolume));
    }

    private void Take(int level)
    {
        var value = GameBean.OnStep(level);
        if (value == Value) return;
        Show(value);
        changed?.Invoke(value);
    }
}
