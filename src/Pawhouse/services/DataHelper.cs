using System.Text.Json;

namespace Pawhouse;

/// <summary>Reads the analytics event table (data/eventtokens.json).</summary>
public static class DataHelper
{
    /// <summary>Gives the table's text, or null when it is missing; null reads the shipped file (tests replace it).</summary>
    public static Func<string?>? Source { get => S.Source; set => S.Source = value; }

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

    private static State S => GameSession.Current.Data;

    /// <summary>This part of the game's state, held by the session.</summary>
#pragma warning disable CS8618
    internal sealed partial class State
    {
        internal Func<string?>? Source;
    }
#pragma warning restore CS8618
}
