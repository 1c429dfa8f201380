using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.OnlineTable;
using Zelk.Platform;

namespace Zelk.Dev;

/// <summary>
/// Somebody at a table with no screen: a signed-in client that is only a table controller, hosted as the app hosts it. It plays
/// its seat by itself unless <see cref="Plays"/> is turned off.
/// </summary>
public sealed class TablePlayer
{
    const double MatchSeconds = 3600;
    const double RetrySeconds = 0.5;

    SeatBot bot;

    /// <summary>Signs in to a new account with a completed profile.</summary>
    public TablePlayer(World world, string name = "Sara", int avatar = 0, string? inviteCode = null)
    {
        Player = world.ConnectedPlayer();
        if (inviteCode is not null)
        {
            Expect(Player.Request("/api/referrals", "POST", new JsonObject { ["code"] = inviteCode }));
        }

        Expect(Player.Request("/api/bootstrap", "PATCH", new JsonObject
        {
            ["displayName"] = name,
            ["avatarIndex"] = avatar,
            ["age"] = 30,
            ["locale"] = "en",
            ["completeProfile"] = true,
        }));
        (Table, bot) = HostTable();
    }

    public Player Player { get; }

    public string UserId => Player.UserId;

    public NetworkScript Network => Player.Network;

    public OnlineTableController Table { get; private set; }

    public OnlineSocialController Social => Table.Social;

    public OnlinePresentationState Presentation => Table.Presentation;

    public GameViewDto Game => Table.Store.Current?.Game ?? throw new InvalidOperationException($"No game is held: {Table.Status}");

    /// <summary>The number by which others join the lobby that is held.</summary>
    public string TableNumber => Table.LobbyData?["tableNumber"].AsScalarText() ?? throw new InvalidOperationException(Table.Status);

    /// <summary>How often the table has been handed back.</summary>
    public int Returns { get; private set; }

    public bool Plays
    {
        get => bot.Enabled;
        set => bot.Enabled = value;
    }

    /// <summary>Opens the table with nothing in mind: it goes to wherever the player is seated, or waits for a lobby command.</summary>
    public TablePlayer Open()
    {
        Table.EnterNative(UserId, expectedGame: null);
        return Settle();
    }

    public TablePlayer HostGathering(int hands = 3) => Open().Do(table => table.CreateGathering(hands));

    public TablePlayer JoinGathering(string number) => Open().Do(table => table.JoinTable(number));

    public TablePlayer JoinCompetitive(string number) => Open().Do(table => table.JoinCompetitive(number));

    public TablePlayer StartTutorial()
    {
        Table.EnterTutorialNative(UserId);
        return Settle().Do(table => table.StartTutorial(firstPlay: false));
    }

    /// <summary>Begins a search in a public room and returns at once, so that several can search together; the match is entered.</summary>
    public TablePlayer Search(int room = 0)
    {
        Table.RunTask(() => FindMatch(room));
        return this;
    }

    /// <summary>Kills the client and starts it again, with its table closed.</summary>
    public TablePlayer Restart()
    {
        var plays = Plays;
        Player.Kill().Reconnect();
        (Table, bot) = HostTable();
        Plays = plays;
        return this;
    }

    /// <summary>Gives the controller a command and waits for its outcome.</summary>
    public TablePlayer Do(Action<OnlineTableController> command)
    {
        command(Table);
        return Settle();
    }

    /// <summary>Makes the viewer's move without waiting for the answer.</summary>
    public TablePlayer Move()
    {
        bot.Move();
        return this;
    }

    public TablePlayer Settle() => WaitUntil(() => !Table.Busy);

    public TablePlayer WaitForGame() => WaitUntil(() => Table.ConnectionReady);

    public TablePlayer WaitForTurn() => WaitUntil(() => Presentation.InputOpen, seconds: 120);

    public TablePlayer WaitForResult() => WaitUntil(() => Presentation.Phase == OnlineVisualPhase.Complete, MatchSeconds);

    public TablePlayer WaitUntil(Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!Player.Host.Lockstep.RunUntil(condition, seconds))
        {
            throw new TimeoutException($"Waited {seconds} s in vain for: {what}. The table says: {Table.Status}");
        }

        return this;
    }

    static JsonObject Expect(LabResponse? reply) =>
        reply is { Ok: true } ? reply.Data : throw new InvalidOperationException($"Refused: {reply?.Status} {reply?.Error}");

    /// <summary>The app's refresh on reaching a table, without which the journal would refuse the next admission.</summary>
    static async Resumable AcknowledgeAdmissions(OnlineTableController table, NativeAdmissionGateway gateway)
    {
        Func<bool> admitted = () => table.ConnectionReady && gateway.Pending is not null;
        while (true)
        {
            await Wait.Until(admitted);
            await gateway.AdoptBootstrap((await table.Transport.Request("/api/bootstrap", "GET"))?.Data);
            await Wait.Seconds(RetrySeconds);
        }
    }

    (OnlineTableController, SeatBot) HostTable()
    {
        var transport = Player.Transport;
        var node = new Node("Table", active: false);
        var controller = node.Add<OnlineTableController>();
        controller.InitializeNative(transport);
        controller.RecoverAdmission = Player.Gateway.Resume;
        controller.ReturnedToShell += () => Returns++;
        var player = node.Add(new SeatBot(controller));
        node.Active = true;
        controller.RunTask(() => AcknowledgeAdmissions(controller, Player.Gateway));
        return (controller, player);
    }

    async Resumable FindMatch(int room)
    {
        var transport = Table.Transport;
        var ticket = Expect(await transport.Request("/api/matchmaking", "POST", new JsonObject { ["room"] = room }))["ticket"];
        while (ticket.FindText("gameId") is null)
        {
            await Wait.Seconds(RetrySeconds);
            ticket = Expect(await transport.Request($"/api/matchmaking/{ticket.FindText("id")}", "GET"))["ticket"];
        }

        Table.EnterFreshNative(UserId, ticket.FindText("gameId"));
    }
}
