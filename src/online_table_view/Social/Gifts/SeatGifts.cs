/*
 * Animates gifts that fly between seats and shows the last gift received in each seat's slot. An
 * arriving event passes the duplicate filter, becomes a flight stamped with the server time and
 * sounds the cue. Render draws that flight along its path until it ends, and the landing time then
 * makes the recipient's slot bounce. What lies in the slots comes from the social controller's
 * gift list instead, which is read again when its revision changes. The state here is kept by
 * server seat, and only drawing turns that into a visual seat.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.TableCore.Rules;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>The last gift that each seat has received, and those that are flying between the seats.</summary>
sealed class SeatGifts : IDisposable
{
    const double FlightMs = 950;
    const double BounceMs = 550;
    /// <summary>
    /// The swell takes 0.65 of the bounce, 357.5 of its 550 ms; settling back takes the other 192.5
    /// ms.
    /// </summary>
    const double SwellShare = 0.65;
    const float FlightSide = 46;
    const float Volume = 0.72f;
    const int SlotOrder = 127;
    const int FlightOrder = 950;

    static readonly GiftSize InSlot = new(Symbol: 17, Image: 22);
    static readonly GiftSize InFlight = new(Symbol: 28, Image: 32);
    static readonly Easing Bounce = new(0.16, 1, 0.3, 1);

    readonly Sheet sheet;
    readonly GiftIcons icons;
    readonly AudioClip cue;
    readonly TableSpeaker speaker;
    readonly OnlineGiftConfirmation giftConfirmation = new();
    readonly List<(GivenGift Gift, double Started)> flights = [];
    readonly OnlineGiftArtworkItem?[] retained = new OnlineGiftArtworkItem?[SeatMap.Count];
    readonly double?[] landed = new double?[SeatMap.Count];
    readonly NameSeries slotKeys = new("Online received gift chrome ");
    readonly NameSeries slotIconKeys = new("Online received gift ");
    readonly NameSeries flightKeys = new("Online gift flight chrome ");
    readonly NameSeries flightIconKeys = new("Online gift flight ");
    /// <summary>
    /// Null matches no revision, so it makes the next Render read the gift list.
    /// </summary>
    int? giftRevision;

    public SeatGifts(Sheet sheet, GiftIcons icons, NativeAudioPreferences audioPreferences)
    {
        this.sheet = sheet;
        this.icons = icons;
        cue = NativeResources.Load<AudioClip>(OnlineArtworkManifest.ResourceFolder + "coin-confirm")
            ?? throw new InvalidOperationException("Original gift confirmation cue is missing.");
        speaker = new TableSpeaker(new Node("Online confirmed gift audio", sheet.Painter.Root), audioPreferences, Volume);
    }

    public void Arrived(JsonObject giftEvent)
    {
        if (giftConfirmation.Take(giftEvent) is { } gift)
        {
            // The start is on the server's clock, so the time given to Render has to come from
            // that clock too.
            flights.Add((gift, sheet.Table.ServerNowMs));
            speaker.Play(cue);
        }
    }

    public void Render(double now)
    {
        if (giftRevision != sheet.Social.GiftsRevision)
        {
            RetainLastGifts();
        }

        for (var seat = 0; seat < SeatMap.Count; seat++)
        {
            DrawSlot(seat, now);
        }

        // Runs backwards because DrawFlight may remove the entry at i, which shifts only flights
        // that have already been handled.
        for (var i = flights.Count - 1; i >= 0; i--)
        {
            DrawFlight(i, now);
        }
    }

    public void StopSound() => speaker.Stop();

    /// <summary>
    /// The retained gifts are left alone, since the null revision makes the next Render rebuild
    /// them before it draws a slot.
    /// </summary>
    public void Reset()
    {
        giftRevision = null;
        flights.Clear();
        Array.Clear(landed);
        giftConfirmation.Reset();
        StopSound();
    }

    public void Dispose() => speaker.Dispose();

    /// <summary>
    /// A seat without a landing gives null, which matches neither comparison and so yields 1. At
    /// 178.75 ms progress is 0.325, half of the swell, so the easing gets 0.5.
    /// </summary>
    static float BounceScale(double? sinceLanding) => (sinceLanding / BounceMs) switch
    {
        < SwellShare and var progress => float.Lerp(0.88f, 1.18f, Bounce.Ease(progress / SwellShare)),
        < 1 and var progress => float.Lerp(1.18f, 1, Bounce.Ease((progress - SwellShare) / (1 - SwellShare))),
        _ => 1,
    };

    void RetainLastGifts()
    {
        giftRevision = sheet.Social.GiftsRevision;
        Array.Clear(retained);
        foreach (var gift in sheet.Social.Gifts)
        {
            if (gift.FindInteger("recipientSeat") is { } seat && Seating.IsSeat(seat))
            {
                // A later gift in the list replaces an earlier one to the same seat, even when its
                // icon is not found and the slot is left empty.
                retained[seat] = icons.Find(gift.FindText("giftId"));
            }
        }
    }

    HudRect SlotOf(int serverSeat) => sheet.Painter.Artwork.Seat(sheet.Table.Presentation.VisualSeat(serverSeat)).GiftSlot;

    void DrawSlot(int serverSeat, double now)
    {
        if (retained[serverSeat] is not { } gift)
        {
            return;
        }

        var visualSeat = sheet.Table.Presentation.VisualSeat(serverSeat);
        var (slot, order) = (SlotOf(serverSeat), SlotOrder + SeatPanels.SeatLayerOffset(visualSeat));
        sheet.Painter.Draw(slotKeys[visualSeat], "gift-slot-filled-chrome", order, slot);
        icons.Draw(slotIconKeys[visualSeat], gift, slot.Center, InSlot.Scaled(BounceScale(now - landed[serverSeat])), order + 1);
    }

    void DrawFlight(int index, double now)
    {
        var (gift, started) = flights[index];
        if (now - started >= FlightMs)
        {
            // Takes the planned end instead of the frame's time: a flight started at 1000 lands at
            // 1950 even if this runs at 1960. The slots of this frame are already drawn, so the
            // bounce shows from the next one.
            landed[gift.RecipientSeat] = started + FlightMs;
            flights.RemoveAt(index);
            return;
        }

        var (position, scale, degrees, opacity) =
            GiftFlightPath.At((now - started) / FlightMs, SlotOf(gift.SenderSeat).Center, SlotOf(gift.RecipientSeat).Center);
        var place = HudRect.Around(position, new Vector2(FlightSide * scale));
        sheet.Painter.Draw(flightKeys[index], "gift-flight-chrome", FlightOrder, place, opacity).Node.Rotation = -degrees;
        // A gift without an icon still flies, as bare chrome.
        if (icons.Find(gift.GiftId) is { } art)
        {
            icons.Draw(flightIconKeys[index], art, position, InFlight.Scaled(scale), FlightOrder + 1, opacity).Node.Rotation = -degrees;
        }
    }
}
