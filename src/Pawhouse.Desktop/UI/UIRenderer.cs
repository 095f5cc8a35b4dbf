using System.Numerics;
using Pawhouse.Engine;
using Raylib_cs;
using Image = Pawhouse.Engine.Image;
using RlColor = Raylib_cs.Color;

namespace Pawhouse.Desktop;

/// <summary>
/// The 2D pass: every shown canvas in draw order, its nodes depth-first in child order. Panels are
/// rounded rectangles with a soft shadow and an outline, drawn from the white cell of the page the
/// last sprite or text came from so they join its batch; sprites come from their atlas pages; canvas
/// groups multiply the opacity of everything below them.
/// </summary>
internal sealed class UIRenderer
{
    private const int ShadowLayers = 6;
    /// <summary>
    /// Sizes here are in layout units and are multiplied by the node's unit, so shadows and
    /// outlines scale with the interface.
    /// </summary>
    private const float ShadowSpread = 3f, ShadowDrop = 6f, ShadowLayerOpacity = 0.05f;
    private const float PanelOutlineWidth = 3f;

    private readonly SpriteAtlas _atlas;
    private readonly SpriteTextures _sprites;
    private readonly TextDrawer _text;
    private readonly TextFit _fit;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Scene> _loaded = new();
    private Scene? _readied;
    private World? _preparedWorld;
    private int _preparedVersion;
    private CompanionView? _preparedCompanion;
    private float _textScale = 1f;
    private Texture2D _batch;

    public UIRenderer(SpriteAtlas atlas, SpriteTextures sprites, TextDrawer text, TextFit fit)
    {
        _atlas = atlas;
        _sprites = sprites;
        _text = text;
        _fit = fit;
    }

    public void Draw(World world)
    {
        _batch = default;
        // Radial fills turn clockwise on screen, against raylib's own shapes.
        Rlgl.DisableBackfaceCulling();
        _textScale = world.TextScale;
        world.UI.CollectCanvases(_canvases);
        foreach (var canvas in _canvases)
        {
            var above = canvas.Node.Parent is { } parent ? CanvasGroup.AlphaOf(parent) : 1f;
            DrawNode(canvas.Node, canvas, canvas.ScaleFactor, above);
        }
    }

    /// <summary>
    /// Rasterises the shown sprites not yet on the atlas before the frame begins: a texture pass in the
    /// middle of the UI pass would flush the batch and break it, once for each sprite seen first.
    /// </summary>
    public void Prepare(World world)
    {
        // Nothing new shown since the last frame readied: its sprites are all on the atlas still.
        if (world == _preparedWorld && world.ShownVersion == _preparedVersion && world.Companion == _preparedCompanion) return;
        world.UI.CollectCanvases(_canvases);
        foreach (var canvas in _canvases) PrepareNode(canvas.Node);
        (_preparedWorld, _preparedVersion, _preparedCompanion) = (world, world.ShownVersion, world.Companion);
    }

    /// <summary>
    /// Rasterises up to <paramref name="budget"/> sprites not yet on the atlas from the scenes built behind a
    /// loading screen, so the frames of the loading screen share the work and the first frame that shows the
    /// scene finds it done. Only what shows once the scene does: hidden nodes are passed by, and photos too (one
    /// shows at a time, so it is uploaded when shown).
    /// </summary>
    public void PrepareLoaded(World world, int budget)
    {
        world.CollectLoaded(_loaded);
        // The last scene walked to its end is let go of with its load, so no scene outlives its frames here.
        if (_loaded.Count == 0) _readied = null;
        foreach (var scene in _loaded)
        {
            if (scene == _readied) continue;
            if (!PrepareAhead(scene.Root, ref budget)) return;
            _readied = scene;
        }
    }

    // False once the budget is spent before the walk's end.
    private bool PrepareAhead(Node node, ref int budget)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Image { IsDestroyed: false, Sprite: { Picture: null } sprite } || _sprites.Rasterised(sprite)) continue;
            if (budget == 0) return false;
            _sprites.Region(sprite);
            budget--;
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf && !PrepareAhead(children[i], ref budget)) return false;
        return true;
    }

    private void PrepareNode(Node node)
    {
        if (!node.ActiveInHierarchy) return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Image { IsActiveAndEnabled: true, Sprite: { } sprite }) _sprites.Region(sprite);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) PrepareNode(children[i]);
    }

    private void DrawNode(Node node, Canvas canvas, float pixels, float opacity)
    {
        if (!node.ActiveInHierarchy) return;
        if (node.GetComponent<CanvasGroup>() is { } group) opacity *= group.Alpha;
        // Below about half a step of 8-bit alpha nothing would show, so the whole subtree is
        // skipped.
        if (opacity <= 0.002f) return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { IsActiveAndEnabled: true } image:
                    DrawImage(image, ScreenRect(node, canvas, pixels, out var scale), scale * pixels, opacity);
                    break;
                case Text { IsActiveAndEnabled: true } text:
                    DrawText(text, ScreenRect(node, canvas, pixels, out var textScale), textScale * pixels, opacity);
                    break;
            }
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) DrawNode(children[i], canvas, pixels, opacity);
    }

    /// <summary>
    /// Scales the size by the canvas's pixels and places it around the converted centre. The scale
    /// it hands back, times pixels, is the unit for radii, font sizes and line widths.
    /// </summary>
    private static Rectangle ScreenRect(Node node, Canvas canvas, float pixels, out float scale)
    {
        var rect = UILayout.Resolve(node);
        scale = rect.Scale;
        var centre = canvas.ToScreen(rect.Center);
        var size = rect.Size * pixels;
        return new Rectangle(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
    }

    private void DrawImage(Image image, Rectangle rect, float unit, float opacity)
    {
        var color = Colors.ToRaylib(image.Color, opacity);
        // Besides saving work, this keeps empty rectangles away from the divisions in Fit.
        if (color.A == 0 || rect.Width <= 0 || rect.Height <= 0) return;
        // FillAmount counts just for the Filled type; other images are drawn whole.
        var fill = image.Type == ImageType.Filled ? Math.Clamp(image.FillAmount, 0f, 1f) : 1f;
        if (fill <= 0) return;
        if (image.Sprite != null) DrawSprite(image, rect, fill, color);
        else DrawPanel(image, rect, unit, fill, color, opacity);
    }

    private void DrawSprite(Image image, Rectangle rect, float fill, RlColor tint)
    {
        var (texture, source) = _sprites.Region(image.Sprite!);
        _batch = texture;
        if (image.PreserveAspect) rect = Fit(rect, source.Width / source.Height);
        if (fill >= 1)
        {
            Raylib.DrawTexturePro(texture, source, rect, Vector2.Zero, 0, tint);
            return;
        }
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                Raylib.DrawTexturePro(texture, source with { Width = source.Width * fill }, rect with { Width = rect.Width * fill }, Vector2.Zero, 0, tint);
                break;
            case FillMethod.Vertical:
                var cut = 1 - fill;
                Raylib.DrawTexturePro(texture,
                    source with { Y = source.Y + source.Height * cut, Height = source.Height * fill },
                    rect with { Y = rect.Y + rect.Height * cut, Height = rect.Height * fill }, Vector2.Zero, 0, tint);
                break;
            case FillMethod.Radial360:
                RadialFill.Draw(texture, source, rect, fill, tint);
                break;
        }
    }

    private void DrawPanel(Image image, Rectangle rect, float unit, float fill, RlColor color, float opacity)
    {
        _atlas.AimShapesAt(_batch);
        if (fill < 1)
        {
            switch (image.FillMethod)
            {
                case FillMethod.Horizontal: rect.Width *= fill; break;
                case FillMethod.Vertical: rect.Y += rect.Height * (1 - fill); rect.Height *= fill; break;
                case FillMethod.Radial360: RadialFill.Draw(_atlas.Shapes.Page, _atlas.Shapes.Source, rect, fill, color); return;
            }
        }
        var radius = image.CornerRadius * unit;
        if (image.Shadow) DrawShadow(rect, radius, unit, opacity);
        RoundedRect(rect, radius, color);
        if (image.Outline is { } outline)
        {
            // raylib strokes outwards from the rectangle it is given: inset it so the line stays on the panel.
            var width = PanelOutlineWidth * unit;
            var inner = new Rectangle(rect.X + width, rect.Y + width, rect.Width - width * 2, rect.Height - width * 2);
            Raylib.DrawRectangleRoundedLinesEx(inner, Roundness(inner, Math.Max(0, radius - width)), 0, width, Colors.ToRaylib(outline, opacity));
        }
    }

    // A soft drop shadow: translucent rounded rectangles growing outwards, slightly below the panel.
    private static void DrawShadow(Rectangle rect, float radius, float unit, float opacity)
    {
        // At full opacity the alpha is 255 × 0.05, cut to 12. The softness comes from overlap: the
        // layers stack up near the panel, and just the largest reaches the outer rim, 18 units
        // out.
        var shade = new RlColor((byte)40, (byte)24, (byte)10, (byte)(255 * ShadowLayerOpacity * opacity));
        for (var i = 1; i <= ShadowLayers; i++)
        {
            var grow = i * ShadowSpread * unit;
            var layer = new Rectangle(rect.X - grow, rect.Y - grow + ShadowDrop * unit, rect.Width + grow * 2, rect.Height + grow * 2);
            RoundedRect(layer, radius + grow, shade);
        }
    }

    private static void RoundedRect(Rectangle rect, float radius, RlColor color)
    {
        if (radius <= 0.5f) Raylib.DrawRectangleRec(rect, color);
        else Raylib.DrawRectangleRounded(rect, Roundness(rect, radius), 0, color);
    }

    /// <summary>
    /// Converts a radius in pixels to raylib's 0 to 1 share of half the shorter side: radius 10 on
    /// 100 by 40 gives 0.5. The lower bound of 1 prevents division by zero.
    /// </summary>
    private static float Roundness(Rectangle rect, float radius) =>
        Math.Clamp(radius * 2 / Math.Max(1f, Math.Min(rect.Width, rect.Height)), 0f, 1f);

    /// <summary>
    /// Finds the largest centred rectangle with the given width-to-height ratio. For 200 by 100 and
    /// a ratio of 1, the width becomes 100 and X moves right by 50.
    /// </summary>
    private static Rectangle Fit(Rectangle rect, float aspect)
    {
        if (rect.Width / rect.Height > aspect)
        {
            var w = rect.Height * aspect;
            return rect with { X = rect.X + (rect.Width - w) / 2, Width = w };
        }
        var h = rect.Width / aspect;
        return rect with { Y = rect.Y + (rect.Height - h) / 2, Height = h };
    }

    private void DrawText(Text text, Rectangle rect, float unit, float opacity)
    {
        var color = Colors.ToRaylib(text.Color, opacity);
        var outline = text.OutlineColor is { } o ? Colors.ToRaylib(o, opacity) : default;
        var (factor, wrap) = _fit.Of(text, _textScale);
        _text.Draw(text.Content, rect, new TextStyle(text.FontSize * unit * factor, text.Align, wrap, color, text.Bold, outline, text.OutlineWidth * unit * factor));
        _batch = _text.Texture;
    }
}
