/*
 * Exercises sound playback without an audio device. One test lets the host's clock run and watches
 * IsPlaying; others pull samples straight from the engine's mixer and compare them with worked
 * levels. Mixed output is interleaved stereo, so even indexes are left and odd ones right. A
 * starting voice glides in over four frames, so tests that want steady levels mix four frames
 * first and drop them.
 */
using Zelk.Platform;

namespace Zelk.Tests.Platform;

public sealed class AudioTests : IDisposable
{
    /// <summary>
    /// A quarter of the 16-bit range: 8192 / 32768 comes out of the mixer as 0.25.
    /// </summary>
    const short Quarter = 8192;

    readonly HeadlessHost host = new();
    readonly SoundPlayer player = new Node("Sound").Add<SoundPlayer>();

    AudioMixer Mixer => host.Engine.Audio;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Without_a_device_a_sound_ends_on_time_and_keeps_its_place_through_every_pause()
    {
        // 8000 samples at 8000 a second last one second. Only unpaused time counts: 0.5 + 0.3 =
        // 0.8 is still playing, and another 0.3 passes the end, while the six seconds under the
        // three kinds of pause add nothing.
        player.Clip = Clip(8000, channels: 1, new short[8000]);
        player.Play();
        host.Run(0.5);

        player.Pause();
        host.Run(2);
        Assert.False(player.IsPlaying);
        player.Resume();
        Mixer.Paused = true;
        host.Run(2);
        Mixer.Paused = false;
        host.Engine.SetPaused(true);
        host.Run(2);
        host.Engine.SetPaused(false);

        host.Run(0.3);
        Assert.True(player.IsPlaying);
        host.Run(0.3);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_a_new_clip_replaces_only_the_clip()
    {
        var tone = Clip(AudioMixer.SampleRate, channels: 1, [.. Enumerable.Repeat(Quarter, 1000)]);
        player.Volume = 0.5f;
        player.Clip = tone;
        player.Play();
        player.PlayOnce(tone);
        player.PlayOnce(tone, gain: 0.5f);
        // Replaces the clip's voice but leaves both one-shots, so 1 + 1 + 0.5 = 2.5 voices sound.
        // Had it stacked, the sum would be 3.5.
        player.Play();
        Mix(frames: 4);

        Assert.Equal(0.25f * 0.5f * 2.5f, Mix(frames: 1)[0], precision: 4);
    }

    [Fact]
    public void A_loop_is_resampled_across_its_seam_and_keeps_its_channels_apart()
    {
        // At half the mixer's rate each source frame spans two output frames. Left holds 0 and
        // 0.5, giving 0, 0.25, 0.5, then 0.25 halfway back across the seam; right stays at 0.25.
        // Four output frames make one full loop, so the measured part starts at 0 again.
        player.Clip = Clip(AudioMixer.SampleRate / 2, channels: 2, 0, Quarter, 2 * Quarter, Quarter);
        player.Loop = true;
        player.Play();
        Mix(frames: 4);

        var output = Mix(frames: 6);

        Assert.Equal([0, 0.25f, 0.5f, 0.25f, 0, 0.25f], output.Where((_, index) => index % 2 == 0));
        Assert.All(output.Where((_, index) => index % 2 == 1), right => Assert.Equal(0.25f, right));
    }

    [Fact]
    public void A_destroyed_player_fades_out_instead_of_clicking()
    {
        player.Clip = Clip(AudioMixer.SampleRate, channels: 1, Quarter);
        player.Loop = true;
        player.Play();
        Mix(frames: 4);

        player.Node.Destroy();

        Assert.Equal([0.1875f, 0.125f, 0.0625f, 0], Mix(frames: 4).Where((_, index) => index % 2 == 0));
        Assert.All(Mix(frames: 4), sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void A_clip_that_opens_mid_wave_glides_in_and_a_pause_fades_out_and_comes_back_where_it_was()
    {
        // Every sample differs, so an output level shows both the position in the clip and the
        // gain.
        var ramp = Enumerable.Range(1, 64).Select(step => (short)(step * 256)).ToArray();
        player.Clip = Clip(AudioMixer.SampleRate, channels: 1, ramp);
        player.Play();
        float[] Gliding(int first, params float[] levels) => [.. levels.Select((level, index) => ramp[first + index] / 32768f * level)];

        Assert.Equal(Gliding(0, 0.25f, 0.5f, 0.75f, 1), Left(Mix(frames: 4)));
        Mixer.Paused = true;
        Assert.Equal(Gliding(4, 0.75f, 0.5f, 0.25f, 0), Left(Mix(frames: 4)));
        Assert.All(Mix(frames: 4), sample => Assert.Equal(0, sample));
        Mixer.Paused = false;
        // Starts from sample 4 again, not 8: what was heard during the fade-out is replayed.
        Assert.Equal(Gliding(4, 0.25f, 0.5f, 0.75f, 1), Left(Mix(frames: 4)));
    }

    [Fact]
    public void A_file_cut_anywhere_is_refused_when_it_is_decoded()
    {
        var file = WaveFile(8000, channels: 1, [1, 2, 3]);
        for (var length = 0; length < file.Length; length++)
        {
            // The lambda captures the loop variable itself, so Decode must run within the same
            // pass.
            var clip = new AudioClip("cut", () => file[..length]);
            Assert.Throws<InvalidDataException>(clip.Decode);
        }
    }

    static AudioClip Clip(int rate, short channels, params short[] samples) => new("clip", () => WaveFile(rate, channels, samples));

    /// <summary>
    /// Builds a 16-bit WAVE file with an extra "note" chunk before the format. That chunk has an
    /// odd length of 1 and a padding byte, so a reader must skip unknown chunks and keep to even
    /// offsets. The 46 is 4 for WAVE, 10 for note, 24 for fmt and 8 for the data header.
    /// </summary>
    static byte[] WaveFile(int rate, short channels, short[] samples)
    {
        static byte[] Word(int value) => BitConverter.GetBytes((short)value);
        static byte[] Long(int value) => BitConverter.GetBytes(value);

        return
        [
            .. "RIFF"u8, .. Long(46 + 2 * samples.Length), .. "WAVE"u8,
            .. "note"u8, .. Long(1), .. "!\0"u8,
            .. "fmt "u8, .. Long(16), .. Word(1), .. Word(channels), .. Long(rate),
            .. Long(rate * channels * 2), .. Word(channels * 2), .. Word(16),
            .. "data"u8, .. Long(2 * samples.Length), .. samples.SelectMany(sample => Word(sample)),
        ];
    }

    static float[] Left(float[] output) => [.. output.Where((_, index) => index % 2 == 0)];

    float[] Mix(int frames)
    {
        var output = new float[2 * frames];
        Mixer.Mix(output);
        return output;
    }
}
