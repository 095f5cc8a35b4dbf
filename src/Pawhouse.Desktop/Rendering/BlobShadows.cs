using System.Numerics;
using Raylib_cs;

namespace Pawhouse.Desktop;

/// <summary>
/// Soft round shadows: a radial-gradient decal laid on the floor (y = 0) under each caster, larger
/// and fainter the higher the caster is. All shadows of a frame go out as one batch of quads.
/// </summary>
internal sealed unsafe class BlobShadows : IDisposable
{
    // Just above the floor and the rugs lying on it, so they catch the shadows too.
    private const float FloorOffset = 0.04f;
    private const float Opacity = 0.4f;
    private const int TextureSize = 64;

    private readonly Texture2D _texture = LoadGradient();

    /// <summary>Queues one shadow of <paramref name="radius"/> world units under <paramref name="position"/>.</summary>
    public void Add(Vector3 position, float radius)
    {
        var height = Math.Max(0, position.Y);
        var half = radius * (1f + height * 0.25f);
        var alpha = (byte)(255 * Opacity / (1f + height * 0.8f));
        float x0 = position.X - half, x1 = position.X + half, z0 = position.Z - half, z1 = position.Z + half;
        Rlgl.Color4ub(0, 0, 0, alpha);
        Rlgl.TexCoord2f(0, 0); Rlgl.Vertex3f(x0, FloorOffset, z0);
        Rlgl.TexCoord2f(0, 1); Rlgl.Vertex3f(x0, FloorOffset, z1);
        Rlgl.TexCoord2f(1, 1); Rlgl.Vertex3f(x1, FloorOffset, z1);
        Rlgl.TexCoord2f(1, 0); Rlgl.Vertex3f(x1, FloorOffset, z0);
    }

    public void Begin()
    {
        Rlgl.SetTexture(_texture.Id);
        Rlgl.Begin(DrawMode.Quads);
    }

    /// <summary>Draws the queued shadows.</summary>
    public void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
    }

    private static Texture2D LoadGradient()
    {
        var pixels = Raylib.New<Raylib_cs.Color>(TextureSize * TextureSize);
        for (var y = 0; y < TextureSize; y++)
            for (var x = 0; x < TextureSize; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(TextureSize / 2f)) / (TextureSize / 2f);
                // A solid core with a soft edge over the outer 70% of the radius.
                var t = Math.Clamp((1 - d) / 0.7f, 0, 1);
                var a = t * t * (3 - 2 * t);
                pixels[y * TextureSize + x] = new Raylib_cs.Color((byte)0, (byte)0, (byte)0, (byte)(255 * a));
            }
        var image = new Image { Data = pixels, Width = TextureSize, Height = TextureSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose() => Raylib.UnloadTexture(_texture);
}
