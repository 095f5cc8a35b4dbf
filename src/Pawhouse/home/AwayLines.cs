namespace Pawhouse;

/// <summary>What the puppy did while the player was away, told by how its needs stood on the return.</summary>
public static class AwayLines
{
    public const int Most = 2;
    /// <summary>Every need at least this high: a puppy that had a good day.</summary>
    private const int Happy = 70;

    /// <summary>The needs in the order the puppy asks for them (as its bubbles do), each with its line when pressing.</summary>
    private static readonly (Icon_Main Need, string Key)[] PressingLines =
    {
        (Icon_Main.WC, "away_did_wc"), (Icon_Main.WeiSheng, "away_did_clean"), (Icon_Main.JiE, "away_did_food"),
        (Icon_Main.JingLi, "away_did_tired"), (Icon_Main.XinQing, "away_did_bored"),
    };

    /// <summary>The text keys of one or two lines for the needs as the absence left them (by <see cref="Icon_Main"/> 0..4).</summary>
    public static List<string> Choose(IReadOnlyList<NeedFall> needs)
    {
        var lines = new List<string>(Most);
        foreach (var (need, key) in PressingLines)
            if (lines.Count < Most && needs[(int)need].To <= GameDateControl.Pressing) lines.Add(key);
        if (lines.Count < Most && needs.Any(n => n.SitterHeld)) lines.Add("away_did_sitter");
        if (lines.Count == 0) lines.Add(needs.All(n => n.To >= Happy) ? "away_did_happy" : "away_did_content");
        return lines;
    }
}
