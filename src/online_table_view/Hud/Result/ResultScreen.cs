/*
 * Draws the result of a completed match and runs its timed reveal. Render starts a clock for each
 * new game id, turns the game, prize and matching bonus into a remembered Summary and hands both
 * to RenderResult, which draws the parts whose time has come. Rewards, teams and menu combine
 * their own ResultMotion with the panel's, so they move along with it. SetMatchBonus must come
 * before the Render that is to show the bonus; MenuEnabled and AudioCue are set by Render.
 */
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>The end of a match. Its parts come in one after another, counted from the first frame that shows it.</summary>
sealed class ResultScreen(HudPainter painter)
{
    const double VeilFadeMs = 420;
    const double CoinsAtMs = 180;
    const double TrophiesAtMs = 1150;
    const double TeamsAtMs = 2050;
    const double TeamsFadeMs = 580;
    const double MenuAtMs = 2230;
    const double MenuFadeMs = 450;
    const float BonusLift = 18;

    const int VeilOrder = 1290;
    const int BaseOrder = 1300;
    const int RewardOrder = 1302;
    const int TeamsOrder = 1303;
    const int RowOrder = 1305;
    const int AvatarOrder = 1310;
    const int LevelOrder = 1311;
    const int BadgeOrder = 1312;
    const int MenuOrder = 1320;

    static readonly HudTextStyle WonRewardStyle = new(21, Color.Bytes(255, 242, 162));
    static readonly HudTextStyle LostRewardStyle = new(21, Color.Bytes(237, 243, 251));
    static readonly HudTextStyle BonusStyle = new(13, Color.Bytes(255, 220, 132)) { Wraps = true, Truncates = true, ShrinksTo = 10 };
    static readonly HudTextStyle LevelStyle = new(12, Color.White);
    static readonly HudTextStyle NameStyle = new(13, Color.Bytes(255, 241, 196)) { ShrinksTo = 9 };
    static readonly HudTextStyle WinningScoreStyle = new(19, Color.Bytes(79, 23, 4));
    static readonly HudTextStyle LosingScoreStyle = new(19, Color.Bytes(255, 244, 189));

    static readonly Reward Coins = new("Online result coin chrome", "Online result coins", "result-coin", "result-coin-defeat");
    static readonly Reward Trophies = new("Online result trophy chrome", "Online result trophy", "result-trophy", "result-trophy-defeat");

    readonly NameSeries avatars = new("result-avatar-");
    readonly NameSeries rowKeys = new("Online result player chrome ");
    readonly NameSeries avatarKeys = new("Online result avatar ");
    readonly NameSeries levelChromeKeys = new("Online result level chrome ");
    readonly NameSeries levelKeys = new("Online result level ");
    readonly NameSeries nameKeys = new("Online result player ");
    readonly Remembered<(GameViewDto Game, long? Prize, NativeMatchBonus? Bonus, string Locale), Summary> summaries = new(match =>
        new Summary(MatchOutcome.Of(match.Game, match.Prize, match.Bonus, painter.Artwork.Manifest.RoomTrophyRewards), match.Locale));

    /// <summary>
    /// Null while no result is running, so the next completed frame counts as a new game and starts
    /// the reveal at zero, even for a game shown before.
    /// </summary>
    string? resultGameId;
    double resultStartedAt;
    double resultShownFor;
    /// <summary>
    /// Kept with its game id and left alone by ResetResult, so a bonus set early outlives the reset
    /// that Render does in every other phase.
    /// </summary>
    string? bonusGame;
    NativeMatchBonus? matchBonus;

    /// <summary>
    /// Turns true at 2050 ms, when the teams appear, which is 180 ms before the menu's own fade
    /// begins.
    /// </summary>
    public bool MenuEnabled { get; private set; }

    /// <summary>
    /// Stays set as long as the result is rendered. It is a state and not a one-off event, so a
    /// reader has to act on its change to play the sound once.
    /// </summary>
    public string? AudioCue { get; private set; }

    OnlineResultArtwork Anchors => painter.Artwork.Anchors.Result;

    public void SetMatchBonus(string? game, NativeMatchBonus? bonus) => (bonusGame, matchBonus) = (game, bonus);

    /// <summary>Says whether the result is shown.</summary>
    public bool Render(HudFrame frame)
    {
        if (frame.Phase != OnlineVisualPhase.Complete)
        {
            ResetResult();
            return false;
        }

        if (resultGameId != frame.Game.Id)
        {
            (resultGameId, resultStartedAt, resultShownFor) = (frame.Game.Id, frame.Now, 0);
        }

        // The table's clock is the server's as estimated here, and a new estimate may set it back, by hours where the device's
        // clock was changed. The reveal goes on from where it was rather than wait for the clock to come back, which kept the
        // result's only way out closed meanwhile.
        resultStartedAt = Math.Min(resultStartedAt, frame.Now - resultShownFor);
        // Started at 10000 and shown for 3000, a clock that falls to 5000 gives a start of 2000
        // and again 3000 shown. A clock that jumps ahead keeps the old start, so the reveal can
        // skip forward but not go back.
        resultShownFor = frame.Now - resultStartedAt;

        // A bonus for another game is passed as null, and MatchOutcome drops one whose Won
        // disagrees with the result. The locale is in the key because the summary holds formatted
        // text.
        var summary = summaries.For((frame.Game, frame.Snapshot.WinnerPrize, bonusGame == frame.Game.Id ? matchBonus : null, painter.Locale));
        RenderResult(frame.Game, summary, elapsed: resultShownFor);
        return true;
    }

    public void ResetResult()
    {
        resultGameId = null;
        resultShownFor = 0;
        MenuEnabled = false;
        AudioCue = null;
    }

    void RenderResult(GameViewDto game, Summary summary, double elapsed)
    {
        var outcome = summary.Outcome;
        var panel = ResultMotion.Panel(Anchors.Panel, elapsed, outcome.Won);
        MenuEnabled = elapsed >= TeamsAtMs;
        AudioCue = outcome.Won ? TableSounds.Victory : TableSounds.Defeat;

        painter.Draw("Online result backdrop", "result-backdrop", VeilOrder, opacity: ResultMotion.FadeIn(elapsed / VeilFadeMs, rise: 0).Opacity);
        ResultSprite("Online final result", outcome.Won ? "result-base-victory" : "result-base-defeat", BaseOrder, panel);
        DrawReward(Coins, summary.Coins, Anchors.Coin, outcome, elapsed - CoinsAtMs, panel);
        DrawReward(Trophies, summary.Trophies, Anchors.Trophy, outcome, elapsed - TrophiesAtMs, panel);
        if (elapsed < TeamsAtMs)
        {
            return;
        }

        if (summary.BonusCaption is { } caption)
        {
            // Has no fade of its own: it takes only the panel's motion, whose rise lasts 620 ms,
            // and so appears at once at 2050.
            ResultLabel("Online result video bonus", caption, new(Anchors.Menu.X, Anchors.Coin.Y + 30, Anchors.Menu.Width, 23), BonusStyle, panel);
        }

        DrawTeams(game, outcome, ResultMotion.FadeIn((elapsed - TeamsAtMs) / TeamsFadeMs, rise: 12).Then(panel));
        // Drawn from 2050 ms although its fade starts at 2230, so its first progress is about
        // -0.4, (2050 - 2230) / 450.
        ResultSprite("Online result menu", "result-menu", MenuOrder, ResultMotion.FadeIn((elapsed - MenuAtMs) / MenuFadeMs, rise: 8).Then(panel));
    }

    void DrawReward(Reward reward, string amount, HudRect line, MatchOutcome outcome, double elapsed, ResultMotion panel)
    {
        // Not due yet: the caller has already subtracted the start, 180 ms for coins and 1150 for
        // trophies.
        if (elapsed < 0)
        {
            return;
        }

        var layer = outcome.Won ? reward.WonLayer : reward.LostLayer;
        var own = ResultMotion.RewardMotion(painter.Content(layer), elapsed, outcome.Won);
        // The lift depends on the bonus alone, so both reward lines sit 18 higher from their first
        // frame, well before the caption shows. It is applied before the panel's motion, so the
        // panel's scale covers it too.
        var motion = own.Lifted(outcome.Bonus is null ? 0 : BonusLift).Then(panel);
        ResultSprite(reward.ChromeKey, layer, RewardOrder, motion);
        // Chrome and amount share one motion with the chrome's centre as pivot, so the text keeps
        // its place on the chrome while both scale.
        ResultLabel(reward.AmountKey, amount, line, outcome.Won ? WonRewardStyle : LostRewardStyle, motion);
    }

    void DrawTeams(GameViewDto game, MatchOutcome outcome, ResultMotion motion)
    {
        ResultSprite("Online result teams", "result-teams", TeamsOrder, motion);
        for (var i = 0; i < outcome.Players.Count; i++)
        {
            // Players come winners first, so the first rows are the winning team's. The layout
            // needs a row for each player, or this index throws.
            var (row, player) = (Anchors.Players[i], outcome.Players[i]);
            ResultSprite(rowKeys[i], "result-player-chrome", RowOrder, motion, row.Row);
            ResultSprite(avatarKeys[i], avatars[Math.Clamp(player.AvatarIndex, 0, SeatPanels.LastAvatar)], AvatarOrder, motion, row.Avatar);
            ResultSprite(levelChromeKeys[i], "result-level", LevelOrder, motion, row.Level);
            ResultLabel(levelKeys[i], painter.Number(player.Level ?? 1), row.LevelText, LevelStyle, motion);
            ResultLabel(nameKeys[i], OnlinePersianText.Own(player.Name), row.Name, NameStyle, motion);
        }

        var (winning, losing) = (Anchors.Scores[0], Anchors.Scores[1]);
        ResultSprite("Online result winning badge", "result-score-winner", BadgeOrder, motion, winning);
        ResultSprite("Online result losing badge", "result-score-loser", BadgeOrder, motion, losing);
        ResultLabel("Online result winning score", painter.Number(game.TeamHands[outcome.WinnerTeam]), winning, WinningScoreStyle, motion);
        // Teams are numbered 0 and 1, so the other team is 1 minus the winner: for winner 1, team
        // 0.
        ResultLabel("Online result losing score", painter.Number(game.TeamHands[1 - outcome.WinnerTeam]), losing, LosingScoreStyle, motion);
    }

    void ResultSprite(string key, string layer, int order, ResultMotion motion, HudRect? target = null)
    {
        // Without a target the part sits where its layer has it. Only the centre goes through
        // Move; the size is scaled separately by the same factor.
        var place = target ?? painter.Content(layer);
        painter.Draw(key, layer, order, place.CenteredOn(motion.Move(place.Center)).Scaled(motion.Scale), motion.Opacity);
    }

    void ResultLabel(string key, string value, HudRect rect, HudTextStyle style, ResultMotion motion) =>
        painter.Label(key, value, rect.CenteredOn(motion.Move(rect.Center)), style.Faded(motion.Opacity), motion.Scale);

    sealed record Reward(string ChromeKey, string AmountKey, string WonLayer, string LostLayer);

    /// <summary>An outcome with its amounts written out.</summary>
    sealed class Summary(MatchOutcome outcome, string locale)
    {
        public MatchOutcome Outcome { get; } = outcome;

        public string Coins { get; } = "+" + LocalNumber.Grouped(locale, outcome.Coins);

        /// <summary>
        /// A gain gets its plus here: 15 becomes +15, 0 has no sign, and -10 leaves its minus to
        /// Grouped.
        /// </summary>
        public string Trophies { get; } = (outcome.Trophies > 0 ? "+" : "") + LocalNumber.Grouped(locale, outcome.Trophies);

        public string? BonusCaption { get; } = outcome.Bonus?.Caption(locale);
    }
}
