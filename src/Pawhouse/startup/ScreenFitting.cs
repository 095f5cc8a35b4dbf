using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>Canvas match rule: narrower than 16:9 matches the width, otherwise the height.</summary>
public static class CanvasFit
{
    public static float MatchFor(System.Numerics.Vector2 screen) => screen.X / screen.Y < 1.7777778f ? 0f : 1f;
}

/// <summary>Sets its canvas's match rule once, before the first frame.</summary>
public abstract class CanvasFitter : Component
{
    protected override void Start()
    {
        if (Node.GetComponent<Canvas>() is { } c) c.MatchWidthOrHeight = CanvasFit.MatchFor(World.ScreenSize);
    }
}

public sealed class CamerController : CanvasFitter { }

public sealed class CamerToController : CanvasFitter { }

/// <summary>Widens a camera's view on screens taller than 16:9.</summary>
public sealed class CameraAdaption : Component
{
    protected override void Start()
    {
        if (Node.GetComponent<Camera>() is not { } cam) return;
        cam.FieldOfView *= FieldOfViewFactor(World.ScreenSize);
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
