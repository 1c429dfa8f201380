/*
 * Reads the listed sound clips from the packaged archive and measures their samples. Read finds a
 * clip by path, skips its header and scales the 16-bit samples to the range from -1 to 1, and the
 * tests then check peak, loudness, length and the behaviour at both ends. Effects and Music are
 * separate lists because an effect must begin and end near silence, whereas music must carry on
 * across its loop point.
 */
using System.Runtime.InteropServices;
using Zelk.Platform;

namespace Zelk.Tests.Content;

/// <summary>The client plays silence for a clip that it cannot find, so only these tests notice a missing or broken one.</summary>
public sealed class SoundTests : IDisposable
{
    const int WaveHeaderBytes = 44;
    const int SampleRateOffset = 24;

    /// <summary>
    /// A clip missing from these lists goes unchecked, so a new one has to be added here.
    /// </summary>
    static readonly string[] Effects =
    [
        .. Under("NativeMatchAudio/sfx/", "ui-select ui-important ui-back toggle popup-open popup-close"),
        .. Under("NativeMatchAudio/sfx/", "table-enter opponent-found match-ready countdown-tick countdown-final match-start"),
        .. Under("Table/audio/", "deal redeal card-play card-sweep trump-selected trump-cut hakem-draw hakem-chosen"),
        .. Under("Table/audio/", "trick-complete trick-win trick-lose hand-win score-whoosh"),
        .. Under("Table/OnlineReference/", "victory defeat coin-confirm"),
    ];

    static readonly string[] Music =
    [
        .. Under("NativeMatchAudio/music/", "auth home shop profile social settings rooms"),
        .. Under("NativeMatchAudio/music/matching-", "mint azure violet"),
        .. Under("NativeMatchAudio/music/table-", "mint azure violet tutorial"),
    ];

    readonly ResourceArchive archive = ResourceArchive.OpenPackaged();

    public void Dispose() => archive.Dispose();

    [Fact]
    public void Every_sound_is_packaged_audible_and_unclipped()
    {
        Assert.All([.. Effects, .. Music], path =>
        {
            var (samples, _) = Read(path);
            Assert.InRange(samples.Max(Math.Abs), 0.2f, 0.9f);
            Assert.InRange(Loudness(samples), 0.02, 0.3);
        });
    }

    [Fact]
    public void Effects_are_short_and_start_and_end_without_a_click()
    {
        Assert.All(Effects, path =>
        {
            var (samples, rate) = Read(path);
            var longestSeconds = path.Contains("countdown", StringComparison.Ordinal) ? 1 : 3;
            Assert.InRange(samples.Length, 1, longestSeconds * rate);
            Assert.InRange(Math.Abs(samples[0]), 0, 0.005f);
            // The last rate / 200 samples are 5 milliseconds, for example 220 samples at a rate of
            // 44100.
            Assert.InRange(samples[^(rate / 200)..].Max(Math.Abs), 0, 0.005f);
        });
    }

    [Fact]
    public void Music_runs_through_its_loop_point_without_a_jump_or_a_gap()
    {
        Assert.All(Music, path =>
        {
            var (samples, rate) = Read(path);
            var ending = samples[^(rate / 20)..];
            var largestOrdinaryStep = ending.Zip(ending.Skip(1), (from, to) => Math.Abs(to - from)).Max();
            // On repeat the last sample is followed by the first. That step may be at most half as
            // large again as the largest step within the final 50 milliseconds, so the limit
            // follows the music's own movement.
            Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, 1.5f * largestOrdinaryStep);
            Assert.InRange(Loudness(ending), 0.005, 1);
        });
    }

    /// <summary>
    /// The prefix is joined as it stands and may end inside a file name: "matching-" and "mint"
    /// give "matching-mint".
    /// </summary>
    static IEnumerable<string> Under(string prefix, string names) => names.Split(' ').Select(name => prefix + name);

    /// <summary>
    /// The root of the mean square, which a single loud sample raises far less than it raises the
    /// peak.
    /// </summary>
    static double Loudness(float[] samples) => Math.Sqrt(samples.Average(sample => sample * sample));

    (float[] Samples, int Rate) Read(string path)
    {
        var file = archive.Read(ResourceArchive.NameOf(AudioClip.Kind, path));
        Assert.NotNull(file);
        // Everything after byte 44 is taken as samples, so a clip with a longer header would have
        // header bytes measured as sound.
        var samples = MemoryMarshal.Cast<byte, short>(file.AsSpan(WaveHeaderBytes)).ToArray();
        return (Array.ConvertAll(samples, sample => sample / 32768f), BitConverter.ToInt32(file, SampleRateOffset));
    }
}
