using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Features.Community;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Dev;

/// <summary>What a journey does among friends and in the public chat.</summary>
public static class PlayerInCommunity
{
    extension(Player player)
    {
        public SocialSession Friendships => player.Root.Sheets.Social.View.Session;

        public string Clipboard => player.Engine.Services.Get<IClipboard>().Text;

        public Player OpenFriends() => player.Tap("quick-friends").WaitUntilSettled();

        public Player OpenChat() => player.Tap("chat").WaitUntilSettled();

        /// <summary>Looks a code up on the search tab of the open friends sheet.</summary>
        public Player LookUp(string code) => player.Tap("Tabs/search").Fill("SearchInput", code).Press(Key.Enter).WaitUntilSettled();

        /// <summary>Writes in the open chat and taps the send button.</summary>
        public Player Say(string text) => player.Fill("Composer", text).Tap("ChatSheet/Send");

        /// <summary>The logical text of the active label with that name; none when there is no such label.</summary>
        public string? Reads(string name) =>
            player.Host.Find(name) is { } node ? node.Get<NativeRtlParagraph>()?.Logical ?? node.Get<Label>()?.Text : null;

        /// <summary>The player's public code, without the sheet being opened.</summary>
        public string FriendCode() => player.Request(ApiPaths.Referrals).Data.FindText("code") ?? "";

        /// <summary>Sends a friend action without the sheet being opened.</summary>
        public LabResponse Befriend(string action, string targetId) =>
            player.Request(ApiPaths.Friends, "POST", new JsonObject { ["action"] = action, ["targetUserId"] = targetId });
    }
}
