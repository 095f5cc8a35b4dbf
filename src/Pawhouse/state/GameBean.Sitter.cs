namespace Pawhouse;

// The puppy sitter: while it is on, time away leaves no need pressing. Kept in the store only.
public sealed partial class GameBean
{
    public const string PetSitterKey = "petSitter";

    public static bool petSitter
    {
        get => Store.GetInt(PetSitterKey) == 1;
        set => Store.SetInt(PetSitterKey, value ? 1 : 0);
    }
}
