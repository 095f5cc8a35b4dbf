namespace Pawhouse.Engine;

/// <summary>A drawn UI element: colour, opacity and whether the pointer can hit it.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;

    public CanvasRect Rect => UILayout.Resolve(Node);
}

public enum ImageType { Simple, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>A sprite or a rounded panel; filled images show only <see cref="FillAmount"/> of themselves.</summary>
public sealed class Image : Graphic
{
    private Sprite? _sprite;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (_sprite == value) return;
            _sprite = value;
            Node?.World?.NoteShown();
        }
    }

    public ImageType Type { get; set; }
    public FillMethod FillMethod { get; set; }
    public float FillAmount { get; set; } = 1f;
    /// <summary>Corner radius in reference units for a panel without a sprite.</summary>
    public float CornerRadius { get; set; }
    /// <summary>Soft drop shadow under a panel.</summary>
    public bool Shadow { get; set; }
    public Color? Outline { get; set; }
    public bool PreserveAspect { get; set; } = true;

    /// <summary>Sizes the node to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null && Node.Rect != null) Node.Rect.Size = new System.Numerics.Vector2(Sprite.Width, Sprite.Height);
    }
}

public enum TextAlign { Left, Center, Right }

/// <summary>A line or block of text in the bundled font.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Content { get; set; } = "";
    public float FontSize { get; set; } = 40f;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Bold { get; set; }
    public Color? OutlineColor { get; set; }
    public float OutlineWidth { get; set; } = 3f;
    /// <summary>Wrap to the rectangle's width.</summary>
    public bool Wrap { get; set; }
}
