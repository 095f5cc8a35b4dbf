namespace Pawhouse;

// Easy controls: every drag can also be done by taps, and Tab and Enter walk the buttons. Kept in the store only.
public sealed partial class GameBean
{
    public const string EasyControlsKey = "easyControls";

    public static bool easyControls
    {
        get => Store.GetInt(EasyControlsKey) == 1;
        set => Store.SetInt(EasyControlsKey, value ? 1 : 0);
    }
}
