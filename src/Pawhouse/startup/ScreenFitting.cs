using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>Canvas match rule: narrower than 16:9 matches the width, otherwise the height.</summary>
public static class CanvasFit
{
    public static float MatchFor(System.Numerics.Vector2 screen) => screen.X / screen.Y < 1.7777778f ? 0f : 1f;
}

/// <summary>Keeps its canvas's match rule to the screen's shape, also as the window is resized.</summary>
public abstract class CanvasFitter : Component
{
    private Canvas? _canvas;

    protected override void Start()
    {
        _canvas = Node.GetComponent<Canvas>();
        Fit();
    }

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        if (_canvas != null) _canvas.MatchWidthOrHeight = CanvasFit.MatchFor(World.ScreenSize);
    }
}

public sealed class CamerController : CanvasFitter { }

public sealed class CamerToController : CanvasFitter { }

/// <summary>Widens a camera's view on screens taller than 16:9, also as the window is resized.</summary>
public sealed class CameraAdaption : Component
{
    private Camera? _camera;
    private float _fieldOfView;

    protected override void Start()
    {
        _camera = Node.GetComponent<Camera>();
        if (_camera != null) _fieldOfView = _camera.FieldOfView;
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        if (_camera != null) _camera.FieldOfView = _fieldOfView * FieldOfViewFactor(World.ScreenSize);
    }

    public static float FieldOfViewFactor(System.Numerics.Vector2 screen) => screen.Y / screen.X - 1080f / 1920f + 1f;
}

/// <summary>Shrinks a UI node on screens wider than the reference layout.</summary>
public sealed class Adaptionsadasdasd : Component
{
    protected override void Start()
    {
        var w = World.ScreenSize.X;
        if (w > Configuration.WIDTH) Node.LocalScale = new System.Numerics.Vector3(Configuration.WIDTH / w);
    }
}
