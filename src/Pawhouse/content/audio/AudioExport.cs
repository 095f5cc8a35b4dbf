using Pawhouse.Engine;

namespace Pawhouse.Content.Audio;

/// <summary>
/// The command-line audio export: every sound, voice and tune the game makes, as WAV files named by
/// their sound names, so they can be heard and measured outside the game.
/// </summary>
public static class AudioExport
{
    /// <summary>Writes every clip into <paramref name="folder"/> (made if missing); 0, or 4 when it can't be written.</summary>
    public static int Run(string folder, TextWriter output, TextWriter error)
    {
        var clips = SynthesisedAudio.Sounds.Clips.Select(c => c.Clip).Concat(SynthesisedAudio.Music.Clips.Select(c => c.Clip)).ToArray();
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var clip in clips) File.WriteAllBytes(Path.Combine(folder, clip.Name + ".wav"), WavFile.Encode(clip));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"Pawhouse: the audio export to {folder} failed: {e.Message}");
            return ExitCode.SaveUnusable;
        }
        output.WriteLine($"Wrote {clips.Length} sounds to {Path.GetFullPath(folder)}");
        return ExitCode.Ok;
    }
}
