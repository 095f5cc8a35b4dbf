using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The colours of one breed. Fur is the main coat; Light is the muzzle, chest and (for breed 3)
/// the mask and socks; Patch is breed 2's brown spots and ear.
/// </summary>
public sealed record PuppyColors(Color Fur, Color Light, Color Ear, Color Patch, Color Paw)
{
    public static readonly Color Eye = Color.Hex("#2B1D24");
    public static readonly Color Shine = Color.Hex("#FFFFFF");
    public static readonly Color Nose = Color.Hex("#3A2628");
    public static readonly Color Tongue = Color.Hex("#FF7E93");
    public static readonly Color Blush = Color.Hex("#FFA8B4");
    public static readonly Color Whisker = Color.Hex("#6B4A40");

    /// <summary>Breed 1 honey-gold, 2 white with brown patches, 3 grey-blue with a white mask; other ids fall back to 1.</summary>
    public static PuppyColors Of(int breed) => breed switch
    {
        2 => new(Color.Hex("#FFFBF4"), Color.Hex("#FFFFFF"), Color.Hex("#FFFBF4"), Color.Hex("#A86A45"), Color.Hex("#FFFBF4")),
        3 => new(Color.Hex("#86A0D2"), Color.Hex("#FBFBFF"), Color.Hex("#6C85BC"), Color.Hex("#86A0D2"), Color.Hex("#FBFBFF")),
        _ => new(Color.Hex("#F2B24C"), Color.Hex("#FFF0D2"), Color.Hex("#D98C35"), Color.Hex("#F2B24C"), Color.Hex("#F2B24C")),
    };
}
