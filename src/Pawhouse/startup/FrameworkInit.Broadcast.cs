namespace Pawhouse;

/// <summary>A callback without arguments or result, as the language broadcast holds them.</summary>
public delegate void _FuncWithNoArgs1();

public sealed partial class FrameworkInit
{
    /// <summary>The localised texts and images that refresh themselves when the language changes.</summary>
    [ThreadStatic] public static _FuncWithNoArgs1? updateUI;

    /// <summary>Tells every registered text and image to show the current language.</summary>
    public static void UpdateUI() => updateUI?.Invoke();
}
