using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The jigsaw's progress line: which picture of the three, and how many of its pieces are in place.</summary>
public sealed class JigsawProgress : Component
{
    public PinTuGameController game = null!;
    public Text text = null!;

    private int _picture = -1, _placed = -1;

    protected override void LateUpdate()
    {
        if (game.tu_index == _picture && game.kuai_number == _placed) return;
        _picture = game.tu_index;
        _placed = game.kuai_number;
        text.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture, GameTexts.Get("pintu_progress"),
            _picture + 1, game.names.Length, _placed, PinTuGameController.Pieces);
    }
}
