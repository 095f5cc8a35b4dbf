using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>A need bar's icon: red while the bar shows 20% or less, following the bar as it animates.</summary>
public sealed class Icon_Update : Component
{
    private const float CheckSeconds = 0.1f;
    private const float RedAt = 0.2f;

    public Image image = null!;
    public Image image_tubiao = null!;
    public Sprite red = null!;
    public Sprite white = null!;

    protected override void OnEnable() => InvokeRepeating(Check, 0f, CheckSeconds);

    private void Check() => image_tubiao.Sprite = image.FillAmount <= RedAt ? red : white;
}
