using System.Numerics;
using System.Runtime.CompilerServices;
using Zelk.OnlineTable;
using Zelk.OnlineTableView;
using Zelk.Platform;

namespace Zelk.Dev;

/// <summary>
/// Plays a client's seat as a person with a mouse does, whichever way its table was opened: it looks where things are drawn, and
/// presses, drags and taps there.
/// </summary>
public sealed class TableMouse(Player player)
{
    const double MatchSeconds = 3600;
    const double ThinkSeconds = 0.25;
    const int LeaveAttempts = 10;

    // Looking a component up walks the whole scene, which a condition that is asked every frame cannot afford.
    OnlineTableController? table;
    OnlineTableScene? scene;

    public Player Player => player;

    public HeadlessHost Host => player.Host;

    public OnlineTableController Table => table is { } known && known.Engine == player.Engine ? known : table = player.Find<OnlineTableController>();

    public OnlineTableScene Scene => scene is { } known && known.Engine == player.Engine ? known : scene = player.Find<OnlineTableScene>();

    public OnlineNativeHud Hud => Scene.Hud ?? throw new InvalidOperationException(string.Join('\n', ["The table is not shown.", .. Host.Errors]));

    public OnlinePresentationState Presentation => Table.Presentation;

    public GameViewDto Game => Presentation.Latest?.Game ?? throw new InvalidOperationException($"No game is held: {Table.Status}");

    /// <summary>Whether cards are played by two taps. It has to agree with the client's setting.</summary>
    public bool Clicks { get; set; }

    /// <summary>The middle of the felt, on the screen.</summary>
    public Vector2 Felt => ScreenOf(Hud.Geometry.GetRect("felt"));

    /// <summary>Waits until the table is on the screen and connected.</summary>
    public TableMouse WaitForTable()
    {
        player.WaitFor("Online seat 0");
        return WaitUntil(() => Table.ConnectionReady);
    }

    public TableMouse WaitFor(OnlineVisualPhase phase) => WaitUntil(() => Presentation.Phase == phase);

    public TableMouse WaitForTurn() => WaitUntil(() => Presentation.InputOpen);

    public TableMouse Wait(double seconds)
    {
        player.Wait(seconds);
        return this;
    }

    public TableMouse WaitUntil(Func<bool> condition, double seconds = 120, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        player.WaitUntil(condition, seconds, what);
        return this;
    }

    /// <summary>Makes every move that falls to the seat until the condition holds.</summary>
    public TableMouse PlayUntil(Func<bool> condition)
    {
        var deadline = player.Engine.Clock.RealTime + MatchSeconds;
        for (WaitUntil(MayGoOn); !condition(); WaitUntil(MayGoOn))
        {
            Wait(ThinkSeconds).Move();
        }

        return this;

        bool MayGoOn() => player.Engine.Clock.RealTime < deadline && (condition() || Presentation.InputOpen);
    }

    /// <summary>Plays the rest of the match, until the result screen takes the pointer.</summary>
    public TableMouse PlayToResult() => PlayUntil(() => Hud.ResultMenuEnabled);

    /// <summary>Takes the way out that the screen offers, again if the table was too busy to notice, for as long as it stays.</summary>
    public void LeaveWhile(Func<bool> atTable)
    {
        for (var attempt = 0; attempt < LeaveAttempts && atTable(); attempt++)
        {
            TapWayOut().WaitUntil(() => !atTable() || !Table.Busy);
        }

        WaitUntil(() => !atTable(), seconds: 5);
    }

    /// <summary>Makes the move that a computer player would.</summary>
    public TableMouse Move() => Presentation.CanChooseTrump ? ChooseTrump(SeatBot.ChooseTrump(Game)) : Play(SeatBot.ChooseCard(Game));

    public TableMouse ChooseTrump(string suit) => Tap(Hud.Geometry.Manifest.Anchors.SuitButtons.Single(button => button.Suit == suit));

    public TableMouse Play(string cardId)
    {
        if (Clicks)
        {
            Host.TapAt(CardPoint(cardId));
            Host.TapAt(CardPoint(cardId));
        }
        else
        {
            Host.Drag(CardPoint(cardId), Felt, frames: 3);
        }

        return this;
    }

    /// <summary>Taps "back", "menu", "redeal" or another anchor of the layout.</summary>
    public TableMouse TapAnchor(string name) => Tap(Hud.Geometry.GetRect(name));

    /// <summary>Taps the element of the HUD that is drawn under this key.</summary>
    public TableMouse Tap(string key)
    {
        Host.TapAt(ScreenOf(Drawn(key).PointToScene(Vector2.Zero)));
        Host.Step();
        return this;
    }

    public TableMouse Tap(HudRect place)
    {
        Host.TapAt(ScreenOf(place));
        Host.Step();
        return this;
    }

    /// <summary>The text of a label of the HUD, as it is drawn.</summary>
    public string Text(string key) => Drawn(key).Get<Label>()?.Text ?? throw new InvalidOperationException($"\"{key}\" is not a label.");

    public Node CardNode(string cardId) => Drawn($"Card {ServerCard.ToCard(cardId).Id}");

    /// <summary>A point of the screen on a card's upper left corner, which its neighbours in the fan leave free.</summary>
    public Vector2 CardPoint(string cardId)
    {
        var card = CardNode(cardId);
        var face = card.Get<SpriteDrawer>()?.Sprite?.Bounds ?? default;
        return ScreenOf(card.PointToScene(new Vector2(face.Left * 0.8f, face.Top * 0.5f)));
    }

    public Vector2 ScreenOf(HudRect place) => ScreenOf(Hud.Geometry.PixelToWorld(place.Center));

    TableMouse TapWayOut() =>
        player.Sees("Online leave yes") ? Tap("Online leave yes")
        : Hud.ResultVisible ? WaitUntil(() => Hud.ResultMenuEnabled).Tap(Hud.Artwork.Anchors.Result.Menu)
        : TapAnchor("back");

    Vector2 ScreenOf(Vector2 world) => player.Engine.Camera?.WorldToScreen(world) ?? throw new InvalidOperationException("There is no camera.");

    Node Drawn(string key) => Host.Find(key) ?? throw new InvalidOperationException(string.Join('\n', [$"\"{key}\" is not drawn.", .. Host.Errors]));
}
