/*
 * Plays private tables and friends' gatherings end to end: a Player works the app's screens,
 * TablePlayer hosts and guests fill other seats, and one World per test holds the server, clock
 * and accounts they share. A typical test signs a player in, opens the sheet or a gathering,
 * creates or enters a table, and checks the text shown, the requests sent or what the server
 * holds. Network faults are matched by method and path and must be set before the request that
 * should meet them. Waits run simulated time, so their seconds are limits or delays that the
 * checks rely on.
 */
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Dev;
using Zelk.LocalServer;
using Zelk.Platform;
using Zelk.Tests.Screens;
using Zelk.UiToolkit;

namespace Zelk.Tests.Journeys;

public sealed class PrivateTableJourneys : IDisposable
{
    const string Tables = ApiPaths.PrivateTables;
    const string SessionEnded = """{"error":"AUTH_REQUIRED"}""";

    /// <summary>
    /// Given to owners before they create a table from the sheet; gatherings are created in these
    /// tests without it.
    /// </summary>
    static readonly Amounts Vip = new(VipDays: 7);

    readonly World world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_player_buys_VIP_creates_a_table_in_Persian_arranges_it_and_plays_it()
    {
        const string Title = "میز شب یلدا";
        var player = world.SignedInPlayer(locale: Locales.Persian);
        player.Buy("vip-7").WaitUntilSettled().WaitOn(NativeAppRoute.Home);
        // Read after the purchase has settled, so later differences come from the stake and the
        // winnings alone.
        var coinsBefore = world.Account(player).Coins;

        player.OpenPrivateTables().Tap("Tabs/Create").Fill("Title/Input", Title).Fill("Stake/Input", "550").Tap("Submit").Wait(seconds: 3);
        Assert.StartsWith("نام یا مبلغ ورودی معتبر نیست", player.Host.Find("CreationHint")?.Get<NativeRtlParagraph>()?.Logical);
        // 500 is accepted where 550 was refused, and Plus raises it to 600, the amount taken once
        // the game starts.
        player.Fill("Stake/Input", "500").Tap("Plus").EnterTableBy("Submit");
        Assert.Equal(Title, player.Table.LobbyData.FindText("title"));

        var guest = new TablePlayer(world).JoinCompetitive(NumberOf(player));
        player.WaitFor("Seat-3/Kick").WaitUntilWritable();
        var guestSeat = SeatOf(player, guest.UserId);
        player.Tap($"Seat-{guestSeat}/Move").Tap("Option-2").WaitUntil(() => SeatOf(player, guest.UserId) == 2).Wait(seconds: 2.1);
        // EmptyName shows that the kick took effect; a Kick button at the same seat afterwards
        // shows that it is taken again.
        player.Tap("Seat-3/Kick").WaitFor("Seat-3/EmptyName").WaitFor("Seat-3/Kick").Wait(seconds: 1);
        player.Tap("LobbyPanel/Start").WaitFor("Countdown/Value").WaitOn(NativeAppRoute.Table);
        Assert.False(player.TablesSheet.IsOpen);
        Assert.Equal(coinsBefore - 600, world.Account(player).Coins);

        player.Table.Node.Add(new SeatBot(player.Table));
        world.Clock.FrameLength = TimeSpan.FromMilliseconds(200);
        guest.WaitForResult();
        var won = guest.Game.WinnerTeam == 0;
        // The stake has already gone, so a win pays 1200 and a loss nothing: from 5000 coins the
        // owner would end with 5600 or 4400.
        Assert.Equal(coinsBefore - 600 + (won ? 1200 : 0), world.Account(player).Coins);
    }

    [Theory]
    [InlineData("fa")]
    [InlineData("en")]
    [InlineData("ru")]
    public void A_table_shows_its_number_as_it_is_typed_and_a_friend_who_types_what_it_shows_sits_down(string locale)
    {
        var owner = world.SignedInPlayer(locale: locale, extra: Vip).OpenPrivateTables().Tap("Tabs/Create").EnterTableBy("Submit");
        var shown = owner.Shown<Label>("LobbyHeading/Code").Text;
        Assert.Equal("#" + LocalNumber.Digits(locale, NumberOf(owner)), shown);

        // The friend types the heading as it stands, with "#" and the locale's own digits, so the
        // search has to read both back into the plain number.
        var friend = world.SignedInPlayer(locale: locale, name: "Omid").OpenPrivateTables().Fill("Search/Input", shown).EnterTableBy("ExactJoin");

        Assert.Equal(owner.Table.TableCode, friend.Table.TableCode);
    }

    [Fact]
    public void The_owner_finds_the_table_again_after_a_restart_and_deletes_it_only_on_confirming()
    {
        var player = world.SignedInPlayer(extra: Vip).OpenPrivateTables().Tap("Tabs/Create").EnterTableBy("Submit");
        var guest = new TablePlayer(world).JoinCompetitive(NumberOf(player));

        player.Kill().Launch().WaitOn(NativeAppRoute.Home).OpenPrivateTables();
        // Cancelling must leave the table alive, which the code still held by the guest shows.
        // Only Confirm deletes it, and the guest then loses the code.
        player.Press(Key.Back).Tap("ExitConfirm/Cancel").WaitUntilSettled();
        Assert.NotNull(guest.Table.TableCode);

        player.Tap("Header/Close").Tap("ExitConfirm/Confirm").WaitOn(NativeAppRoute.Home);
        guest.WaitUntil(() => guest.Table.TableCode is null);
        Assert.False(player.TablesSheet.IsOpen);
    }

    [Fact]
    public void A_guest_filters_the_list_joins_by_the_number_in_Persian_digits_is_kicked_and_joins_another_table()
    {
        var owner = HostTable("Saffron room");
        var player = world.SignedInPlayer().OpenPrivateTables();
        Assert.Equal(6, player.ListedTables().Count);
        Assert.Equal($"Table-{owner.TableNumber}", Assert.Single(player.Fill("Search/Input", "saffron").ListedTables()).Name);

        var typed = OnlinePersianText.Digits(owner.TableNumber);
        Assert.Equal($"Table-{owner.TableNumber}", Assert.Single(player.Fill("Search/Input", typed).ListedTables()).Name);
        player.EnterTableBy("ExactJoin");
        owner.Do(table => table.ManageCompetitiveMember(player.UserId, "kick", 0));
        // The kick lands the player on the Create tab, hence the change back to Public. The new
        // search text leaves out Saffron room, so the first row is another table.
        player.WaitFor("CreatePanel").Tap("Tabs/Public").Fill("Search/Input", "'s table");

        var cheapest = player.ListedTables()[0].Name;
        player.EnterTableBy($"{cheapest}/Join").WaitOn(NativeAppRoute.Table, seconds: 60);
        Assert.Equal(player.Table.GameId, player.State.TableGameId);
    }

    [Theory]
    [InlineData(Locales.English, "Not enough coins to enter this table.", "This table is full.")]
    [InlineData(Locales.Persian, "برای ورود به این میز سکه کافی نداری.", "این میز پر است؛ جای خالی ندارد.")]
    public void A_table_that_turns_the_player_away_says_why_and_the_sheet_takes_the_next_request(string locale, string poor, string full)
    {
        var host = HostTable("Full house");
        foreach (var name in new[] { "Omid", "Nima", "Mina" })
        {
            new TablePlayer(world, name).JoinCompetitive(host.TableNumber).Settle();
        }

        const int Coins = 600;
        // Extra amounts are added to the starting balance, so the difference gives exactly 600
        // coins: a start of 1000 would need an extra of -400.
        var player = world.SignedInPlayer(locale: locale, extra: new Amounts(Coins: Coins - world.Economy.StartingCoins)).OpenPrivateTables();
        var dear = player.Request(Tables).Data.FindArray("tables")!.First(table => table.FindInteger("entryFee") > Coins).FindInteger("tableNumber");
        player.AskToEnterBy($"Table-{dear}/Join").WaitFor("Notice").AssertReads("Notice/Status", poor);

        player.WaitUntil(() => !player.Sees("Notice")).WaitUntilWritable().Fill("Search/Input", host.TableNumber);
        // This table costs 500, which the player's 600 coins cover, so only the lack of a seat can
        // be the reason for the refusal.
        player.AskToEnterBy("ExactJoin").WaitFor("Notice").AssertReads("Notice/Status", full);
        Assert.Equal((null, Coins), (player.Table.TableCode, world.Account(player).Coins));
        Assert.Equal(4, host.Table.LobbyData.FindArray("members")?.Count);
    }

    [Fact]
    public void An_owner_who_starts_as_a_guest_runs_short_of_coins_is_told_why_the_table_waits()
    {
        var owner = world.SignedInPlayer(extra: Vip).OpenPrivateTables().Tap("Tabs/Create").EnterTableBy("Submit");
        // ToList makes the guests join now and once; a lazy query would create and seat new ones
        // each time it was read.
        var guests = new[] { "Omid", "Nima", "Mina" }.Select(name => new TablePlayer(world, name).JoinCompetitive(NumberOf(owner)).Settle()).ToList();
        owner.WaitUntil(() => owner.CanPress("LobbyPanel/Start"), seconds: 10);

        // Done only after Start can be pressed. Taking away the whole balance leaves this guest at
        // zero, so the refusal has to come from the start itself.
        world.Give(guests[1].Player, new Amounts(Coins: -world.Account(guests[1].Player).Coins));
        owner.Tap("LobbyPanel/Start").WaitFor("Notice").AssertReads("Notice/Status", "Every player must be online and have enough coins to start.");
        Assert.Equal("waiting", owner.Table.LobbyData.FindText("status"));
    }

    // Expected lines from GNU FriBidi in a left-to-right paragraph.
    [Theory]
    [InlineData(Locales.English, "Host: ﻢﯾﺮﻣ")]
    [InlineData(Locales.Russian, "Хозяин: ﻢﯾﺮﻣ")]
    public void A_Persian_host_is_named_after_the_word_for_host_in_an_English_or_Russian_list(string locale, string line)
    {
        var owner = HostTable("Saffron room", owner: "مریم");
        var player = world.SignedInPlayer(locale: locale).OpenPrivateTables();

        // The label holds glyphs in drawing order, so the Persian name stands reversed and in
        // joined forms: the letter next to "Host: " is the last one of the name.
        Assert.Equal(line, player.Host.Find($"Table-{owner.TableNumber}/Owner")?.Get<Label>()?.Text);
    }

    [Theory]
    [InlineData(Locales.Persian, "این میز پر است؛ جای خالی ندارد.")]
    [InlineData(Locales.English, "This table is full.")]
    [InlineData(Locales.Russian, "Этот стол заполнен.")]
    public void A_fifth_friend_is_told_that_the_gathering_is_full_and_can_open_one_of_their_own(string locale, string notice)
    {
        var host = new TablePlayer(world, "Mina").HostGathering().Settle();
        foreach (var name in new[] { "Omid", "Sara", "Nima" })
        {
            new TablePlayer(world, name).JoinGathering(host.TableNumber).Settle();
        }

        var late = world.SignedInPlayer(locale: locale).OpenGathering();
        late.Fill("gathering-code", host.TableNumber).Tap("gathering-join").WaitFor("Notice");

        late.AssertReads("Notice/Status", notice);
        Assert.Equal(4, host.WaitUntil(() => !host.Table.Busy).Table.LobbyData?["members"]?.AsArray().Count);
        Assert.NotEqual(host.TableNumber, late.CreateGathering());
    }

    [Fact]
    public void A_lobby_goes_on_reading_after_the_clock_is_set_back()
    {
        var host = world.SignedInPlayer(name: "Mina").OpenGathering();
        var number = host.CreateGathering();
        // The device clock runs 90 minutes ahead for two seconds and then falls back. If the next
        // read waited for a time noted while it was ahead, it would be 90 minutes off, far beyond
        // the ten seconds allowed below.
        host.Host.Time.Error = TimeSpan.FromMinutes(90);
        host.Wait(2).Host.Time.Error = TimeSpan.Zero;

        var guest = world.SignedInPlayer(name: "Omid").OpenGathering();
        guest.Fill("gathering-code", number).Tap("gathering-join").WaitFor("guest-waiting");

        host.WaitUntil(() => host.Table.LobbyData?.ToJsonString().Contains(guest.UserId, StringComparison.Ordinal) == true, seconds: 10);
    }

    [Fact]
    public void A_lost_reply_creates_one_table()
    {
        var player = world.SignedInPlayer(extra: Vip).OpenPrivateTables().Tap("Tabs/Create");
        player.Network.DropNextReply("POST", Tables);

        player.EnterTableBy("Submit");

        // The request may go out more than once, so what counts is the number of different ids:
        // two sends with one id are still one admission.
        Assert.Single(player.Network.Sent("POST", Tables).Select(sent => sent.Json.FindText("admissionRequestId")).Distinct());
        Assert.NotNull(player.Table.TableCode);
    }

    [Fact]
    public void A_table_created_by_a_reply_that_makes_no_sense_is_found_and_can_be_deleted()
    {
        var player = world.SignedInPlayer(extra: Vip).OpenPrivateTables().Tap("Tabs/Create");
        // Only the reply is altered, so the server has created the table, and the player must find
        // it again although the answer is unusable.
        player.Network.EditNextReply("POST", Tables, reply => reply["status"] = new string('x', 600));

        player.EnterTableBy("Submit").WaitUntil(() => player.Table.TableCode is not null);
        player.Tap("Header/Close").Tap("ExitConfirm/Confirm").WaitOn(NativeAppRoute.Home);

        Assert.Single(player.Network.Sent("POST", Tables).Select(sent => sent.Json.FindText("admissionRequestId")).Distinct());
        Assert.Equal("delete", Assert.Single(player.Network.Sent("POST", $"{Tables}/*")).Json.FindText("action"));
        Assert.False(player.TablesSheet.IsOpen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_the_server_down_nothing_can_be_joined_but_the_sheet_still_closes(bool afterFirstList)
    {
        var player = world.SignedInPlayer();
        if (afterFirstList)
        {
            player.OpenPrivateTables();
            world.StopServer();
            // The list read earlier is still on screen, but after 2.5 s without a server a tap on
            // Join must send nothing.
            player.Wait(seconds: 2.5).Tap($"{player.ListedTables()[0].Name}/Join").Press(Key.Back);
        }
        else
        {
            world.StopServer();
            player.Tap("private").WaitFor("Message/Retry").Wait(seconds: 0.1).Tap("Header/Close");
        }

        Assert.False(player.TablesSheet.IsOpen);
        Assert.False(player.Root.TableHost.Active);
        Assert.Empty(player.Network.Sent("POST", Tables));
    }

    [Fact]
    public void A_failed_first_read_is_retried_at_once_and_a_later_failure_only_pauses_the_list()
    {
        var player = world.SignedInPlayer();
        // The status is 200 but the table is a number, not an object, so the reply has to count as
        // a failed read.
        player.Network.ReplaceNextReply("GET", Tables, 200, """{"tables":[7]}""");
        player.Tap("private").WaitFor("Message/Retry").Tap("Message/Retry").WaitFor("PublicPanel", seconds: 0.5).WaitUntilWritable();

        var lost = player.Network.DropNextReply("GET", Tables);
        player.WaitUntil(() => !lost.Pending).Wait(seconds: 0.5);
        Assert.False(FirstJoin(player)?.Interactable);
        Assert.True(FirstJoin(player.WaitUntilWritable())?.Interactable);

        player.Network.ClearLog();
        // Five reads in 10.2 s mean one about every two seconds; the log is cleared first so that
        // earlier reads don't count.
        Assert.Equal(5, player.Wait(seconds: 10.2).Network.Sent("GET", Tables).Count);
    }

    [Fact]
    public void A_list_that_arrives_after_closing_and_opening_again_is_dropped()
    {
        var player = world.SignedInPlayer().OpenPrivateTables();
        var late = player.Network.Next("GET", Tables, new NetworkFault { ReplyDelaySeconds = 1, DropsReply = true });
        // The old read fails after a one-second delay, and the sheet is closed and opened again in
        // the meantime. Waiting 1.2 s lets that failure arrive while the new list is up, where it
        // must not disable Join.
        player.WaitUntil(() => !late.Pending).Tap("Header/Close").WaitOn(NativeAppRoute.Home).OpenPrivateTables().Wait(seconds: 1.2);

        Assert.True(FirstJoin(player)?.Interactable);
    }

    [Fact]
    public void A_lobby_whose_controller_has_ended_can_still_be_closed()
    {
        var player = world.SignedInPlayer(extra: Vip).OpenPrivateTables().Tap("Tabs/Create").EnterTableBy("Submit");
        player.Network.ReplaceNextReply("GET", $"{Tables}/*", 401, SessionEnded);

        player.WaitUntil(() => player.Table.TerminalFailure).Wait(seconds: 0.1).Press(Key.Back).WaitOn(NativeAppRoute.Home);

        Assert.False(player.TablesSheet.IsOpen);
        // Once the controller has ended, the sheet closes without a confirmation and without
        // posting anything about the table.
        Assert.Empty(player.Network.Sent("POST", $"{Tables}/*"));
    }

    /// <summary>
    /// The account was deleted or signed out elsewhere while its host waited in a gathering: the server refuses the sign-in, not
    /// the connection, and leaving leads to the retry page that says the same.
    /// </summary>
    [Theory]
    [InlineData(Locales.Persian, "ورودت دیگر معتبر نیست؛ با کد بازیابی وارد شو.")]
    [InlineData(Locales.English, "Your sign-in has ended; use your recovery code.")]
    [InlineData(Locales.Russian, "Ваш вход завершён; войдите по коду восстановления.")]
    public void A_gathering_whose_sign_in_has_ended_says_so_and_not_that_the_server_is_out_of_reach(string locale, string notice)
    {
        var host = world.SignedInPlayer(locale: locale).OpenGathering();
        host.CreateGathering();
        // The sessions end on the server itself, so the refusal lasts, and leaving ends at Retry
        // instead of Home.
        world.Server.Transact(backend => backend.Sessions.RevokeAll(host.UserId));

        host.WaitUntil(() => host.Table.TerminalFailure).WaitFor("Notice");
        host.AssertReads("Notice/Status", notice);

        host.Tap("gathering-leave").Tap("gathering-leave-confirm").WaitOn(NativeAppRoute.Retry);
    }

    [Fact]
    public void A_lobby_that_ends_while_a_lost_change_is_settled_can_still_be_left()
    {
        var player = world.SignedInPlayer().OpenGathering();
        player.CreateGathering();
        var lost = player.Network.DropNextReply("POST", $"{Tables}/*");
        player.Table.UpdateGatheringHands(5);
        // The lost change is settled by a bootstrap read, and that read is answered 401. Only this
        // one reply is replaced and the session itself is still good, so leaving reaches Home.
        player.WaitUntil(() => !lost.Pending).Network.ReplaceNextReply("GET", "/api/bootstrap", 401, SessionEnded);

        player.WaitUntil(() => player.Table.TerminalFailure).Wait(seconds: 0.1);
        player.Press(Key.Back).Tap("gathering-leave-confirm").WaitOn(NativeAppRoute.Home);

        Assert.Single(player.Network.Sent("POST", $"{Tables}/*"));
    }

    [Fact]
    public void The_sheet_gives_way_to_the_page_that_a_failed_refresh_opens()
    {
        var player = world.SignedInPlayer().OpenPrivateTables();
        player.Network.ReplaceNextReply("GET", Tables, 401, SessionEnded);
        // Two failures in a row are needed: the 401 on the list makes the app read bootstrap
        // again, and losing that reply opens the Retry page in place of the sheet.
        player.Network.DropNextReply("GET", "/api/bootstrap");

        player.WaitOn(NativeAppRoute.Retry);

        Assert.False(player.TablesSheet.IsOpen);
        player.Press(Key.Back).WaitOn(NativeAppRoute.Home).Wait(seconds: 1).OpenPrivateTables();
    }

    [Fact]
    public void Closing_goes_home_and_keeps_the_seat_at_a_friends_table_that_the_sheet_cannot_show()
    {
        var player = world.SignedInPlayer();
        // The gathering is created through the controller and the app restarted, so the sheet
        // opens with a seat already held at a table of another kind.
        player.Tap("gathering").WaitUntil(() => player.Table.CanUseLobby).Table.CreateGathering(hands: 3);
        player.WaitUntilSettled().Kill().Launch().WaitOn(NativeAppRoute.Home).OpenPrivateTables();
        var code = Assert.IsType<string>(player.Table.TableCode);

        player.Tap("Header/Close").WaitOn(NativeAppRoute.Home);

        Assert.False(player.TablesSheet.IsOpen);
        Assert.Empty(player.Network.Sent("POST", $"{Tables}/*"));

        // The seat is held as it was before the sheet opened, and the gathering leads back to it and out of it.
        Assert.Equal(code, HeldTable(player));
        player.Tap("gathering").WaitUntil(() => player.Table.TableCode == code && player.Table.CanUseLobby);
        player.Press(Key.Back).Tap("gathering-leave-confirm").WaitOn(NativeAppRoute.Home);
        Assert.Null(HeldTable(player));
    }

    /// <summary>The table at which the server has the player seated.</summary>
    static string? HeldTable(Player player) => player.Request("/api/bootstrap").Data.FindObject("activePrivateTable").FindText("code");

    [Fact]
    public void Closing_goes_home_when_the_server_no_longer_admits_to_the_table_held()
    {
        var owner = HostTable("Saffron room");
        var player = world.SignedInPlayer().OpenPrivateTables().Fill("Search/Input", owner.TableNumber).EnterTableBy("ExactJoin");
        player.Network.Every("GET", $"{Tables}/*", NetworkFault.Answers(404, """{"error":"PRIVATE_TABLE_NOT_FOUND"}"""));
        owner.Do(table => table.ManageCompetitiveMember(player.UserId, "kick", 0));
        // With the table's reads answered 404, the app shows the Create panel while it still holds
        // the code; closing has to work from that state.
        Assert.NotNull(player.WaitFor("CreatePanel").Table.TableCode);

        player.Tap("Header/Close").WaitOn(NativeAppRoute.Home);

        Assert.False(player.TablesSheet.IsOpen);
        Assert.Null(HeldTable(player));
    }

    [Fact]
    public void Closing_just_after_joining_comes_back_to_the_lobby()
    {
        var player = world.SignedInPlayer().OpenPrivateTables();
        player.AskToEnterBy($"{player.ListedTables()[0].Name}/Join");
        // The close comes as soon as the code is known and the table can be written to. It has to
        // bring up the lobby, not give up the seat.
        player.WaitUntil(() => player.Table.TableCode is not null).WaitUntilWritable();

        player.Tap("Header/Close").WaitFor("LobbyPanel", seconds: 1);

        Assert.NotNull(player.Table.TableCode);
    }

    [Fact]
    public void A_lobby_reply_whose_code_can_name_no_table_is_settled_by_the_server_and_the_table_can_be_left()
    {
        var player = world.SignedInPlayer().OpenGathering();
        player.CreateGathering();
        // The fault lasts until the block ends, so repeated sends are spoilt too, and sound
        // replies can come through afterwards. Hits shows that a reply was really damaged before
        // the block is left.
        using (var spoilt = player.Network.Next("POST", $"{Tables}/*", ReplyDamage.At("code", MemberDamage.Oversized)))
        {
            player.Table.UpdateGatheringHands(5);
            player.WaitUntil(() => spoilt.Hits > 0);
        }

        Assert.True(Uuid.IsHyphenated(player.WaitUntilSettled().Table.TableCode));
        player.Press(Key.Back).Tap("gathering-leave-confirm").WaitOn(NativeAppRoute.Home);
        player.Await(player.Root.Account.Refresh);
        Assert.False(player.State.Account?.HasPrivateTable);
    }

    static string NumberOf(Player owner) => owner.Table.LobbyData?["tableNumber"].AsScalarText() ?? "";

    /// <summary>
    /// Null while the lobby has no member list. Single throws if the user is not at the table or is
    /// listed twice.
    /// </summary>
    static int? SeatOf(Player viewer, string userId) =>
        viewer.Table.LobbyData.FindArray("members")?.Single(member => member.FindText("userId") == userId).FindInteger("seat");

    /// <summary>
    /// Needs a list with at least one row. A row without a Join button gives null, which
    /// Assert.True and Assert.False both reject.
    /// </summary>
    static Button? FirstJoin(Player player) => player.ListedTables()[0].Find("Join")?.Get<Button>();

    TablePlayer HostTable(string title, string owner = "Sara")
    {
        var host = new TablePlayer(world, owner);
        // VIP has to be given before the table is created. Tables made here are public and cost
        // 500 to enter, which the test with a 600-coin player relies on.
        world.Give(host.Player, Vip);
        return host.Open().Do(table => table.CreateCompetitive("public", title, entryFee: 500, targetHands: 3));
    }
}
