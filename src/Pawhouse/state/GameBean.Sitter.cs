namespace Pawhouse;

// The puppy sitter: while it is on, time away leaves no need pressing. Kept in the store only.
public sealed partial class GameBean
{
    public const string PetSitterKey = "petSitter";

    /// <summary>The sitter is on; save key "petSitter", 1 on and 0 off.</summary>
    public static bool petSitter
    {
        get => Store.GetInt(PetSitterKey) == 1;
        set => Store.SetInt(PetSitterKey, value ? 1 : 0);
    }
}
