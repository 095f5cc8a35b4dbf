namespace Pawhouse;

/// <summary>One need over an absence: its value before and after the offline decay, and whether the sitter stopped its fall.</summary>
public readonly record struct NeedFall(int From, int To, bool SitterHeld);

/// <summary>
/// What the offline decay charged for one absence: when the game was left, the whole minutes away, whether the
/// sitter was on, and each need's fall by <see cref="Icon_Main"/> 0..4.
/// </summary>
public sealed record Absence(DateTime Left, long Minutes, bool Sitter, NeedFall[] Needs)
{
    /// <summary>While the sitter is on, an absence lowers no need below this.</summary>
    public const int SitterFloor = 30;

    /// <summary>
    /// A need at <paramref name="from"/> charged <paramref name="decrement"/>: it falls to 0 at the least, or with the
    /// sitter to its floor, and a need already under the floor stays where it is.
    /// </summary>
    public static NeedFall Fall(int from, int decrement, bool sitter)
    {
        var unheld = Math.Max(0L, (long)from - decrement);
        var floor = sitter ? Math.Min(from, SitterFloor) : 0;
        var to = (int)Math.Max(unheld, floor);
        return new NeedFall(from, to, to > unheld);
    }
}
