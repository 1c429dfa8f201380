using Zelk.App.State;
using Zelk.Platform;

namespace Zelk.App.Root;

/// <summary>
/// Gives back the pixels of screens and sheets that were left: once the screen that took their place has been drawn, every
/// packaged texture that it did not draw is evicted, and is decoded again when something draws it.
/// </summary>
sealed class DormantArtwork(NativeAppState state, SideSheets sheets) : Component
{
    (NativeAppRoute Route, ISheet? Sheet, bool Offer) shown;
    int change;

    protected override void OnLateUpdate()
    {
        var now = (state.Route, sheets.Topmost, sheets.MatchOffer.IsOpen);
        if (now != shown)
        {
            shown = now;
            Trim(++change);
        }
    }

    /// <summary>A method of its own, so that the task's captures are made only on a change, not on every frame.</summary>
    void Trim(int ours) => RunTask(() => TrimAfterDrawing(ours));

    async Resumable TrimAfterDrawing(int ours)
    {
        var changedAt = Engine.Clock.Frame;
        await Wait.EndOfFrame();
        await Wait.EndOfFrame();
        if (ours == change)
        {
            Engine.Resources.EvictTexturesUnusedSince(changedAt);
        }
    }
}
