/*
 * Checks the reader that turns a cup document into a catalogue, and the view that draws it. The
 * reader tests take a good document from CupFixture, break it through With and expect TryRead to
 * refuse it. The view tests share one Stage and view per test: the constructor adds and builds the
 * view, Show binds a document that has been read, and Text reads labels back by node path.
 * Documents and bindings are timed from the host's own clock, so running the host moves the
 * countdown on.
 */
using System.Text.Json.Nodes;
using Zelk.Dev;
using Zelk.Features.Lobby;
using Zelk.Platform;
using Zelk.Tests.UiToolkit;
using Zelk.UiToolkit;

namespace Zelk.Tests.Lobby;

public sealed class CupTests : IDisposable
{
    readonly Stage stage = new();
    readonly NativeTournamentView view;

    public CupTests()
    {
        view = stage.Canvas.Add<NativeTournamentView>();
        view.Build(stage.Canvas, stage.Assets.Font);
    }

    HeadlessHost Host => stage.Host;

    DateTimeOffset Now => Host.Engine.Clock.UtcNow;

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Paths start below specialTournament, and a number is a list position from zero: prizes.4 is
    /// the fifth prize, so rank 6 there leaves a gap.
    /// </summary>
    [Theory]
    [InlineData("phase", "\"paused\"")]
    [InlineData("title.ru", "\" \"")]
    [InlineData("endsAt", "\"2001-01-01T00:00:00Z\"")]
    [InlineData("remainingSeconds", "-1")]
    [InlineData("totals.coins", "1")]
    [InlineData("prizes.4.rank", "6")]
    [InlineData("players.4.rank", "6")]
    [InlineData("players.4.id", "\"player-1\"")]
    [InlineData("players.4.wins", "999")]
    [InlineData("me", "null")]
    [InlineData("me.id", "\"player-9\"")]
    [InlineData("me.score", "0")]
    [InlineData("award.rank", "4")]
    [InlineData("award.cashToman", "1")]
    [InlineData("award.payoutStatus", "\"pending\"")]
    public void One_bad_value_rejects_the_whole_Cup(string path, string json)
    {
        // Rank 3 with a paid payout gives the document an award, without which the award rows
        // would have nothing to break.
        var document = CupFixture.Document(Now, myRank: 3, payout: "paid");

        // Proves the unbroken document is good, so that the refusal below can only come from the
        // one change. It must run first, because With edits the document in place.
        Assert.Equal(3, CupFixture.Read(document).AwardRank);
        Assert.False(NativeTournamentCatalog.TryRead(document.With($"specialTournament.{path}", json), CupFixture.Viewer, out _));
    }

    [Fact]
    public void Prizes_whose_sum_wraps_round_to_the_total_are_rejected()
    {
        var document = CupFixture.Document(Now);
        var cup = CupFixture.Read(document);
        // In 64 bits, long.MaxValue added to itself wraps to -2, so the total is set to the sum of
        // the other prizes minus 2. A reader that added without an overflow check would find the
        // total correct.
        document.With("specialTournament.prizes.0.coinAmount", $"{long.MaxValue}")
            .With("specialTournament.prizes.1.coinAmount", $"{long.MaxValue}")
            .With("specialTournament.totals.coins", $"{cup.Prizes.Skip(2).Sum(prize => prize.CoinAmount) - 2}");

        Assert.False(NativeTournamentCatalog.TryRead(document, CupFixture.Viewer, out _));
    }

    [Fact]
    public void No_tournament_is_an_answer_but_a_document_that_does_not_say_is_not()
    {
        // A member that is present but null means there is no cup, which is a successful read with
        // a null result. An empty object lacks the member and fails.
        Assert.True(NativeTournamentCatalog.TryRead(new JsonObject { ["specialTournament"] = null }, CupFixture.Viewer, out var cup));
        Assert.Null(cup);
        Assert.False(NativeTournamentCatalog.TryRead([], CupFixture.Viewer, out _));
    }

    /// <summary>
    /// After 0.8 of a second, 286,924.2 seconds are left, which must show as 286,925; cutting off
    /// the fraction would give 286,924.
    /// </summary>
    [Theory]
    [InlineData("scheduled", 286_925)]
    [InlineData("active", 286_925)]
    [InlineData("ended", 0)]
    public void The_time_left_runs_to_the_next_boundary_rounded_up(string phase, int seconds) =>
        Assert.Equal(seconds, CupFixture.Read(CupFixture.Document(Now, phase)).RemainingSecondsAt(Now.AddSeconds(0.8)));

    [Fact]
    public void The_sheet_shows_a_place_outside_the_list_Tehran_dates_and_a_running_clock()
    {
        // 21:00 UTC is 00:30 in Tehran, so the date shown must move on to the 21st.
        Show(CupFixture.Document(Now, myRank: 57).With("specialTournament.startsAt", "\"2020-03-20T21:00:00Z\""), Locales.English);
        Assert.Equal(("My standing: #57", "-2,660"), (Text("Place"), Text("ScoreBox/Score")));
        Assert.Equal(("+1,260", "0"), (Text("Rank-1/Score"), Text("Rank-19/Score")));
        Assert.Equal("Starts: 2020/03/21 00:30", Text("Start"));
        Assert.Equal(1073, Host.Find("LiveBoard")?.Size.Y);

        // 286,925 seconds are 3 days, 7 hours, 42 minutes and 5 seconds, and Part-3 holds the
        // seconds. After 2.1 more, the 2.9 left of the five round up to 03.
        Assert.Equal("05", Text("Part-3/Value"));
        Host.Run(seconds: 2.1);
        Assert.Equal("03", Text("Part-3/Value"));
    }

    [Fact]
    public void The_Persian_rule_reads_from_the_top_and_the_clock_is_padded_with_its_own_zero()
    {
        Show(CupFixture.Document(Now), Locales.Persian);

        var lines = Text("Rule/Text").Split('\n');
        Assert.Contains(OnlinePersianText.Shape("مجموع"), lines[0]);
        Assert.Contains(OnlinePersianText.Shape("ندارند"), lines[^1]);
        // With a single line, the first and last would be the same, and the two checks above would
        // pass in either order.
        Assert.True(lines.Length > 1);
        Assert.Equal("۰۵", Text("Part-3/Value"));
    }

    [Fact]
    public void The_prizes_unfold_below_the_award_and_every_tap_is_announced()
    {
        var events = new List<string>();
        view.ButtonActivated += events.Add;
        view.Closed += () => events.Add("closed");
        view.RetryRequested += () => events.Add("retry");
        // The error comes first so that Retry exists to be tapped; the later Show must take it
        // away again.
        view.ShowError(Locales.English);
        Host.Tap("Retry");
        Show(CupFixture.Document(Now, "completed", players: 2, myRank: 2, payout: "needs_correction"), Locales.English);

        // The chain is null only if none of the three nodes is found.
        Assert.Null(Host.Find("Countdown") ?? Host.Find("Prize-20") ?? Host.Find("Retry"));
        Assert.Equal("Use the main app for prize details.", Text("Award/Status"));
        Assert.Equal(-(477 + 173 + 124), Host.Find("Prizes")?.Position.Y);
        Host.Tap("Toggle");
        Assert.Equal("200,000 toman", Text("Prize-20/Cash"));
        Host.Tap("Toggle");
        Assert.Equal("Prizes for ranks 1–20", Text("Toggle/Label"));
        Host.Tap("Close");
        // After an abort, Show must leave the view closed and add no event to the list.
        view.AbortSession();
        view.Show();

        Assert.False(view.IsOpen);
        Assert.Equal(["cup-retry", "retry", "cup-prizes", "cup-prizes", "cup-close", "closed"], events);
    }

    [Fact]
    public void A_Russian_prize_counts_its_tumans_and_coins()
    {
        Show(CupFixture.Document(Now), Locales.Russian);
        Host.Tap("Toggle");

        // The thousands are parted by a no-break space, which looks like a plain one when a
        // failure is printed.
        Assert.Equal(("200\u00A0000 туманов", "5\u00A0000 монет"), (Text("Prize-20/Cash"), Text("Prize-20/Coins")));
    }

    void Show(JsonObject document, string locale)
    {
        view.Bind(CupFixture.Read(document), locale, Now);
        view.Show();
        Host.Step();
    }

    /// <summary>
    /// A missing node gives null, which fails the type check here instead of throwing a null
    /// reference.
    /// </summary>
    string Text(string path) => Assert.IsType<Label>(Host.Find(path)?.Get<Label>()).Text;
}
