using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>A text made from parts (a count in a sentence), made again when the language switches.</summary>
public sealed class LiveText : Component
{
    private Func<string> _make = static () => "";
    // What it showed last: a text its owner has set since is the owner's, and no longer made here.
    private string _shown = "";

    /// <summary>Shows what <paramref name="make"/> gives now, and again at each language switch.</summary>
    public static void Show(Text text, Func<string> make)
    {
        var live = text.Node.GetComponent<LiveText>() ?? text.Node.AddComponent<LiveText>();
        live._make = make;
        text.Content = live._shown = make();
    }

    /// <summary>Makes the text again; false when its owner has set it since.</summary>
    public bool Refresh()
    {
        if (Node.GetComponent<Text>() is not { } text || text.Content != _shown) return false;
        text.Content = _shown = _make();
        return true;
    }
}
