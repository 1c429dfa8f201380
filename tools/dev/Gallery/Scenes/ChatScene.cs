/*
 * Runs one player against a local server, first as a reader, then as a VIP who writes, and last
 * under a warning. Failures are staged by arming a network fault just before the tap that sends
 * the request. WalkReading leaves the chat open, so Walk goes back and refreshes the account
 * before it opens the chat again for WalkWriting.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zelk.LocalServer;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Dev;

/// <summary>The public chat for a reader and for a VIP, and the moderation warning.</summary>
sealed class ChatScene : GalleryScene
{
    const string ChatPath = "/api/chat/public";

    static readonly Phrase Draft = new(
        "سلام دوستان! امشب ساعت ۹ یک میز هفت‌دستی می‌سازم؛ هر کس پایه است خبر بدهد.",
        "Hello friends! I am opening a table of seven hands at nine tonight. Who is in?",
        "Привет, друзья! Сегодня в девять открываю стол на семь раздач. Кто со мной?");

    public override void Walk(Shoot shoot)
    {
        using var world = new World();
        var player = world.SignedInPlayer(new Device { Host = shoot.Screen }, shoot.Locale);
        WalkReading(shoot, player);
        world.Give(player, new Amounts(VipDays: 7));
        player.Press(Key.Back).Await(player.Root.Account.Refresh);
        WalkWriting(shoot, world, player.OpenChat());

        world.Warn(player);
        shoot.Take(player.WaitFor("PublicWarning").Host, "chat-warning");
        player.Network.DropNextRequest("POST", $"{ChatPath}/warnings");
        shoot.Take(player.Tap("Acknowledge").WaitUntilSettled().Host, "chat-warning-failed");
    }

    static void WalkReading(Shoot shoot, Player player)
    {
        // The one-second delay leaves time to picture the loading state; the dropped reply then
        // brings up Retry.
        player.Network.Next("GET", ChatPath, new NetworkFault { DropsReply = true, RequestDelaySeconds = 1 });
        shoot.Take(player.Tap("chat").Host, "chat-loading");
        shoot.Take(player.WaitFor("ChatSheet/Retry").Host, "chat-error");
        player.Network.EditNextReply("GET", ChatPath, reply => reply["messages"] = new JsonArray());
        shoot.Take(player.Tap("ChatSheet/Retry").WaitUntilSettled().Host, "chat-empty");
        // Only one reply was emptied, so a later one brings the messages that this waits for.
        shoot.Take(player.WaitFor("Message-8").Tap("Message-7/Report").WaitUntilSettled().Host, "chat-reader");
    }

    static void WalkWriting(Shoot shoot, World world, Player player)
    {
        shoot.Take(player.Fill("Composer", Draft.In(shoot.Locale)).Host, "chat-draft");
        shoot.Take(player.Tap("ChatSheet/Send").WaitUntilSettled().Host, "chat-sent");

        // Moves the list to the opposite end from Vector2.Zero before more messages arrive, so
        // they come in while the reader is scrolled away.
        player.Host.Find("ChatSheet/List")?.Get<ScrollView>()?.Share = Vector2.One;
        world.FillChat(1);
        player.Wait(5).Network.DropNextRequest("POST", ChatPath);
        shoot.Take(player.Say("👍").WaitUntilSettled().Host, "chat-uncertain");
    }
}
