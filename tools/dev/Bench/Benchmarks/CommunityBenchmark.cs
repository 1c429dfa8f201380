using Zelk.Connection;
using Zelk.Features.Community;
using Zelk.Platform;

namespace Zelk.Dev;

/// <summary>What the public chat costs with a full window of messages, and what it costs to open the community's sheets.</summary>
sealed class CommunityBenchmark : Benchmark
{
    const int FullWindow = 200;
    const int Refreshes = 100;

    public override IEnumerable<Figure> Measure()
    {
        using var world = new World();
        var player = world.SignedInPlayer(locale: "fa");
        world.FillChat(FullWindow);
        yield return new Figure("friends.open_ms", Median(Samples(10, () => Opening(player, "friends"))), "ms", AtMost: 50);
        yield return new Figure("chat.open_ms", Median(Samples(10, () => Opening(player, "chat"))), "ms", AtMost: 50);

        player.OpenChat();
        yield return new Figure("chat.refresh_ms", Median(Samples(Refreshes, () => Refresh(world, player))), "ms", AtMost: 4);
    }

    /// <summary>From the tap until the reply is on show, the server's share included.</summary>
    static double Opening(Player player, string intent)
    {
        var spent = Milliseconds(() =>
        {
            player.Root.Dispatch(intent);
            player.WaitUntilSettled();
        });
        player.Press(Key.Back);
        return spent;
    }

    /// <summary>The client's work for a read that brings one more message: parsing, checking, binding and the frame after.</summary>
    static double Refresh(World world, Player player)
    {
        world.FillChat(1);
        player.Request(ApiPaths.PublicChat);
        var text = player.Network.Sent("GET", ApiPaths.PublicChat)[^1].Reply?.Text;
        var view = player.Root.Sheets.Chat.View;
        return Milliseconds(() =>
        {
            var read = NativeChatCatalog.TryRead(LabJson.TryParse(text), player.UserId);
            view.Bind(read ?? throw new InvalidOperationException("The chat could not be read."), "fa");
            player.Host.Step();
        });
    }
}
