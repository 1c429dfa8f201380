namespace Zelk.OnlineTable;

/// <summary>
/// The table that a game on display finishes its hand or its match on, made ahead for one newer state of that game, so that the
/// frame that takes the newer state need not make it. It serves only those two states.
/// </summary>
/// <param name="Shown">The game that was on display.</param>
/// <param name="Game">The newer state.</param>
/// <param name="Context">The shown table as it stood after the last tricks of its hand.</param>
public sealed record FinishedHand(GameViewDto Shown, GameViewDto Game, GameViewDto Context)
{
    /// <summary>The table that the newer state finishes the shown hand on; none where it finishes neither hand nor match. Any thread.</summary>
    public static FinishedHand? For(GameViewDto shown, GameViewDto game) =>
        shown.Id == game.Id && shown.ViewerSeat == game.ViewerSeat && TrickQueue.FinishedTricks(shown, game) is { } tricks
            ? new FinishedHand(shown, game, TrickQueue.PreviousContext(shown, tricks))
            : null;

    /// <summary>Whether it was made for the game on display and this newer state.</summary>
    public bool Serves(GameViewDto displayed, GameViewDto game) => ReferenceEquals(Shown, displayed) && ReferenceEquals(Game, game);
}
