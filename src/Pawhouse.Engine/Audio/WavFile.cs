namespace Pawhouse.Engine;

/// <summary>A clip as a 16-bit mono PCM WAV file: what the sound device streams from and what an export writes.</summary>
public static class WavFile
{
    public const int HeaderSize = 44;

    /// <summary>Bytes the WAV of <paramref name="sampleCount"/> samples takes.</summary>
    public static int Size(int sampleCount) => HeaderSize + sampleCount * 2;

    /// <summary>Writes the WAV of <paramref name="clip"/> into <paramref name="into"/>, which is <see cref="Size"/> bytes long.</summary>
    public static void Encode(AudioClip clip, Span<byte> into)
    {
        var samples = clip.Pcm;
        var dataBytes = samples.Length * 2;
        "RIFF"u8.CopyTo(into);
        BitConverter.TryWriteBytes(into[4..], HeaderSize + dataBytes - 8);
        "WAVEfmt "u8.CopyTo(into[8..]);
        BitConverter.TryWriteBytes(into[16..], 16);
        BitConverter.TryWriteBytes(into[20..], (short)1);
        BitConverter.TryWriteBytes(into[22..], (short)1);
        BitConverter.TryWriteBytes(into[24..], clip.SampleRate);
        BitConverter.TryWriteBytes(into[28..], clip.SampleRate * 2);
        BitConverter.TryWriteBytes(into[32..], (short)2);
        BitConverter.TryWriteBytes(into[34..], (short)16);
        "data"u8.CopyTo(into[36..]);
        BitConverter.TryWriteBytes(into[40..], dataBytes);
        for (var i = 0; i < samples.Length; i++) BitConverter.TryWriteBytes(into[(HeaderSize + i * 2)..], samples[i]);
    }

    /// <summary>The WAV of <paramref name="clip"/> as a file's bytes.</summary>
    public static byte[] Encode(AudioClip clip)
    {
        var bytes = new byte[Size(clip.Pcm.Length)];
        Encode(clip, bytes);
        return bytes;
    }
}
