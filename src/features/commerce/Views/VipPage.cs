/*
 * Fills the VIP sheet from one of two layout sections, active or inactive, chosen by whether the
 * membership runs at the given time. Render draws the matching artwork, writes the membership's
 * state over it, adds a card for each plan, and then sizes the frame and pins the top. The same
 * moment is used for every check within a Render, so artwork and wording agree. A plan's length
 * decides its card's look through DurationClass, while its index decides where the card stands.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Commerce;

/// <summary>Builds the VIP sheet's page: the state of the membership above a row of plan cards.</summary>
sealed class VipPage(NativeCommerceSheet frame, CommerceArt art, Action close, Action<NativeVipPlan> select)
{
    const float PillPadding = 6;
    const float PillIconGap = 4;
    const float HintDrop = 8;
    const float PopularLift = 5;
    const float CardPadding = 6;
    const float ActionHeight = 32;
    const float DurationGap = 3;
    const float UnpricedOpacity = 0.65f;
    /// <summary>
    /// Must stay below DaysPerMonth, or DurationClass has no middle case left.
    /// </summary>
    const int LongestShortPlan = 15;

    static readonly Color DurationColor = Color.Hex(0xE8CA79);

    Node Body => frame.Body;

    public void Render(NativeVipCatalog catalog, DateTimeOffset now, bool purchasesEnabled)
    {
        var active = catalog.VipActiveAt(now);
        // Names both the layout section and the picture, so the two have to exist under the same
        // word.
        var stateName = active ? "active" : "inactive";
        var state = art.Source.Layout("vip").Section(stateName);
        var artwork = art.Source.Art(Body, "SourceArtwork", $"vip-{stateName}", state.At(0, 0));
        NativeCommunityArt.Hit(Body, "Close", state["Close"], close);
        AddMembership(state, catalog, now);
        AddPlans(state, catalog.Plans, active ? CommerceTexts.AddTime : CommerceTexts.Activate);
        art.Text(Body, "PurchaseUnavailable", CommerceTexts.Checkout(art.Locale, purchasesEnabled), state["Secure"], Color.Hex(0xFFE578));

        frame.Size(art.Width, state.Width, state.Height, reset: true);
        // Bound after the nodes are made; the close button is pinned with everything down to the
        // hero's bottom edge.
        NativePinnedHeader.Bind(frame.Scroll, Body, state["Hero"].Bottom, artwork, "Close");
    }

    /// <summary>
    /// 15 days give 0, 16 to 30 give 1, and 31 or more give 2. The result is an index into the
    /// layout's cards and part of a picture's name, so a new class needs both.
    /// </summary>
    static int DurationClass(NativeVipPlan plan) => plan.VipDays switch
    {
        <= LongestShortPlan => 0,
        <= VipWording.DaysPerMonth => 1,
        _ => 2,
    };

    /// <summary>
    /// Narrower than class 1: a 20-day plan shares that class but gets no badge and no lift.
    /// </summary>
    static bool IsPopular(NativeVipPlan plan) => plan.VipDays == VipWording.DaysPerMonth;

    /// <summary>
    /// Replaces only the horizontal extent: on a card 100 wide the text starts at 6 and is 88 wide.
    /// </summary>
    static SlotBox Padded(SlotBox slot, SlotSection card) => slot with { X = CardPadding, Width = card.Width - (2 * CardPadding) };

    static void KeepFontSize(Label target) => NativeRtlParagraph.Restyle(target, label => label.BestFit = false);

    void AddMembership(SlotSection state, NativeVipCatalog catalog, DateTimeOffset now)
    {
        var pill = PillText(state["Pill"], state["PillIcon"]);
        // The top moves down by 8 and the height loses 8, so the bottom edge stays where the
        // layout has it.
        var hint = state["StatusHint"] with { Y = state["StatusHint"].Y + HintDrop, Height = state["StatusHint"].Height - HintDrop };
        var leading = Locales.Leading(art.Locale);
        // An expiry date is required as well, since the text below is written from it.
        if (catalog.VipExpiresAt is { } expiresAt && catalog.VipActiveAt(now))
        {
            var days = catalog.RemainingDaysAt(now);
            var daysLeft = CommerceTexts.DaysLeft.Format(art.Locale, new Count(days, art.Number(days)));
            var until = CommerceTexts.ValidUntil.Format(art.Locale, VipWording.Expiry(expiresAt, art.Locale, Body.Engine.Clock.TimeZone));
            art.Text(Body, "RemainingDays", daysLeft, pill, Color.Hex(0xCAFFD7));
            art.Text(Body, "Expiry", until, hint with { FontSize = 10 }, Color.Hex(0xFFF1AD), leading);
        }
        else
        {
            // Tells a lapsed member from someone who never had a membership.
            var invitation = catalog.HadMembership ? CommerceTexts.Expired : CommerceTexts.ChoosePlan;
            art.Text(Body, "RemainingDays", CommerceTexts.Inactive.In(art.Locale), pill, Color.Hex(0xFFE68A));
            art.Text(Body, "Expiry", invitation.In(art.Locale), hint with { FontSize = 9 }, Color.Hex(0xC3D0E5), leading);
        }
    }

    /// <summary>The part of the pill that its icon leaves free.</summary>
    SlotBox PillText(SlotBox pill, SlotBox icon)
    {
        // The icon is at the right of the text in Persian and at the left otherwise. The text
        // keeps 4 from the icon and 6 from the pill's far edge.
        var (left, right) = art.IsPersian
            ? (pill.X + PillPadding, icon.X - PillIconGap)
            : (icon.Right + PillIconGap, pill.Right - PillPadding);
        return pill with { X = left, Width = right - left };
    }

    /// <summary>A card's place follows from the plan's turn, its look from the plan's length.</summary>
    void AddPlans(SlotSection state, IReadOnlyList<NativeVipPlan> plans, Phrase action)
    {
        // The row starts at the section's origin, so the cards can use the section's own
        // coordinates.
        var row = Body.Child("Plans", state.At(0, 0));
        var cards = state.List("cards");
        foreach (var (index, plan) in plans.Index())
        {
            // The look comes from the length and the x position from the index: a single 90-day
            // plan has look 2 but stands in the first place. The layout therefore needs an entry
            // for each index as well as each class.
            var card = cards[DurationClass(plan)];
            var place = card.At(cards[index].Box("position").X, state["Grid"].Y - (IsPopular(plan) ? PopularLift : 0));
            FillCard(row.Child(plan.Id, place), card, plan, action);
        }

        if (plans.Count == 0)
        {
            art.Text(Body, "Empty", CommerceTexts.NoPlans.In(art.Locale), state["Grid"], Color.Hex(0xB9C9E5));
        }
    }

    void FillCard(Node node, SlotSection card, NativeVipPlan plan, Phrase action)
    {
        var look = DurationClass(plan);
        // Class 1 has two frames: 30 days take "vip-card-1", while 20 days take the plain one, as
        // they carry no badge.
        art.Source.Art(node, "Frame", look == 1 && !IsPopular(plan) ? "vip-card-1-plain" : $"vip-card-{look}", card.At(0, 0));
        if (IsPopular(plan))
        {
            art.Source.Art(node, "PopularBadge", "vip-popular", card["Popular"]);
        }

        if (art.Pack(plan.ImageResource) is { } picture)
        {
            node.Child("Art", card["Image"]).AddIcon(picture);
        }

        KeepFontSize(art.Text(node, "Title", plan.Title, Padded(card["Title"], card), Color.Hex(0xFFF4C5)));
        AddDuration(node, card, plan);
        art.Text(node, "Price", VipWording.Price(plan, art.Locale), card["Price"], Color.White);
        art.Text(node, "Action", action.In(art.Locale), Padded(card["Action"], card) with { Height = ActionHeight }, Color.Hex(0xAEC3DF));
        // A plan without a price is still shown, but it cannot be pressed and the group below dims
        // the whole card.
        CommerceArt.MakePressable(node, () => select(plan)).Interactable = plan.HasPrice;
        node.Add(new Group { Opacity = plan.HasPrice ? 1 : UnpricedOpacity });
    }

    /// <summary>The number and its unit have different sizes, so they are two labels, centred together in reading order.</summary>
    void AddDuration(Node node, SlotSection card, NativeVipPlan plan)
    {
        var (count, word) = VipWording.Duration(plan);
        var number = TightLabel(node, "Duration", art.Number(count), card["Duration"]);
        var unit = TightLabel(node, "Unit", word.In(art.Locale, count), card["Unit"]);
        var (left, right) = art.IsPersian ? (unit, number) : (number, unit);
        // On a card 100 wide, a number of 20 and a unit of 27 leave (100 - 20 - 3 - 27) / 2 = 25
        // on each side; the second label then starts at 48.
        var margin = (card.Width - left.Size.X - DurationGap - right.Size.X) / 2;
        left.Position = left.Position with { X = margin };
        right.Position = right.Position with { X = margin + left.Size.X + DurationGap };
    }

    Node TightLabel(Node node, string name, string text, SlotBox slot)
    {
        var label = art.Text(node, name, text, slot, DurationColor);
        KeepFontSize(label);
        // Measured after best fit is off, so the width belongs to the final size. 20.3 becomes 22,
        // leaving a little slack, and AddDuration relies on this width to centre the pair.
        label.Node.Size = label.Node.Size with { X = MathF.Ceiling(label.PreferredWidth) + 1 };
        return label.Node;
    }
}
