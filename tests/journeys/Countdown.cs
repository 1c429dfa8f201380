using System.Globalization;
using Zelk.Dev;

namespace Zelk.Tests.Journeys;

/// <summary>Watches a shown clock over about 200 s of frames of uneven lengths.</summary>
static class Countdown
{
    /// <summary>
    /// Steps the player through frames of these lengths in turn (milliseconds, comma-separated) and checks that the clock
    /// (in seconds, as <paramref name="shown"/> reads it) changed about once a second and always by exactly one second.
    /// </summary>
    public static void StepsOneSecondAtATime(World world, Player player, string frames, Func<int> shown)
    {
        var lengths = frames.Split(',').Select(length => double.Parse(length, CultureInfo.InvariantCulture)).ToArray();
        var steps = new List<int>();
        var last = shown();
        for (var frame = 0; frame < 200 / lengths.Average() * 1000; frame++)
        {
            world.Clock.FrameLength = TimeSpan.FromMilliseconds(lengths[frame % lengths.Length]);
            player.Host.Step();
            if (shown() is var now && now != last)
            {
                steps.Add(last - now);
                last = now;
            }
        }

        Assert.InRange(steps.Count, 190, 201);
        Assert.All(steps, step => Assert.Equal(1, step));
    }
}
