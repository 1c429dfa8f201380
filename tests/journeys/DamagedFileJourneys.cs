using Zelk.App.Root;
using Zelk.Dev;
using static Zelk.App.State.NativeAppRoute;

namespace Zelk.Tests.Journeys;

/// <summary>Every file that the app keeps, cut short, emptied or garbled: the app refuses what it cannot read, and goes on.</summary>
public sealed class DamagedFileJourneys : IDisposable
{
    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("cut")]
    [InlineData("emptied")]
    [InlineData("garbled")]
    public void A_damaged_file_never_keeps_the_app_from_a_page_that_answers(string damage)
    {
        var player = world.SignedInPlayer().StartSearch().WaitOn(Table).LeaveTable().WaitOn(Home).WaitUntilSettled();
        var root = player.Disk.Root;
        player.Quit();
        var files = Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).ToList();
        Assert.NotEmpty(files);

        foreach (var file in files)
        {
            var kept = File.ReadAllBytes(file);
            File.WriteAllBytes(file, Damaged(kept, damage));

            player.Launch().WaitUntil(() =>
                player.Engine.Find<NativeAppRoot>()?.State is { Busy: false, Route: Home or Language or Choice or Retry or Recovery });
            player.Wait(0.5);
            Assert.True(player.State.Route != Retry || player.Sees("retry"), $"{file}: {player.State.Error}");

            player.Quit();
            File.WriteAllBytes(file, kept);
        }
    }

    static byte[] Damaged(byte[] content, string damage) => damage switch
    {
        "cut" => content[..(content.Length / 2)],
        "emptied" => [],
        _ => [.. content.Select((value, index) => index % 7 == 3 ? (byte)(value ^ 0x5A) : value)],
    };
}
