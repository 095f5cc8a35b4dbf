using System.Text.Json;

namespace Pawhouse;

/// <summary>Reads the analytics event table (data/eventtokens.json).</summary>
public static class DataHelper
{
    /// <summary>Gives the table's text, or null when it is missing; null reads the shipped file (tests replace it).</summary>
    [ThreadStatic] public static Func<string?>? Source;

    /// <summary>The table's rows; none when it is missing or unreadable, so nothing is sent.</summary>
    public static List<EventInfo> ReadEventTable()
    {
        var text = (Source ?? ReadShipped)();
        if (string.IsNullOrWhiteSpace(text)) return [];
        try
        {
            var rows = JsonSerializer.Deserialize<Root>(text)?.roots ?? [];
            return rows.Where(r => r is { flag: not null, tokenid: not null }).ToList();
        }
        catch (JsonException)
        {
            return [];
        }
    }

    private static string? ReadShipped()
    {
        try
        {
            return File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "eventtokens.json"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
