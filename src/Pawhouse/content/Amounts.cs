using System.Globalization;

namespace Pawhouse;

/// <summary>How counts are written on every screen: one multiplier sign and one digit grouping.</summary>
public static class Amounts
{
    /// <summary>"×100", "×3,500".</summary>
    public static string Times(long n) => "×" + Number(n);

    /// <summary>"3,500": thousands grouped with a comma in both languages.</summary>
    public static string Number(long n) => n.ToString("N0", CultureInfo.InvariantCulture);
}
