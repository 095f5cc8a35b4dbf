namespace Pawhouse;

// Easy controls: every drag can also be done by taps, and Tab and Enter walk the buttons.
public sealed partial class GameBean
{
    public const string EasyControlsKey = "easyControls";

    // Asked every frame (the focus ring, the tap tools): held in memory, not read from the store each time.
    private static bool _easyControls { get => S._easyControls; set => S._easyControls = value; }

    /// <summary>Easy controls are on; save key "easyControls", 1 on and 0 off (the default).</summary>
    public static bool easyControls
    {
        get => _easyControls;
        set
        {
            Store.SetInt(EasyControlsKey, value ? 1 : 0);
            _easyControls = value;
        }
    }

    private static void ReadEasyControls(SaveReader s) => _easyControls = s.Flag(EasyControlsKey) == 1;

    /// <summary>This part of the game's state, held by the session.</summary>
#pragma warning disable CS8618
    internal sealed partial class State
    {
        internal bool _easyControls;
    }
#pragma warning restore CS8618
}
