/*
 * Checks the trump cut effect on three levels: the timeline's numbers, the moment its sound is
 * due, and the pixels it draws. The presentation is triggered with a start time and then ticked
 * with the current time; Tick updates the picture and returns whether the sound is due now.
 */
using System.Numerics;
using SkiaSharp;
using Zelk.Platform;
using Zelk.TableCore;

namespace Zelk.Tests.TableCore;

public sealed class TrumpCutTests : IDisposable
{
    /// <summary>
    /// Milliseconds from the start of the effect to the impact, which is when the sound is due.
    /// </summary>
    const double ImpactAt = 280;

    readonly HeadlessHost host = new();
    readonly Node table = new("Table");

    [Fact]
    public void Each_channel_passes_through_its_keys()
    {
        var timeline = new TrumpCutTimeline();
        // Starting 280 ms early puts the impact at time 0, so the samples below read as
        // milliseconds after it.
        timeline.Trigger(playAtMs: -ImpactAt);

        Assert.Equal(new TrumpCutFrame(Visible: true, 0, 0, 0, LightScale: 0.28, 0, RingScale: 0.86, 0), timeline.Sample(0));
        Assert.True(timeline.Sample(270) is { FractureOpacity: 1, RevealRadius: 0.72, LightOpacity: 0.6, LightScale: 0.75 });
        Assert.Equal(0.28, timeline.Sample(156.4).FlashStrength, precision: 4);
        Assert.Equal(1, timeline.Sample(170.8).RingOpacity, precision: 4);
        Assert.Equal(default, timeline.Sample(720));
    }

    /// <summary>
    /// The second row ticks for the first time when the effect is over, 720 ms after the impact,
    /// and must not play a late sound. A negative diameter shows nothing and so stays silent.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 279, 280, 281 }, new[] { false, true, false })]
    [InlineData(1, new[] { 1000 }, new[] { false })]
    [InlineData(-1, new[] { 280 }, new[] { false })]
    public void The_sound_is_due_once_and_only_while_the_effect_shows(float diameter, int[] ticks, bool[] due)
    {
        using var cut = new TrumpCutPresentation(table, new TableVisuals());
        cut.Trigger(Vector2.Zero, diameter, playAtMs: 0);

        Assert.Equal(due, ticks.Select(now => cut.Tick(now)));
    }

    [Fact]
    public void The_cracks_spread_from_the_middle_without_their_paper()
    {
        table.Add(new Camera { HalfHeight = 4.345f, ClearColor = new Color(0, 1, 0) });
        using var cut = new TrumpCutPresentation(table, new TableVisuals());
        cut.Trigger(Vector2.Zero, worldDiameter: 1.54f, playAtMs: 0);

        Assert.Equal(0, CrackedShareOfOuterBand(ImpactAt + 4));
        // Some of the band must be covered, but a crack picture drawn with its paper would fill
        // far more than 0.4 of it.
        Assert.InRange(CrackedShareOfOuterBand(ImpactAt + 160), 0.001, 0.4);

        double CrackedShareOfOuterBand(double nowMs)
        {
            cut.Tick(nowMs);
            using var picture = host.Draw();
            var (width, middle) = (picture.Width, new SKPoint(picture.Width / 2, picture.Height / 2));
            // The band is a ring 90 to 140 pixels from the middle. The camera clears to pure
            // green, which equals SKColors.Lime, so any other colour counts as covered and the
            // average is the covered share.
            var band = picture.Pixels.Where((_, i) => SKPoint.Distance(new(i % width, i / width), middle) is > 90 and < 140);
            return band.Average(pixel => pixel == SKColors.Lime ? 0 : 1);
        }
    }

    [Fact]
    public void A_disposed_effect_is_gone_and_silent()
    {
        var cut = new TrumpCutPresentation(table, new TableVisuals());
        cut.Trigger(Vector2.Zero, worldDiameter: 1, playAtMs: 0);

        cut.Dispose();
        // A second Dispose must do no harm. Afterwards Tick quietly returns false even at the
        // impact, while Trigger throws.
        cut.Dispose();

        Assert.Empty(table.Children);
        Assert.False(cut.Tick(ImpactAt));
        Assert.Equal(
            nameof(TrumpCutPresentation),
            Assert.Throws<ObjectDisposedException>(() => cut.Trigger(Vector2.Zero, worldDiameter: 1, playAtMs: 0)).ObjectName);
    }

    public void Dispose() => host.Dispose();
}
