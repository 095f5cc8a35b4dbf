using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>A text made from parts (a count in a sentence), made again when the language switches.</summary>
public sealed class LiveText : Component
{
    private Func<string> _make = static () => "";

    /// <summary>Shows what <paramref name="make"/> gives now, and again at each language switch.</summary>
    public static void Show(Text text, Func<string> make)
    {
        var live = text.Node.GetComponent<LiveText>() ?? text.Node.AddComponent<LiveText>();
        live._make = make;
        text.Content = make();
    }

    public void Refresh()
    {
        if (Node.GetComponent<Text>() is { } text) text.Content = _make();
    }
}
