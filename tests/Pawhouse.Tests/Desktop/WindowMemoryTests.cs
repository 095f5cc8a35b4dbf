/*
 * Runs the real game on a timed script while xdotool moves, resizes and measures its window from
 * outside. The runs share one data folder, so what one leaves behind is what the next opens with,
 * and their order matters. Each run is waited for before the next starts, because the window is
 * found by its title alone. Sizes are checked both through xdotool and in the screenshots the
 * script saves.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Pawhouse.Tests.Startup;
using Xunit;

namespace Pawhouse.Tests.Desktop;

/// <summary>The built game in its window, run twice on one save, moved and resized with xdotool in between.</summary>
[Collection(WindowCollection.Name)]
public sealed partial class WindowMemoryTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each starts with an empty save folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pawhouse-window-" + Guid.NewGuid().ToString("N"));

    public WindowMemoryTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, true);

    [XdotoolFact]
    public void The_window_opens_where_and_as_large_as_it_was_left_while_that_fits_the_monitor()
    {
        var script = Path.Combine(_folder, "stay.txt");
        // The wait holds the window open while xdotool works on it; the game exits by itself once
        // the script is done.
        File.WriteAllText(script, "wait 2.5\n");
        using (var first = Start(script))
        {
            Xdotool("windowsize %1 1000 700 windowmove %1 100 150");
            Assert.True(first.Process.WaitForExit(60_000) && first.Process.ExitCode == 0, first.Error);
        }

        var shot = Path.Combine(_folder, "second.png");
        // The relative screenshot name lands in the data folder, and the wait after it leaves time
        // to ask for the geometry.
        File.WriteAllText(script, "wait 0.3\nscreenshot second.png\nwait 1.5\n");
        using (var second = Start(script))
        {
            Assert.Equal("100,150 1000x700", Xdotool("getwindowgeometry"));
            Assert.True(second.Process.WaitForExit(60_000) && second.Process.ExitCode == 0, second.Error);
        }
        Assert.Equal((1000, 700), Size(shot));

        // Started full screen, the window leaves it for its remembered size.
        File.WriteAllText(script, "wait 0.3\nscreenshot full.png\nkey f11\nwait 0.5\nscreenshot second.png\n");
        using (var full = Start(script, "--fullscreen"))
            Assert.True(full.Process.WaitForExit(60_000) && full.Process.ExitCode == 0, full.Error);
        var screen = Screen();
        Assert.Equal(screen, Size(Path.Combine(_folder, "full.png")));
        // This run has overwritten second.png after F11, so the same path now shows the window as
        // it was after leaving full screen.
        Assert.Equal((1000, 700), Size(shot));

        // A place that no longer lies on a monitor opens at the default instead, centred; --window wins over any.
        File.WriteAllText(script, "wait 2\n");
        using (var offScreen = Start(script, "--set", "windowX=1500"))
        {
            // The remembered size is dropped along with the place, so 1000x700 gives way to
            // 1280x720. On a 1920x1080 screen the corner would be 320,180.
            Assert.Equal($"{(screen.Width - 1280) / 2},{(screen.Height - 720) / 2} 1280x720", Xdotool("getwindowgeometry"));
            offScreen.Process.WaitForExit(60_000);
        }
        // An x of 100 is where the second run opened, so a centred window here shows --window
        // taking precedence.
        using (var given = Start(script, "--set", "windowX=100", "--window", "800x600"))
        {
            Assert.Equal($"{(screen.Width - 800) / 2},{(screen.Height - 600) / 2} 800x600", Xdotool("getwindowgeometry"));
            given.Process.WaitForExit(60_000);
        }
    }

    private static (int Width, int Height) Screen()
    {
        var start = new ProcessStartInfo("xdotool", "getdisplaygeometry") { RedirectStandardOutput = true };
        using var process = Process.Start(start)!;
        var size = process.StandardOutput.ReadToEnd().Split(' ', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        return (int.Parse(size[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(size[1], System.Globalization.CultureInfo.InvariantCulture));
    }

    // A PNG's size is in its header: the big-endian width and height of the IHDR chunk.
    private static (int Width, int Height) Size(string png)
    {
        // The 8-byte signature and the chunk's 4-byte length and 4-byte type come first, so the
        // width starts at byte 16 and the height at byte 20.
        var header = File.ReadAllBytes(png).AsSpan(16, 8);
        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[4..]));
    }

    private RunningGame Start(string script, params string[] more) =>
        GameProcess.Start(["--data-dir", _folder, "--set", "isDoGuide=1", "--script", script, .. more]);

    /// <summary>Runs xdotool on the game's window once it shows; "x,y WxH" for a geometry asked of it.</summary>
    private static string Xdotool(string commands)
    {
        // With --sync the search waits for the window to appear, so callers need no pause after
        // Start. In the commands %1 is the first window found.
        var start = new ProcessStartInfo("xdotool", $"search --sync --onlyvisible --name \"^Pawhouse$\" {commands}")
        {
            RedirectStandardOutput = true, RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(20_000), "xdotool finished");
        Assert.True(process.ExitCode == 0, "xdotool: " + process.StandardError.ReadToEnd());
        var geometry = Geometry().Match(output);
        // A move or resize prints no geometry, so its raw output is returned.
        return geometry.Success ? $"{geometry.Groups[1]} {geometry.Groups[2]}" : output;
    }

    /// <summary>
    /// The dot does not match a line break, so .* skips the rest of the Position line and \n steps
    /// to the next.
    /// </summary>
    [GeneratedRegex(@"Position: (\d+,\d+).*\n\s*Geometry: (\d+x\d+)")]
    private static partial Regex Geometry();
}
