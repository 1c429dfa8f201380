/*
 * Shows the latest chat message at each seat in a bubble that fades, grows and slides into place.
 * Observe hands messages to OnlineChatBubbles with the local time; Render then asks it for each
 * seat's current message, has it measured and draws outline and content according to its age. The
 * arrays here are indexed by the seat as drawn, and only the lookup of a message goes through the
 * server's seat number.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>The speech bubbles at the seats.</summary>
sealed class SeatBubbles
{
    const double EntranceMs = 220;
    const float Rise = 10;
    const float GapToAvatar = 8;
    const float EmojiBubbleHeight = 52;
    const int ContentOrder = BubbleChrome.Order + 1;

    static readonly Easing Entrance = new(0.2, 0.9, 0.25, 1);
    static readonly HudTextStyle Style = new(BubbleText.FontSize, Color.Hex(0x5C1730), ContentOrder);

    readonly OnlineTableController table;
    readonly HudPainter painter;
    readonly OnlineChatBubbles bubbles = new();
    readonly BubbleChrome[] outlines;
    readonly Remembered<(string Content, string Locale), Measured>[] measured;
    readonly NameSeries keys = new("Online received chat ");

    public SeatBubbles(OnlineTableController table, HudPainter painter)
    {
        this.table = table;
        this.painter = painter;
        outlines = [.. Enumerable.Range(0, SeatMap.Count).Select(seat => new BubbleChrome(painter, seat))];
        measured = [.. outlines.Select(_ => new Remembered<(string Content, string Locale), Measured>(message => Measure(message.Content)))];
    }

    double NowMs => table.Engine.Clock.RealTime * 1000;

    /// <summary>
    /// The arrival stamp comes from the same clock that Render reads, because the entrance is
    /// worked out from the difference of the two.
    /// </summary>
    public void Observe(JsonArray messages, bool baseline) => bubbles.Observe(messages, NowMs, baseline);

    public void Render()
    {
        var now = NowMs;
        for (var seat = 0; seat < SeatMap.Count; seat++)
        {
            if (table.ConnectionReady && bubbles.Latest(table.Presentation.ServerSeat(seat), now) is { } bubble)
            {
                // A bubble received 110 ms ago is halfway through the 220 ms, so the easing gets
                // 0.5.
                Draw(seat, measured[seat].For((bubble.Content, painter.Locale)), Entrance.Ease((now - bubble.ReceivedAtMs) / EntranceMs));
            }
            else
            {
                outlines[seat].Hide();
            }
        }
    }

    /// <summary>
    /// Only the outlines are hidden here. The messages stay, so a later Render can show them again;
    /// Reset clears both.
    /// </summary>
    public void Hide()
    {
        foreach (var outline in outlines)
        {
            outline.Hide();
        }
    }

    public void Reset()
    {
        bubbles.Reset();
        Hide();
    }

    /// <summary>A bubble opens towards the middle of the table, so it stays on the screen.</summary>
    static HudRect BodyAt(int seat, HudRect avatar, Vector2 size)
    {
        var (above, centered) = (avatar.Y - GapToAvatar - size.Y, avatar.Center.X - size.X / 2);
        // With an avatar from x 100 to 140 and a bubble 120 wide, seat 1 starts at 100, seat 3 at
        // 20 so that the right edges meet, and the others at 60. Seat 2 alone has its bubble below
        // the avatar.
        var (x, y) = seat switch
        {
            1 => (avatar.X, above),
            2 => (centered, avatar.Bottom + GapToAvatar),
            3 => (avatar.Right - size.X, above),
            _ => (centered, above),
        };
        return new HudRect(x, y, size.X, size.Y);
    }

    Measured Measure(string content)
    {
        // A message counts as an emoji only when its whole content equals a manifest entry. The
        // position in that list names the layer, so the fourth entry is drawn with
        // chat-emoji-icon-3.
        var index = painter.Artwork.Manifest.ChatEmoji.ToList().IndexOf(content);
        if (index < 0)
        {
            var phrase = BubbleText.MeasureBubble(content, painter.FontFor(content));
            return new Measured(phrase.Size, phrase.Text, EmojiLayer: null);
        }

        var layer = $"chat-emoji-icon-{index}";
        var width = Math.Max(BubbleText.NarrowestBubble, painter.Content(layer).Width + 2 * OnlineChatChrome.End);
        return new Measured(new Vector2(width, EmojiBubbleHeight), content, layer);
    }

    void Draw(int seat, Measured message, float entered)
    {
        // Y grows downwards, so the bubble starts 10 below its place and reaches it when entered
        // is 1.
        var body = BodyAt(seat, painter.Artwork.Seat(seat).Avatar, message.Size).Moved(0, Rise * (1 - entered));
        var scale = float.Lerp(0.88f, 1, entered);
        outlines[seat].Render(body, scale, entered);
        if (message.EmojiLayer is { } emoji)
        {
            painter.Draw(keys[seat], emoji, ContentOrder, painter.Content(emoji).CenteredOn(body.Center).Scaled(scale), entered);
        }
        else
        {
            // Line height times font size times this factor gives LinePitch, so lines are equally
            // far apart whichever font the message needs.
            var spacing = BubbleText.LinePitch / (painter.FontFor(message.Text).LineHeight * BubbleText.FontSize);
            var room = body.Inset(BubbleText.Padding.X, BubbleText.Padding.Y);
            // What a player says reads in its own direction, and its bubble's lines with it.
            painter.Label(keys[seat], OnlinePersianText.OwnParagraph(message.Text), room, Style.Faded(entered) with { LineSpacing = spacing }, scale);
        }
    }

    sealed record Measured(Vector2 Size, string Text, string? EmojiLayer);
}
