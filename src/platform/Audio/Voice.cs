namespace Zelk.Platform;

/// <summary>One clip being played. Every member is used under the mixer's lock.</summary>
sealed class Voice(SoundPlayer player, AudioClip clip, float gain, bool isOneShot)
{
    const float FullScale = 32768f;

    readonly Waveform wave = clip.Waveform;
    double frame;

    // A clip that opens mid-wave, as a loop does, would click if it sounded at once at its volume; it glides in over the first block.
    float level = clip.Waveform.OpensOnSilence ? player.Volume * gain : 0;

    public SoundPlayer Player => player;

    public bool IsOneShot => isOneShot;

    public bool IsPaused { get; set; }

    /// <summary>A stopped voice fades out over one more block, because a cut waveform clicks.</summary>
    public bool IsStopped { get; set; }

    public bool IsOver => frame >= wave.Frames;

    bool Loops => !isOneShot && player.Loop && wave.Frames > 0;

    public void Skip(double seconds) => Advance(seconds * wave.SampleRate);

    /// <summary>
    /// Adds the next block to interleaved stereo output, gliding to the present volume. A held voice glides to silence instead,
    /// because a waveform cut mid-swing clicks, and keeps the place at which it was held.
    /// </summary>
    public void AddTo(Span<float> output, int outputRate, bool held)
    {
        if (held && level == 0)
        {
            return;
        }

        var place = frame;
        var target = IsStopped || held ? 0 : player.Volume * gain;
        var glide = (target - level) / (output.Length / 2);
        var step = (double)wave.SampleRate / outputRate;
        var samples = wave.Samples;
        var frames = wave.Frames;
        var channels = wave.Channels;
        var afterLast = Loops ? 0 : frames - 1;
        for (var i = 0; i < output.Length && frame < frames; i += 2)
        {
            var index = (int)frame;
            var from = index * channels;
            var to = (index + 1 < frames ? index + 1 : afterLast) * channels;
            var between = (float)(frame - index);
            level += glide;
            output[i] += float.Lerp(samples[from], samples[to], between) * level / FullScale;
            output[i + 1] += float.Lerp(samples[from + channels - 1], samples[to + channels - 1], between) * level / FullScale;
            Advance(step);
        }

        level = target;
        if (held)
        {
            frame = place;
        }
    }

    void Advance(double frames)
    {
        frame += frames;
        if (IsOver && Loops)
        {
            frame %= wave.Frames;
        }
    }
}
