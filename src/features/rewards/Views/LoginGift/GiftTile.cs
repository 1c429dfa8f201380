/*
 * Draws one gift and keeps it in step with the calendar. The constructor places the nodes for a
 * week read from the left and records in sided those that must move in Persian. Render comes next:
 * it mirrors them if the direction changed, paints the state, and sets the button and the amounts.
 * AdvanceMotion then runs the pulse and the sheen, and it relies on the Interactable that Render
 * left on the button.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Rewards;

/// <summary>
/// One day of the week of gifts. The third brings VIP time with its coins, and the wide seventh a whole bundle. In Persian the
/// week runs from the right, as the store's grid does, and so do the gifts inside a tile, in the order that its text names them.
/// </summary>
sealed class GiftTile
{
    const int VipDay = 3;
    const int Columns = 3;
    const string CoinIcon = "coin-icon";
    const string VipIcon = "Vip/login-sapphire-spade";
    const float SheenDelay = 0.6f;
    const float SheenPeriod = 4.8f;
    const float SheenSeconds = 0.85f;
    const float PanelWidth = 383;

    /// <summary>
    /// Each value is 103 wide and centred under its icon: the first has its middle at 0.5 + 51.5 =
    /// 52, as the coins have at 9 + 43. Moving an icon in AddIcons means moving its value here.
    /// </summary>
    static readonly float[] BundleLefts = [0.5f, 122.5f, 239.5f];

    readonly GiftKit kit;
    readonly int day;
    readonly Picture border;
    readonly Button button;
    readonly NativeGiftGradient face;
    readonly Picture ribbon;
    readonly Label dayName;
    readonly NativeMenuSheen sheen;
    readonly Label[] bundle;
    readonly Label reward;
    readonly Label state;
    readonly NativeButtonMotion press;
    /// <summary>
    /// Holds the left-to-right box of each node, with the width to mirror it in. Face works from
    /// these and not from current positions, so repeated switches cannot add up.
    /// </summary>
    readonly List<(Node Node, SlotBox Box, float Within)> sided = [];
    /// <summary>
    /// Null until the first Render, so that the first call to Face places the nodes whichever way
    /// the week runs.
    /// </summary>
    bool? rightToLeft;

    public GiftTile(Node panel, GiftKit kit, int day, Action pressed)
    {
        this.kit = kit;
        this.day = day;
        // Days fill rows of three: day 5 gives row 1, column 1, hence a box at 136, 278. The
        // seventh ignores this and takes a full row of its own.
        var (row, column) = Math.DivRem(day - 1, Columns);
        var box = IsLast ? new SlotBox(18, 431, 347, 133) : new SlotBox(18 + (118 * column), 126 + (152 * row), 111, 143);
        var tile = Sided(panel.Child($"Day{day}", box).PivotAtCentre(), box, PanelWidth);
        border = kit.Surface(tile, GiftKit.Gold);
        button = tile.AddButton(pressed);
        // Paint and Render show the state through colours and text, so the button adds no tints.
        button.Tints = null;
        face = kit.Gradient(tile.Child("Fill", Insets.All(1.5f)), GiftKit.Panel, GiftKit.Navy);

        // The light sweeps across the face under the ribbon, so that the day's name never loses its contrast.
        sheen = AddSheen(tile, box.Height);
        ribbon = kit.Surface(tile.Child("Ribbon", 3, 3, box.Width - 6, 28), GiftKit.Panel);
        dayName = tile.Child("DayName", 5, 4, box.Width - 10, 25).AddLabel(kit.Bold(14, GiftKit.Light));
        var art = tile.Child("RewardArt", 0, 31, box.Width, IsLast ? 72 : 66).PivotAtCentre();
        AddIcons(art, box.Width);
        bundle = IsLast
            ? [.. BundleLefts.Select((x, i) => Sided(tile, $"BundleValue{i}", new SlotBox(x, 85, 103, 36), box.Width).AddLabel(kit.Bold(17, GiftKit.Light)))]
            : [];
        reward = tile.Child("Reward", 5, 91, box.Width - 10, 33).AddLabel(kit.Bold(20, GiftKit.Gold));
        state = tile.Child("State", 3, IsLast ? 114 : 123, box.Width - 6, 17).AddLabel(kit.Plain(11, GiftKit.Cream));
        press = tile.Add<NativeButtonMotion>();
        press.Bind(button, art);
    }

    bool IsLast => day == LoginGiftCalendar.Days;

    public void Render(LoginGiftCalendar calendar, string locale, bool busy)
    {
        Face(Locales.IsPersian(locale));
        var today = day == calendar.DayIndex;
        // Earlier days count as collected, whereas today's does so only once the calendar says it
        // is claimed.
        var collected = day < calendar.DayIndex || (today && calendar.Claimed);
        Paint(today, collected);
        button.Interactable = today && !collected && !busy;
        dayName.SetText(LoginGiftTexts.Day.Format(locale, LocalNumber.Plain(locale, day)));
        ShowAmounts(calendar.Rewards[day - 1], locale);
        state.SetText(collected ? LoginGiftTexts.Collected.In(locale) : today ? LoginGiftTexts.Collect.In(locale) : "");
    }

    /// <param name="openSeconds">Since the sheet opened.</param>
    /// <param name="pulse">How far the pulse of a collection has come, from 0 to 1.</param>
    /// <param name="reduced">Whether the tile keeps still.</param>
    public void AdvanceMotion(float openSeconds, float pulse, bool reduced)
    {
        press.ReducedMotion = reduced;
        // Half a sine wave: the tile is at its normal size at pulse 0 and 1, and 3.5% larger at
        // 0.5.
        button.Node.Scale = new Vector2(reduced ? 1 : 1 + (0.035f * float.SinPi(pulse)));
        // The sweep starts 0.6 s after opening, lasts 0.85 s and repeats every 4.8 s. At 1.025 s
        // it is 0.5; from 1.45 s it rests at 1, where the sheen is transparent. A tile that cannot
        // be pressed stays at 1.
        var sweep = button.Interactable && !reduced ? Math.Min(1, Math.Max(0, openSeconds - SheenDelay) % SheenPeriod / SheenSeconds) : 1;
        // The light runs from -170 to 170, fast at first and slowing towards the end.
        sheen.Node.Position = new Vector2(float.Lerp(170, -170, MathF.Pow(1 - sweep, 3)), 0);
        sheen.Color = new Color(1, 0.92f, 0.65f, 0.15f * float.SinPi(sweep));
    }

    NativeMenuSheen AddSheen(Node tile, float height)
    {
        var mask = tile.Child("ShineMask", Insets.All(2));
        kit.Surface(mask, 0xFFFFFF);
        // The surface only lends the mask its rounded shape, which keeps the sheen inside the
        // corners.
        mask.Add(new ShapeMask { ShowsGraphic = false });
        var shine = new Node("Shine", mask) { Size = new Vector2(48, 1.5f * height) };
        return shine.Add(new NativeMenuSheen { Color = Color.Clear, TakesTouches = false });
    }

    void AddIcons(Node art, float width)
    {
        if (IsLast)
        {
            kit.Icon(Sided(art, "Coins", new SlotBox(9, -3, 86, 79), width), CoinIcon);
            kit.Icon(Sided(art, "Vip", new SlotBox(140, 0, 68, 68), width), VipIcon);
            kit.Icon(Sided(art, "Tickets", new SlotBox(252, 12, 78, 56), width), "ticket");
        }
        else if (day == VipDay)
        {
            kit.Icon(Sided(art, "Coins", new SlotBox(0, 6, 57, 56), width), CoinIcon);
            kit.Icon(Sided(art, "Vip", new SlotBox(51, 4, 55, 59), width), VipIcon);
        }
        else
        {
            // A lone icon sits centred, with 11 units on either side of its 89 in a tile of 111,
            // so it needs no mirroring.
            kit.Icon(art.Child("Coins", 11, -5, 89, 79), CoinIcon);
        }
    }

    /// <summary>A node whose place, given as it stands when the week reads from the left, is mirrored in Persian.</summary>
    Node Sided(Node parent, string name, SlotBox box, float within) => Sided(parent.Child(name, box), box, within);

    Node Sided(Node node, SlotBox box, float within)
    {
        sided.Add((node, box, within));
        return node;
    }

    void Face(bool fromRight)
    {
        if (rightToLeft == fromRight)
        {
            return;
        }

        rightToLeft = fromRight;
        foreach (var (node, box, within) in sided)
        {
            // The pivot is read before Place and centred again afterwards, so that scaling still
            // works from the middle of the node.
            var centred = node.Pivot == new Vector2(0.5f);
            node.Place(fromRight ? box.Mirrored(within) : box);
            if (centred)
            {
                node.PivotAtCentre();
            }
        }
    }

    void Paint(bool today, bool collected)
    {
        // Order matters: today's tile stays green even after its gift is claimed, and a collected
        // day loses its VIP or seventh-day colours.
        var (top, bottom, band) = day switch
        {
            _ when today => (GiftKit.Green, 0x062E32, 0x126E4D),
            _ when collected => (0x0C3341, 0x092535, 0x0C3341),
            VipDay => (0x293D69, 0x0A1F3C, 0x102847),
            LoginGiftCalendar.Days => (0x343368, 0x142643, 0x54152C),
            _ => (0x163E69, 0x0A1F3C, 0x102847),
        };
        face.SetColors(Color.Hex(top), Color.Hex(bottom));
        ribbon.Color = Color.Hex(band);
        border.Color = Color.Hex(today || IsLast ? GiftKit.Light : GiftKit.DullGold);
    }

    void ShowAmounts(LoginGift gift, string locale)
    {
        var coins = LocalNumber.Plain(locale, gift.Coins);
        var vipDays = new Count(gift.VipDays, LocalNumber.Plain(locale, gift.VipDays));
        // Only the seventh tile has these three labels. The others have an empty array, which
        // fails the pattern and falls through to the single reward line.
        if (bundle is [var coinsLabel, var vipLabel, var ticketsLabel])
        {
            coinsLabel.SetText(coins);
            vipLabel.SetText(LoginGiftTexts.VipDays.Format(locale, vipDays));
            ticketsLabel.SetText(LocalNumber.Plain(locale, gift.Tickets));
            return;
        }

        // Coins with VIP days make a longer line, so it is set smaller to fit the same label.
        kit.Bold(gift.VipDays > 0 ? 17 : 20, GiftKit.Gold).ApplyTo(reward);
        reward.SetText(gift.VipDays > 0 ? LoginGiftTexts.CoinsAndVip.Format(locale, coins, vipDays) : coins);
    }
}
