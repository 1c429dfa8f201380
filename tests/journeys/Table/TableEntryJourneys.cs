/*
 * Enters the online table without the rest of the app, either from a hand-off record or, without
 * one, through the lab panel. SeatedElsewhere makes a real seat with a screenless player and wraps
 * its session in a record; Open starts a client on that record. The journeys spoil the record,
 * meet as two clients at a private table, or lose a reply, and then compare the client with the
 * server.
 */
using System.Text.Json.Nodes;
using Zelk.Desktop;
using Zelk.Dev;
using Zelk.OnlineTable;
using Zelk.OnlineTableView;
using Zelk.Platform;

namespace Zelk.Tests.Journeys;

public sealed class TableEntryJourneys : TableJourney
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hand_off_opens_its_game_behind_a_curtain_and_closes_the_window_when_the_table_is_left(bool sound)
    {
        var record = SeatedElsewhere();
        record["soundEnabled"] = sound;

        // The wait is shorter than one 40 ms frame of this world, so the curtain is checked before
        // the table has had time to load.
        var player = Open(record.ToJsonString()).Wait(0.01);
        Assert.True(player.Sees(DesktopTableActivity.CurtainName));

        var mouse = player.AtTable().Wait(0.1);
        // The audio is paused exactly when the record switched the sound off; on leaving it is
        // paused in both cases.
        Assert.Equal((false, !sound), (player.Sees(DesktopTableActivity.CurtainName), player.Engine.Audio.Paused));

        OnTurn(mouse).LeaveWhile(() => !player.Engine.QuitRequested);
        Assert.True(player.Engine.Audio.Paused);
    }

    [Theory]
    [InlineData("protocol", "2", HybridTableEntry.InvalidHandoff)]
    [InlineData("protocol", "null", HybridTableEntry.InvalidHandoff)]
    [InlineData("gameId", "\"another\"", TableStatus.MembershipMismatch)]
    public void A_record_that_leads_to_no_table_says_why(string member, string json, string status)
    {
        var record = SeatedElsewhere();
        // The text is parsed as JSON, so "null" writes a null member, and the inner quotes make
        // "another" a string. That record is well formed and is turned down only for its game.
        record[member] = JsonNode.Parse(json);

        var player = Open(record.ToJsonString()).Wait(1);

        Assert.False(player.Sees(DesktopTableActivity.CurtainName));
        Assert.Equal(status, player.Host.Find("status/Text")?.Get<Label>()?.Text);
    }

    [Fact]
    public void Two_testers_meet_through_the_lab_panel_and_use_the_tables_own_menu()
    {
        var (host, guest) = (new TableMouse(Open(record: null)), new TableMouse(Open(record: null)));
        // A name of blanks must be stopped in the client, before any request is sent.
        host.Player.WaitFor("name").Fill("name", "   ").Tap("register").Wait(0.1);
        Assert.Empty(host.Player.Network.Log);

        host.Player.Fill("name", "Mina").Tap("previous avatar").Tap("register").WaitFor("create").Tap("create").WaitFor("start");
        var number = host.Table.LobbyData?["tableNumber"]?.ToString() ?? "";
        guest.Player.Tap("register").WaitFor("code").Fill("code", number).Tap("join").WaitFor("leave");
        // The second of waiting lets the host's lobby take in the guest before the start.
        host.Player.Wait(1).Tap("start");

        guest.WaitForTable();
        Assert.Equal(("Mina", 7), (host.WaitForTable().Game.Viewer().Name, host.Game.Viewer().AvatarIndex));
        Assert.False(host.Player.Sees("Lab panel"));

        var heard = Listen(host.Player);
        // Seats are drawn relative to the viewer, so the host's seat has to be converted to the
        // place where the guest sees it.
        guest.Tap($"Online friend {guest.Presentation.VisualSeat(host.Game.ViewerSeat)}");
        host.TapAnchor("menu").Tap("Online menu button sound");
        // Cleared after the sound is switched off, so the empty list at the end covers only what
        // the muted table does.
        heard.Clear();
        // Residents greet every newcomer with a request of their own, so the guest's request is the newest, not the first.
        host.Tap("Online menu button friends").Wait(0.3);
        var newest = Enumerable.Range(0, 8).Last(row => host.Player.Sees($"Online menu button accept {row}"));
        host.Tap($"Online menu button accept {newest}").Wait(5);
        var rows = Enumerable.Range(0, 10).Select(row => $"Online friends row {row}").Where(host.Player.Sees).Select(host.Text);
        Assert.Contains(rows, row => row.Contains("Ludra test", StringComparison.Ordinal));
        Assert.Empty(heard);
    }

    [Fact]
    public void A_lobby_leave_whose_answer_is_lost_is_settled_from_the_server_and_not_sent_again()
    {
        var host = new TableMouse(Open(record: null));
        host.Player.WaitFor("name").Fill("name", "Mina").Tap("register").WaitFor("create").Tap("create").WaitFor("start");
        host.Player.Network.DropNextReply("POST", "/api/private-tables/*");

        host.Player.Tap("leave").Wait(3);

        Assert.Equal((null, false), (host.Table.TableCode, host.Table.Busy));
        Assert.Single(host.Player.Network.Sent("POST", "/api/private-tables/*"));
        // The server did carry out the leave although its answer was lost, so the client has to
        // find this out without a second POST.
        Assert.Equal(0, World.Server.Transact(backend => backend.Db.Number($"SELECT count(*) FROM table_visits WHERE seated")));
    }

    Player Open(string? record) => World.NewPlayer(new Device { Client = new ClientOptions { TableEntry = true, HandoffRecord = record } });

    JsonObject SeatedElsewhere()
    {
        var seated = new TablePlayer(World).Search().WaitForGame();
        // The client is killed and does not leave, so the server keeps its seat for whoever brings
        // the session in the record.
        seated.Player.Kill();
        return new JsonObject
        {
            ["protocol"] = 1,
            ["handoffId"] = "first",
            ["userId"] = seated.UserId,
            ["gameId"] = seated.Table.GameId,
            ["cookie"] = seated.Table.Transport.SessionHeader,
        };
    }
}
