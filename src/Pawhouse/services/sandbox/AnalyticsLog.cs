using System.Globalization;
using System.Text.Json;
using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// The sandbox's analytics: one JSON line per sent event (time, flag, token, price) appended to a
/// file, in place of a network. A file that can't be written loses the line, never the game.
/// </summary>
public sealed class AnalyticsLog
{
    public const string FileName = "analytics.jsonl";

    private readonly string _path;
    private readonly Log _log;
    private Dictionary<string, string>? _flags;

    public AnalyticsLog(string path, Log log)
    {
        _path = path;
        _log = log;
    }

    public void Write(DateTime time, string token, string price)
    {
        // The service is told tokens; the line names the game's flag too, so a reader needn't look it up.
        _flags ??= DataHelper.ReadEventTable().GroupBy(r => r.tokenid).ToDictionary(g => g.Key, g => g.First().flag);
        var line = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["time"] = time.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture),
            ["flag"] = _flags.GetValueOrDefault(token, ""),
            ["token"] = token,
            ["price"] = price,
        });
        try
        {
            File.AppendAllText(_path, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Info($"sandbox analytics: can't write {_path} ({e.Message})");
        }
    }
}
