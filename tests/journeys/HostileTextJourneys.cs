/*
 * Sends a table of awkward strings through one input field per theory case. For each string a new
 * player is connected, and Send picks the helper for the field, which builds the request with the
 * client's own code, sends it and, where the text is stored, reads it back. The helper answers
 * with an Outcome, which the theory judges: a default one means that the client refused the text.
 * Faults are gathered over the whole table and asserted at the end, so one run names every sample
 * that failed.
 */
using System.Text.Json.Nodes;
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Dev;
using Zelk.Features.Community;
using Zelk.Features.Lobby;
using Zelk.Features.Profile;
using Zelk.Features.Rewards;
using Zelk.LocalServer;
using Zelk.OnlineTable;

namespace Zelk.Tests.Journeys;

/// <summary>
/// Awkward text typed or pasted into every field that the client sends, built by the client's own rules and sent to the
/// local server over the real transport. The client may refuse it, the server may refuse it with a reason, or it is kept:
/// then the client's own reader reads back exactly what was sent. Nothing ends in a server error or in stored text that
/// the readers refuse.
/// </summary>
public sealed class HostileTextJourneys : IDisposable
{
    /// <summary>
    /// The keys name the sample in a failure. Characters that are invisible or reorder text are
    /// mostly written as escapes, so that an editor cannot hide or change them. A lone surrogate is
    /// allowed in a C# string but has no UTF-8 form; the combining stack is 35 characters long,
    /// though a reader sees about five.
    /// </summary>
    static readonly Dictionary<string, string> Samples = new()
    {
        ["escape"] = "Hi \u001B[31mred",
        ["bell"] = "ding\u0007dong",
        ["backspace"] = "typo\b\bok",
        ["C1 controls"] = "next\u0085line\u009Bend",
        ["only controls"] = "\u0001\u0002\u0003\u0004",
        ["NUL"] = "nul\0byte",
        ["zero width"] = "zero\u200Bwidth\u200Djoin",
        ["byte order mark"] = "\uFEFFstart",
        ["override"] = "evil\u202Etxt.exe",
        ["isolate"] = "\u2067نام\u2069 okay",
        ["direction marks"] = "\u200Fmark\u200Eed",
        ["lone high surrogate"] = "lone\uD800half",
        ["lone low surrogate"] = "\uDC00tail end",
        ["combining stack"] = "Z" + new string('\u0336', 30) + "algo",
        ["very long"] = new string('x', 5000),
        ["SQL"] = "'; DROP TABLE accounts; --",
        ["path"] = "../../etc/passwd",
        ["Windows path"] = "..\\..\\boot.ini",
        ["escaped path"] = "%2e%2e%2f%00",
        ["markup"] = "<b>bold</b>",
        ["emoji"] = "😀👨‍👩‍👧‍👦🏳️‍🌈",
        ["mixed direction"] = "هدیه O'Neil",
        ["breaks and tabs"] = "line\tone\r\nline two",
    };

    /// <summary>Fields whose rules the client shares with the server, so that nothing it sends may be refused.</summary>
    static readonly HashSet<string> KeptOnceSent = ["public chat", "support", "alliance name", "alliance description", "table title"];

    readonly World world = new();

    /// <summary>
    /// Numbers the alliances founded while the description is under test, so that no two share a
    /// name on the one server: "Alliance 1", "Alliance 2" and so on.
    /// </summary>
    int alliances;

    /// <summary>
    /// These names are also the keys in Send and in KeptOnceSent. A new one needs its own arm in
    /// Send, or it runs as a table title.
    /// </summary>
    public static TheoryData<string> Fields =>
        ["display name", "public chat", "support", "alliance name", "alliance description", "friend search", "reward code", "table title"];

    public void Dispose() => world.Dispose();

    [Theory]
    [MemberData(nameof(Fields))]
    public void Every_awkward_text_is_refused_with_a_reason_or_read_back_exactly(string field)
    {
        var faults = new List<string>();
        foreach (var (sample, text) in Samples)
        {
            // A new player for each text, so that what one leaves behind, such as a founded
            // alliance, does not affect the next.
            var player = world.ConnectedPlayer();
            var outcome = Send(field, player, text);
            if (outcome.Sent is not { } reply)
            {
                continue;
            }

            // A refusal counts when it is a 4xx that names its error, and the field is not one
            // whose rules are shared. A 400 with an error passes for a display name but is a fault
            // for support; a 500 is a fault for any field.
            var refused = reply.Status is >= 400 and < 500 && !string.IsNullOrEmpty(reply.Error) && !KeptOnceSent.Contains(field);
            if (!refused && !(reply.Ok && outcome.ReadBack))
            {
                faults.Add($"{sample}: {reply.Status} {reply.Error}, read back: {outcome.ReadBack}");
            }
        }

        Assert.Empty(faults);
    }

    /// <summary>What came of one text: no reply when the client refused to send it.</summary>
    readonly record struct Outcome(LabResponse? Sent, bool ReadBack);

    /// <summary>
    /// The search and the reward code store no text to compare, so they report it as read back and
    /// are judged by the reply alone.
    /// </summary>
    Outcome Send(string field, Player player, string text) => field switch
    {
        "display name" => DisplayName(player, text),
        "public chat" => Chat(player, text),
        "support" => Support(player, text),
        "alliance name" => Alliance(player, text, "no description"),
        "alliance description" => Alliance(player, $"Alliance {++alliances}", text),
        "friend search" => NativeSocialRequest.TryGet(SocialReads.Search, text, sessionId: 1) is { } search
            ? new(player.Request(search.Path), ReadBack: true)
            : default,
        "reward code" => new NativeRewardsFlow().BeginCodeClaim(text) is { Body: { } body } claim
            ? new(player.Request(claim.Path, claim.Method, JsonNode.Parse(body)!.AsObject()), ReadBack: true)
            : default,
        _ => TableTitle(player, text),
    };

    static Outcome DisplayName(Player player, string text)
    {
        JsonObject body;
        try
        {
            // The builder throws when it refuses a text, which counts here as nothing sent.
            body = NativeAccountInput.Profile(text, age: 30, avatar: 2, "en");
        }
        catch (ArgumentException)
        {
            return default;
        }

        var reply = player.Request(ApiPaths.Bootstrap, "PATCH", body);
        var profile = player.Request(NativeProfileCatalog.RequestPath(player.UserId));
        // Compared with the name in the body, not with the raw text, so a change that the client
        // makes before sending is no fault.
        return new(reply, NativeProfileCatalog.TryRead(profile.Data, player.UserId, player.UserId)?.DisplayName == body.FindText("displayName"));
    }

    Outcome Chat(Player player, string text)
    {
        // Makes the vipActive: true passed below hold on the server too.
        world.Give(player, new Amounts(VipDays: 7));
        // Asks the server anew at each call: first for the catalog that the action is built on,
        // then for the one that should hold the message.
        NativeChatCatalog? Read() => NativeChatCatalog.TryRead(player.Request(ApiPaths.PublicChat).Data, player.UserId);
        if (NativeChatSendAction.TryCreate(Read(), player.UserId, text, vipActive: true, DateTimeOffset.UtcNow) is not { } action)
        {
            return default;
        }

        var reply = player.Request(ApiPaths.PublicChat, NativeChatSendAction.Method, action.Body);
        // The players of earlier samples wrote to the same public chat, so the message must be
        // this player's own. A catalog that the reader refuses gives null, which counts as not
        // read back.
        return new(reply, Read()?.Messages.Any(entry => entry.IsMine && entry.Message == action.Message) == true);
    }

    static Outcome Support(Player player, string text)
    {
        NativeSupportCatalog? Read() => NativeSupportCatalog.TryRead(player.Request(ApiPaths.Support).Data, player.UserId);
        if (NativeSupportAction.TryCreate(Read(), selectedTicketId: null, "bug", text) is not { } action)
        {
            return default;
        }

        var reply = player.Await(() => player.Transport.RequestSupport(action.TicketId, action.Category, action.Message));
        // Staff messages are left out, so a reply that repeats the text cannot pass for the
        // player's own.
        return new(reply, Read()?.Messages.Any(message => !message.FromStaff && message.Body == action.Message) == true);
    }

    Outcome Alliance(Player player, string name, string description)
    {
        // Given first, so that a lack of tickets cannot be the reason for a refusal.
        world.Give(player, new Amounts(Tickets: 100));
        NativeAllianceCatalog? Read() =>
            NativeAllianceCatalog.TryReadOverview(player.Request(ApiPaths.Alliances).Data, player.UserId, out var catalog) ? catalog : null;
        var input = new JsonObject
        {
            ["action"] = AllianceActions.Create,
            ["name"] = name,
            ["description"] = description,
            ["badgeId"] = 1,
            ["joinType"] = AllianceJoinTypes.Open,
            ["idempotencyKey"] = Guid.NewGuid().ToString("N"),
        };
        if (!NativeAllianceAction.TryCreate(Read(), input, out var action))
        {
            return default;
        }

        // Taken once, so that what is sent and what is compared are the same payload.
        var sent = action.Payload();
        var reply = player.Request(ApiPaths.Alliances, "POST", sent);
        var mine = Read()?.MyAlliance;
        // Both texts must match, whichever is under test; with no alliance to read, neither does.
        return new(reply, mine?.Name == sent.FindText("name") && mine?.Description == sent.FindText("description"));
    }

    Outcome TableTitle(Player player, string text)
    {
        world.Give(player, new Amounts(VipDays: 7));
        // Fee and hands stay the same for all samples, so the title alone decides whether the
        // client accepts the table.
        if (!CompetitiveTableInput.TryCreate("public", text, entryFee: 500, targetHands: 3, out var options))
        {
            return default;
        }

        var reply = player.Request(ApiPaths.PrivateTables, "POST", options.Request());
        var read = player.Request(ApiPaths.PrivateTables).Data;
        // An unreadable catalog or one without an active table gives null, which does not match a
        // title that was sent.
        var title = NativeCompetitiveCatalog.TryRead(read, player.UserId, out var catalog) ? catalog.Active?.Title : null;
        return new(reply, title == options.Title);
    }
}
