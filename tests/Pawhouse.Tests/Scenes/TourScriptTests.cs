using Pawhouse.Engine;
using Pawhouse.Tests.Desktop;

namespace Pawhouse.Tests.Scenes;

/// <summary>
/// The tours in scripts/ are how screens are checked by eye: each still runs to its end on the launch
/// values its header gives ("run with" and the comment lines under it), screenshots aside, on a save in
/// a data folder of its own, as a player's launch has it (with its backups).
/// </summary>
public sealed class TourScriptTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pawhouse-tour-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    public static TheoryData<string> Tours() => new(Directory.GetFiles(RepositoryFiles.PathOf("scripts"), "*.txt").Select(Path.GetFileName)!);

    [Theory]
    [MemberData(nameof(Tours))]
    public void A_tour_runs_to_its_end_on_the_values_its_header_gives(string tour)
    {
        var lines = File.ReadAllLines(RepositoryFiles.PathOf("scripts/" + tour));
        var header = lines.TakeWhile(l => l.StartsWith('#')).ToList();
        var from = header.FindIndex(l => l.TrimEnd().EndsWith("run with", StringComparison.Ordinal));
        Assert.True(from >= 0, $"{tour} says in its header what to run it with");
        var args = string.Join(' ', header.Skip(from + 1).TakeWhile(l => l.StartsWith("#   ")).Select(l => l[1..].Trim()));

        Directory.CreateDirectory(_folder);
        using var store = SqlitePreferenceStore.Open(Path.Combine(_folder, SqlitePreferenceStore.FileName), GameHarness.Start);
        new GameHarness($"--data-dir {_folder} {args}", store, beforeBoot: app => app.Starting = () => SaveLaunch.Run(app, store, _ => { }))
            .Run(string.Join('\n', lines));
    }
}
