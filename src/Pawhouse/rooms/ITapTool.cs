using System.Numerics;

namespace Pawhouse;

/// <summary>A dragged tool that <see cref="TapToPlace"/> can also hold by taps: its own drag steps, driven from a held point.</summary>
public interface ITapTool
{
    /// <summary>Whether a press at <paramref name="screen"/> would place the tool there (on the room, not the HUD; on a slot).</summary>
    bool CanPlaceAt(Vector2 screen);

    /// <summary>Takes the tool up as a drag does, with the tool under <paramref name="screen"/>.</summary>
    void TakeAt(Vector2 screen);

    /// <summary>Moves the taken tool as the drag would for a pointer at <paramref name="screen"/>.</summary>
    void HoldAt(Vector2 screen);

    /// <summary>Lets the tool go at <paramref name="screen"/> as the end of a drag does.</summary>
    void LetGo(Vector2 screen);
}
