using Raylib_cs;

namespace Pawhouse.Desktop;

/// <summary>
/// Bare raylib materials that only point at a shader and a texture owned elsewhere
/// (UnloadMaterial would unload those too, so these are freed with <see cref="Free"/>).
/// </summary>
internal static unsafe class Materials
{
    private const int MapCount = 12;

    public static Texture2D WhiteTexture => new()
    {
        Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
    };

    public static Material Create(Shader shader, Texture2D texture)
    {
        var material = new Material { Shader = shader, Maps = Raylib.New<MaterialMap>(MapCount) };
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        return material;
    }

    public static void Free(Material material) => Raylib.MemFree(material.Maps);
}
