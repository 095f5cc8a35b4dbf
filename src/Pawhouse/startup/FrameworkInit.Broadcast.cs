namespace Pawhouse;

/// <summary>A callback without arguments or result, as the language broadcast holds them.</summary>
public delegate void _FuncWithNoArgs1();

public sealed partial class FrameworkInit
{
    /// <summary>The localised texts and images that refresh themselves when the language changes.</summary>
    public static _FuncWithNoArgs1? updateUI { get => S.updateUI; set => S.updateUI = value; }

    /// <summary>Tells every registered text and image to show the current language.</summary>
    public static void UpdateUI() => updateUI?.Invoke();

    private static State S => GameSession.Current.Framework;

    /// <summary>This part of the game's state, held by the session.</summary>
#pragma warning disable CS8618
    internal sealed partial class State
    {
        internal _FuncWithNoArgs1? updateUI;
    }
#pragma warning restore CS8618
}
