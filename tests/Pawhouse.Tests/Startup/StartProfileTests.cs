using Pawhouse.Engine;

namespace Pawhouse.Tests.Startup;

/// <summary>
/// A launch lists the code its start compiled beside the save, for the next launch to compile ahead; an
/// export, like a run that can't use its save, adds nothing to the folder.
/// </summary>
public sealed class StartProfileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pawhouse-profile-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    [Fact]
    public void A_launch_leaves_its_start_list_beside_the_save_and_the_next_launch_starts_with_it()
    {
        var data = Path.Combine(_folder, "data");
        var list = Path.Combine(data, "start.jitprofile");
        for (var launch = 0; launch < 2; launch++)
        {
            var (code, _, error) = GameProcess.Run($"--headless --data-dir {data} --script /dev/null");
            Assert.True(code == ExitCode.Ok, error);
            Assert.True(File.Exists(list) && new FileInfo(list).Length > 0, $"launch {launch} left no start list");
        }

        var exported = Path.Combine(_folder, "fresh");
        Directory.CreateDirectory(exported);
        File.Copy(Path.Combine(data, SqlitePreferenceStore.FileName), Path.Combine(exported, SqlitePreferenceStore.FileName));
        var export = GameProcess.Run($"--data-dir {exported} --export {Path.Combine(_folder, "out.db")}");
        Assert.True(export.Code == ExitCode.Ok, export.Error);
        Assert.False(File.Exists(Path.Combine(exported, "start.jitprofile")));
    }
}
