namespace Pawhouse.Engine;

/// <summary>The rounded primitives the scenes are built from; the node's scale sizes them.</summary>
public enum MeshShape { Sphere, Box, RoundedBox, Cylinder, Capsule, Cone, Disc, Torus, Quad }

/// <summary>Surface look: base colour, optional glow, opacity.</summary>
public sealed record Material(Color Color, float Emission = 0f, float Gloss = 0.3f)
{
    public static Material Of(string hex, float emission = 0f) => new(Color.Hex(hex), emission);
}

/// <summary>Draws one primitive at its node, lit by the drawing camera's light.</summary>
public sealed class MeshRenderer : Component
{
    public MeshShape Shape { get; set; } = MeshShape.Sphere;
    public Material Material { get; set; } = new(Color.White);
    /// <summary>Radius of the soft round shadow dropped on the floor below, 0 for none.</summary>
    public float ShadowRadius { get; set; }
    /// <summary>Optional picture shown on a quad (a TV channel, a poster).</summary>
    public Sprite? Texture { get; set; }
}
