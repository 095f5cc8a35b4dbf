using System.Numerics;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>An explosion: a puff that swells and fades, handed back to its pool two seconds after it appeared.</summary>
public sealed class ShooterBoom : ShooterPiece
{
    private const float Lifetime = 2f;
    private const float PuffSeconds = 0.55f;

    private float _age;
    private Image? _image;

    protected override void Awake() => _image = Node.GetComponent<Image>();

    public override void Spawned()
    {
        _age = 0;
        Show(0);
    }

    protected override void Update()
    {
        _age += Clock.DeltaTime;
        if (_age >= Lifetime) Remove();
        else Show(Math.Min(1f, _age / PuffSeconds));
    }

    private void Show(float t)
    {
        var grow = 0.4f + 0.9f * Easing.Evaluate(Ease.OutBack, t);
        Node.LocalScale = new Vector3(grow, grow, 1);
        if (_image != null) _image.Color = Color.White.WithAlpha(1f - t * t);
    }
}
