/*
 * Paints the coin packs, ticket packs and VIP pictures and writes each under its own path. Write
 * pairs every name with a painter: Pack lays a shared halo and floor shadow beneath it on a 140 by
 * 100 picture, while Rank gives it a bare square of 100. The painters are built from Stand, Fan
 * and Casket, and what they draw later covers what they drew earlier, so reordering calls changes
 * what stands in front.
 */
using SkiaSharp;
using static Zelk.Content.Palette;
using static Zelk.Content.Shapes;

namespace Zelk.Content;

/// <summary>What the store sells, each larger pack a richer picture than the last. They are drawn in a box 140 wide and 100 high.</summary>
static class PackPictures
{
    const float Width = 140;
    const float Height = 100;
    const float Middle = Width / 2;

    static readonly Tone[] Papers = [Tone.Azure, Tone.Mint, Tone.Ruby, Tone.Violet, Tone.Turquoise];

    public static void Write(ContentWriter output)
    {
        Pack("coins-1000", canvas => Stand(canvas, Icon.CoinStack, Middle, size: 72));
        Pack("coins-2500", canvas => Stand(canvas, Icon.CoinPile, Middle, size: 90));
        Pack("coins-6000", canvas => Stand(canvas, Icon.CoinBag, Middle, size: 90));
        Pack("coins-15000", CaravanLoad);
        Pack("coins-40000", ViziersChest);
        Pack("coins-100000", Treasury);
        Pack("tickets-15-vanto-fan-v3", TicketFan);
        Pack("tickets-50-court-case-v3", CourtCase);
        Pack("tickets-200-sovereign-reserve-v3", SovereignReserve);

        Rank("App/Store/vip-7", canvas => canvas.Icon(Icon.Medal, Box.Around(50, 52, 84), Tone.Silver));
        Rank("App/Store/vip-30", canvas => canvas.Icon(Icon.Crest, Box.Around(50, 53, 84), Tone.Ruby));
        Rank("App/Store/vip-90", SultansCrown);
        Rank("App/vip", VipEmblem);

        // The halo and the floor shadow come first because the wares must cover them. The shadow
        // lies around y 91, just above the floor line of 97 on which Stand sets things.
        void Pack(string name, Action<SKCanvas> draw) => output.Picture($"App/Store/{name}", Width, Height, canvas =>
        {
            canvas.Halo(Box.Around(Middle, 54, 124, 92), Gold.Alpha(0.5f));
            canvas.Glow(Oval(Box.Around(Middle, 91, 92, 7)), Night.Alpha(0.7f), 2);
            draw(canvas);
        });

        void Rank(string path, Action<SKCanvas> draw) => output.Picture(path, Height, Height, draw);
    }

    /// <summary>Puts something on the floor of the picture, or <paramref name="lift"/> above it.</summary>
    static void Stand(SKCanvas canvas, Icon icon, float x, float size, float lift = 0, Tone? tone = null) =>
        canvas.Icon(icon, Box.Around(x, 97 - lift - (size / 2), size), tone);

    static void CaravanLoad(SKCanvas canvas)
    {
        // The two rear bags are lifted 8, so they end at y 89 while the front one reaches 97;
        // drawn first, they are partly hidden by it.
        Stand(canvas, Icon.CoinBag, 44, size: 66, lift: 8);
        Stand(canvas, Icon.CoinBag, 96, size: 66, lift: 8);
        Stand(canvas, Icon.CoinBag, Middle, size: 84);
    }

    static void ViziersChest(SKCanvas canvas)
    {
        Stand(canvas, Icon.Chest, Middle, size: 90);
        Stand(canvas, Icon.CoinStack, 26, size: 38);
        Stand(canvas, Icon.Gem, 114, size: 26, lift: 2);
    }

    static void Treasury(SKCanvas canvas)
    {
        Stand(canvas, Icon.CoinPile, 32, size: 60, lift: 6);
        Stand(canvas, Icon.CoinPile, 108, size: 60, lift: 6);
        Stand(canvas, Icon.Chest, Middle, size: 84);
        // The crown reaches from about y 4 to 54 and the chest starts at 13, so it has to follow
        // the chest to lie on its top.
        canvas.Icon(Icon.Crown, Box.Around(Middle + 3, 29, 50), degrees: 9);
        Stand(canvas, Icon.Gem, 30, size: 24, tone: Tone.Ruby);
        Stand(canvas, Icon.Gem, 111, size: 24);
    }

    static void TicketFan(SKCanvas canvas)
    {
        Fan(canvas, foot: 90, count: 3, size: 74, spread: 28);
        canvas.Emboss(Star(Box.Around(Middle, 82, 24)), Tone.Gold, 1.4f);
    }

    static void CourtCase(SKCanvas canvas)
    {
        // The pivot at y 78 falls inside the casket, which spans 58 to 94 and is drawn next, so
        // the tickets seem to rise out of it.
        Fan(canvas, foot: 78, count: 5, size: 62, spread: 21);
        Casket(canvas, new Box(30, 58, 80, 36), Tone.Azure);
    }

    static void SovereignReserve(SKCanvas canvas)
    {
        Fan(canvas, foot: 72, count: 9, size: 64, spread: 17);
        Casket(canvas, new Box(20, 60, 100, 35), Tone.Ruby);
        canvas.Icon(Icon.Crown, Box.Around(Middle, 42, 46));
        canvas.Sparkle(122, 20, 16);
    }

    static void Fan(SKCanvas canvas, float foot, int count, float size, float spread)
    {
        for (var index = 0; index < count; index++)
        {
            // The turns are spread evenly about upright: three tickets at 28 degrees stand at -28,
            // 0 and 28, and nine at 17 run from -68 to 68. Dividing by 2f keeps an even count
            // symmetrical too. Both scopes close at the end of each pass, so turns do not add up.
            using var turned = canvas.Placed(new SKPoint(Middle, foot), (index - ((count - 1) / 2f)) * spread);
            // The ticket's centre lies 0.56 of its size above the pivot, so its box stops 0.06
            // short of it; at size 74 that is a gap of about 4.4.
            using var grid = canvas.OnGrid(Box.Around(0, -size * 0.56f, size));
            Money.Ticket(canvas, Papers[index % Papers.Length], degrees: -90);
        }
    }

    static void Casket(SKCanvas canvas, Box box, Tone lacquer)
    {
        var body = Rounded(box, 5);
        canvas.Emboss(body, lacquer, 2, lacquer.Enamel);
        canvas.StarTiling(body, lacquer.Light.Alpha(0.4f), 18);
        canvas.BothSides(box.CentreX, () => canvas.Emboss(Rounded(new Box(box.X + 7, box.Y, 8, box.Height + 1), 2), Tone.Gold, 1.2f));
        // The lid overhangs the body by 3 on each side and is drawn after the gold bands to cover
        // their upper ends.
        canvas.Emboss(Rounded(box.TakeTop(8).Inset(-3, 0), 3), Tone.Gold, 1.4f);
        canvas.Emboss(Star(Box.Around(box.CentreX, box.Y + 17, 24)), Tone.Gold, 1.4f);
        canvas.Emboss(Circle(box.CentreX, box.Y + 17, 4.5f), Tone.Turquoise, 1);
    }

    static void SultansCrown(SKCanvas canvas)
    {
        canvas.Halo(Box.Around(50, 50, 100), Gold.Alpha(0.6f));
        canvas.Emboss(Rounded(Box.Around(50, 85, 88, 20), 10), Tone.Ruby, 2, Tone.Ruby.Enamel);
        canvas.Icon(Icon.Crown, Box.Around(50, 50, 86));
        canvas.Sparkle(86, 14, 18);
    }

    static void VipEmblem(SKCanvas canvas)
    {
        var plate = new Box(6, 58, 88, 38);
        canvas.Icon(Icon.Crown, Box.Around(50, 36, 78));
        canvas.Cartouche(plate, Tone.Violet.Deep);
        canvas.Words("VIP", plate.Inset(12, 1), WordStyle.Title(26));
    }
}
