/*
 * Draws two piles each frame from the displayed trick counts, the viewer's team first and the
 * other team second. Each won trick gets a card back and, over it, its number, both placed at the
 * anchor that the artwork's geometry gives for that pile and position.
 */
using Zelk.TableCore;

namespace Zelk.OnlineTableView;

/// <summary>Each team's tricks of this hand, as a pile of numbered cards.</summary>
sealed class WonPiles(HudPainter painter)
{
    const int CardOrder = 75;
    const int NumberOrder = 85;

    readonly NameSeries[] cards = [new("Online pile 0 "), new("Online pile 1 ")];
    readonly NameSeries[] counts = [new("Online pile number 0 "), new("Online pile number 1 ")];
    readonly NameSeries numbers = new("number-");

    public void Render(HudFrame frame)
    {
        var (tricks, team) = (frame.Presentation.DisplayedTeamTricks, frame.Presentation.ViewerTeam);
        DrawPiles(visualTeam: 0, tricks[team]);
        // The subtraction swaps 0 and 1, so the viewer's team must be one of those two.
        DrawPiles(visualTeam: 1, tricks[1 - team]);
    }

    void DrawPiles(int visualTeam, int count)
    {
        // Counting starts at 1 because the trick's number also picks its label and raises its draw
        // order. Tricks beyond PileSize are not drawn.
        for (var won = 1; won <= Math.Min(ReferencePairListAnchor.PileSize, count); won++)
        {
            var pile = painter.Artwork.Geometry.GetWonPileAnchor(visualTeam, won);
            var place = new HudRect((float)pile.X, (float)pile.Y, (float)pile.Width, (float)pile.Height);
            painter.Draw(cards[visualTeam][won], LayerKey.Reference("won-back"), CardOrder + won, place);
            painter.DrawCentered(counts[visualTeam][won], LayerKey.Reference(numbers[won]), NumberOrder + won, place);
        }
    }
}
