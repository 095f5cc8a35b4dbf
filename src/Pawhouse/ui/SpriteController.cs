using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Plays <see cref="sprites"/> on the image of this object one after another, <see cref="speed"/>
/// seconds apart, then pauses <see cref="nextShowTime"/> seconds and plays them again.
/// </summary>
public sealed class SpriteController : Component
{
    // Frame times are floats: five frames of 0.02 s fall a hair short of 0.1 s.
    private const double Rounding = 1e-6;

    public Sprite[] sprites = [];
    /// <summary>Seconds each picture shows.</summary>
    public float speed;
    /// <summary>Seconds between the last picture of a run and the first of the next.</summary>
    public float nextShowTime;

    private bool isOpen;
    private double lastTime;
    private int imgIndex;
    private int imgCount;
    private Image _image = null!;

    protected override void Start()
    {
        _image = Node.GetComponent<Image>()!;
        imgCount = sprites.Length - 1;
    }

    protected override void OnEnable()
    {
        imgIndex = 0;
        isOpen = true;
    }

    protected override void OnDisable() => isOpen = false;

    protected override void LateUpdate()
    {
        var now = Clock.Time;
        if (!isOpen && now - lastTime >= nextShowTime - Rounding)
        {
            imgIndex = 0;
            isOpen = true;
        }
        if (!isOpen || now - lastTime < speed - Rounding) return;
        lastTime = now;
        _image.Sprite = sprites[imgIndex];
        if (imgIndex == imgCount) isOpen = false;
        else imgIndex++;
    }
}
