/*
 * Checks the icon from two sides: the PNG files the platform writes, and the icon property that
 * the X server holds for the test window. The file test samples a few pixels at places that scale
 * with the icon's size. The window test reads the property through xprop, so it needs that program
 * and an X display.
 */
using System.Diagnostics;
using Xunit;

namespace Pawhouse.Tests.Desktop;

/// <summary>The game's icon: the puppy's face on a round badge at every size, and given to the window.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowIconTests(WindowFixture window) : IClassFixture<WindowFixture>
{
    [DisplayFact]
    public void The_icon_files_hold_the_puppy_face_on_a_round_badge_at_each_size()
    {
        var folder = Directory.CreateTempSubdirectory("pawhouse-icons").FullName;
        try
        {
            Assert.True(window.Platform.WriteIcons(folder));
            // Both lists are sorted because a directory listing has no promised order; comparing
            // them whole also rejects a surplus file.
            Assert.Equal(AppIcon.Sizes.Select(size => $"pawhouse-{size}.png").Order(), Directory.GetFiles(folder).Select(Path.GetFileName).Order());
            var fur = PuppyColors.Of(1).Fur;
            foreach (var size in AppIcon.Sizes)
            {
                var icon = Screenshot.Load(Path.Combine(folder, $"pawhouse-{size}.png"));
                Assert.Equal((size, size), (icon.Width, icon.Height));
                // Round: the corners are clear, the edge's middle is the badge.
                Assert.Equal(0f, icon.Opacity(0, 0));
                Assert.Equal(0f, icon.Opacity(size - 1, size - 1));
                Assert.True(icon.Opacity(size / 2, 1) > 0.5f, $"{size}: the badge reaches the top edge");
                // Smaller icons are checked for their outline only. At size 64 the forehead sample
                // would be (32, 19).
                if (size < 32) continue;
                // The forehead, above and between the eyes, is the honey-gold fur.
                Assert.True(icon.Near(size / 2, (int)(size * 0.3f), fur, 0.08f), $"{size}: the forehead is {icon.At(size / 2, (int)(size * 0.3f))}");
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [DisplayFact]
    public void The_window_carries_the_icon_at_every_size()
    {
        // Only the access matters, as the value is dropped: xprop finds the window by its title,
        // so it must exist by then.
        _ = window.Platform;
        var start = new ProcessStartInfo("xprop", "-len 4000000 -name \"Pawhouse tests\" _NET_WM_ICON") { RedirectStandardOutput = true, RedirectStandardError = true };
        using var xprop = Process.Start(start)!;
        // Read to the end before waiting, since xprop would block on a full pipe and never exit.
        var text = xprop.StandardOutput.ReadToEnd();
        Assert.True(xprop.WaitForExit(10_000), "xprop finished");
        foreach (var size in AppIcon.Sizes) Assert.Contains($"Icon ({size} x {size})", text);
    }
}
