namespace Zelk.Platform;

/// <summary>A sound or a piece of music: a 16-bit PCM WAV file, mono or stereo, at any rate. It is unpacked when first needed.</summary>
public sealed class AudioClip(string name, Func<byte[]> readFile) : IResource<AudioClip>, IDecodedOnUse
{
    Waveform? waveform;

    public static string Kind => "AudioClip";

    public string Name => name;

    public float Seconds => (float)Waveform.Frames / Waveform.SampleRate;

    internal Waveform Waveform => waveform ??= Waveform.Read(readFile());

    public static AudioClip Read(ResourceEntry entry) => new(entry.Path, entry.ReadAll);

    public void Decode() => _ = Waveform;

    public void Evict() => waveform = null;
}
