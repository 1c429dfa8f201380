/*
 * Checks how NativeAppState takes in bootstraps, tickets, routes, languages and table visits, and
 * how NativeLanguageChange and NativeAccountInput judge their input. xUnit builds the class anew
 * for each case, so every case starts from a fresh state on its own clock. Most tests go through
 * Apply, which opens a ticket, applies a bootstrap made by Document and closes the ticket. A test
 * that holds a ticket itself must reckon with a second BeginOperation giving 0.
 */
using System.Text.Json.Nodes;
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Platform;
using static Zelk.App.State.NativeAppRoute;

namespace Zelk.Tests.App;

public sealed class AppStateTests
{
    /// <summary>
    /// These constants are bare JSON members. Document puts the user's inside the user object and
    /// appends the rest after it, which is why Prompted and Seated begin with a comma.
    /// </summary>
    const string Member = """ "id":"me","coins":5,"profileCompleted":true """;
    const string Newcomer = """ "id":"me","coins":5,"profileCompleted":0 """;
    const string Prompted = """ ,"nativeOnboarding":{"version":1,"firstGamePending":false,"promptPending":true,"profileDeferred":false} """;
    const string Seated = """ ,"activeGame":{"id":"game","mode":"matchmaking","reconnectDeadline":"2026-03-21T09:01:00Z"} """;

    readonly Lockstep time = new();
    readonly NativeAppState state;

    public AppStateTests() => state = new NativeAppState(new Clock(time));

    [Theory]
    [InlineData(""" "id":"me","coins":12.0,"profileCompleted":true """)]
    [InlineData(""" "id":"me","coins":"12","profileCompleted":true """)]
    [InlineData(""" "id":"me","coins":-1,"profileCompleted":true """)]
    [InlineData(""" "id":"me","coins":12,"profileCompleted":2 """)]
    [InlineData(""" "id":"someone else","coins":12,"profileCompleted":true """)]
    public void A_bad_or_foreign_bootstrap_changes_nothing(string user)
    {
        // Fixes the user as "me" with 5 coins. That makes the last case foreign, and since no case
        // carries 5, coins still at 5 afterwards show that nothing was partly applied.
        Apply(Member);
        var snapshot = state.SnapshotRevision;

        Assert.False(Apply(user));
        Assert.Equal((5, snapshot), (state.Coins, state.SnapshotRevision));
    }

    /// <summary>
    /// A newcomer moves from Home to Profile, but stays put while matching or when a game is
    /// active. The last case shows that an unreadable redealCards does not sink the bootstrap,
    /// whereas unreadable coins do.
    /// </summary>
    [Theory]
    [InlineData(Home, Newcomer, "", Profile)]
    [InlineData(Rooms, Newcomer, Prompted, Profile)]
    [InlineData(Matching, Newcomer, Prompted, Matching)]
    [InlineData(Home, Newcomer, Prompted + Seated, Home)]
    [InlineData(Rooms, Member, "", Rooms)]
    [InlineData(Rooms, Member + ""","redealCards":"many" """, "", Rooms)]
    public void A_bootstrap_asks_for_the_profile_only_when_that_interrupts_nothing(
        NativeAppRoute from, string user, string rest, NativeAppRoute to)
    {
        Apply(Member);
        state.Open(from);

        Assert.True(Apply(user, rest));
        Assert.Equal(to, state.Route);
    }

    [Fact]
    public void A_ticket_from_before_a_sign_out_is_dead()
    {
        var ticket = state.BeginOperation();
        // Zero means that no ticket was given, because the first operation is still open.
        Assert.Equal(0, state.BeginOperation());

        state.ForgetSession();

        Assert.False(state.ApplyBootstrap(ticket, Document(Member, "")));
        Assert.False(state.Fail(ticket, "LATE"));
        Assert.Equal(Language, state.Route);
    }

    [Fact]
    public void The_device_decides_the_language_until_the_profile_is_complete_and_a_confirmed_change_beats_both()
    {
        state.ChooseLanguage("en");
        Apply(Newcomer + ""","locale":"ru" """);
        Assert.Equal("en", state.Locale);
        Apply(Member + ""","locale":"ru" """);
        Assert.Equal("ru", state.Locale);

        // A confirmed change outlives the next bootstrap that still says "ru", and is also written
        // into the user object of BootstrapData.
        state.ApplyLanguage("me", "fa");
        Apply(Member + ""","locale":"ru" """);

        Assert.Equal(("fa", "fa"), (state.Locale, state.BootstrapData.FindObject("user").FindText("locale")));
    }

    [Fact]
    public void Only_the_active_game_is_offered_and_entered_and_only_until_its_deadline()
    {
        Apply(Member, Seated);
        Assert.Equal("game", state.ResumeGameId);
        state.ExpireResume(time.GetUtcNow().AddMinutes(1).ToUnixTimeMilliseconds());
        Assert.Null(state.ResumeGameId);

        // The expiry withdrew the offer, not the game itself: "game" can still be entered. From
        // then on Open is refused until ReturnFromTable, which leaves the state unsettled.
        Assert.False(state.EnterTable("another"));
        Assert.True(state.EnterTable("game"));
        Assert.False(state.Open(Home));
        Assert.True(state.ReturnFromTable("game"));
        Assert.False(state.IsSettled);
    }

    [Fact]
    public void A_language_change_is_confirmed_only_by_its_own_reply_in_its_own_session()
    {
        var change = new NativeLanguageChange();
        var russian = new JsonObject { ["locale"] = "ru" };
        Assert.Null(change.Finish(change.Begin("me", "server", "cookie", "en"), "me", "server", "cookie", russian));

        var interrupted = change.Begin("me", "server", "cookie", "ru");
        // A changed cookie ends the pending change. The next Begin has the same arguments as the
        // interrupted one, so only the value that Begin returned tells their replies apart.
        change.KeepContext("me", "server", "new cookie");
        var current = change.Begin("me", "server", "cookie", "ru");

        Assert.Null(change.Finish(interrupted, "me", "server", "cookie", russian));
        Assert.Equal("ru", change.Finish(current, "me", "server", "cookie", russian));
    }

    /// <summary>
    /// The limits are inclusive: ages 6 and 120 and avatar 7 pass, while 121 and 8 do not. Digits
    /// of other scripts come out as 2345.
    /// </summary>
    [Theory]
    [InlineData(" Ali   Reza ", 6, 7, "abcd2345", null)]
    [InlineData("Ali Reza", 120, 0, "abcd۲۳٤５", null)]
    [InlineData("Eleven long", 30, 0, "", "INVALID_DISPLAY_NAME")]
    [InlineData("Ali", 121, 0, "", "INVALID_AGE")]
    [InlineData("Ali", 30, 8, "", "INVALID_AVATAR")]
    [InlineData("Ali", 30, 0, "ABCD2341", "INVALID_INVITE_CODE")]
    public void Profile_input_is_tidied_or_refused_with_its_code(string name, int age, int avatar, string referral, string? code)
    {
        // Profile runs before Referral, so its refusals come first. A wrongly tidied value also
        // fails the case, because the inner assertion's own message is then compared with the
        // expected code.
        var refusal = Record.Exception(() => Assert.Equal(
            ("Ali Reza", "ABCD2345"),
            (NativeAccountInput.Profile(name, age, avatar, "en").FindText("displayName"), NativeAccountInput.Referral(referral))));

        Assert.Equal(code, refusal?.Message);
    }

    static JsonObject Document(string user, string rest) => LabJson.Parse("{\"user\":{" + user + "}" + rest + "}");

    bool Apply(string user, string rest = "")
    {
        var ticket = state.BeginOperation();
        var applied = state.ApplyBootstrap(ticket, Document(user, rest));
        state.EndOperation(ticket);
        return applied;
    }
}
