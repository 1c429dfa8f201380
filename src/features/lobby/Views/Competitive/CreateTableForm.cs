/*
 * Lets a viewer name a table, set its entry fee, choose the number of hands and its visibility,
 * and send the request. The constructor builds the controls once without real positions;
 * StyleCreate then lays them out over the pictures, or StylePlain without them, and either can run
 * again after a change of language or width. Edits and picks change the fields here and redraw
 * only the prize, the hint or the choice buttons. Those partial redraws branch on skin.IsPlain, so
 * the skin must be in the matching mode before either style method is called. SubmitCreate checks
 * the status and the input, then hands the finished options to the sheet.
 */
using System.Globalization;
using System.Numerics;
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Lobby;

/// <summary>The second tab while the viewer has no table. What was entered stays for the life of the sheet.</summary>
sealed class CreateTableForm
{
    /// <summary>
    /// These values do three jobs: they are compared with the current choice, form part of the
    /// picture key, as in "visibility-public-on", and go into the create request. The capitalised
    /// node names are separate and serve as layout keys.
    /// </summary>
    const string Public = "public";
    const string Private = "private";
    /// <summary>
    /// Both the fee the form starts with and the hint shown once the field is emptied.
    /// </summary>
    const string FirstFee = "500";

    // As many digits as a fee is read with: a longer number, cut to this, is still too large to be a fee, so a long paste
    // is refused rather than read as another fee.
    const int LongestFee = 10;
    /// <summary>
    /// Height added below the picture for the hint, which starts 8 under it and is 40 high, leaving
    /// 7 spare.
    /// </summary>
    const float HintRoom = 55;

    /// <summary>
    /// Each count also names a picture and a slot, such as "hand-5-on" and "Hand5", so a new choice
    /// needs both. The order here is the order of the plain buttons from left to right.
    /// </summary>
    static readonly int[] HandChoices = [3, 5, 7];

    readonly CompetitiveStatus status;
    readonly CompetitiveSkin skin;
    readonly ICompetitiveRequests sheet;
    /// <summary>
    /// Title, stake, hands and visibility, in that order; StylePlain picks them by index.
    /// </summary>
    readonly Node[] groups;
    readonly Node stakeGroup;
    readonly TextField title;
    readonly TextField stake;
    readonly Node minus;
    readonly Node plus;
    readonly (int Hands, Node Node)[] handButtons;
    readonly (string Visibility, Node Node)[] visibilityButtons;
    readonly Button submit;
    /// <summary>
    /// Has to start as one of HandChoices, or no button would be lit.
    /// </summary>
    int hands = 3;
    string visibility = Public;
    /// <summary>
    /// Set by a refused submit; cleared by an edit of the title or the fee, or when the viewer
    /// loses the right to create.
    /// </summary>
    bool inputRejected;

    public CreateTableForm(Node content, CompetitiveStatus status, CompetitiveSkin skin, ICompetitiveRequests sheet)
    {
        (this.status, this.skin, this.sheet) = (status, skin, sheet);
        Panel = content.Child("CreatePanel", 0, 0, 0, 0);
        var titleGroup = Panel.Child("Title");
        title = skin.Input(Painted(titleGroup, "Input"), CompetitiveTableInput.LongestTitle);
        title.Changed += _ => OnInputChanged();

        stakeGroup = Panel.Child("Stake");
        minus = stakeGroup.Child("Minus").AddButton(() => StepStake(-CompetitiveTableInput.FeeStep)).Node;
        stake = skin.Input(Painted(stakeGroup, "Input"), LongestFee);
        stake.Content = FieldContent.Digits;
        stake.Text = FirstFee;
        // Subscribed after the first fee is set, so that filling the field cannot run the handler
        // while submit, which the handler uses, is still null.
        stake.Changed += _ => OnInputChanged();
        plus = stakeGroup.Child("Plus").AddButton(() => StepStake(CompetitiveTableInput.FeeStep)).Node;

        var handsGroup = Panel.Child("Hands");
        handButtons = [.. HandChoices.Select(count => (count, Choice(handsGroup, $"Hands-{count}", () => PickHands(count))))];

        var visibilityGroup = Panel.Child("Visibility");
        visibilityButtons =
        [
            (Public, Choice(visibilityGroup, "Public", () => PickVisibility(Public))),
            (Private, Choice(visibilityGroup, "Private", () => PickVisibility(Private))),
        ];

        submit = Painted(Panel, "Submit").AddButton(SubmitCreate);
        groups = [titleGroup, stakeGroup, handsGroup, visibilityGroup];
    }

    public Node Panel { get; }

    /// <summary>
    /// Read afresh on each use, since the skin gives another layout once the language or width has
    /// changed; a stored copy would keep the old positions.
    /// </summary>
    SlotSection Layout => skin.Layout.Section("create");

    /// <summary>
    /// Accepts digits alone. Empty text, a sign, a space or a number above the int range, such as
    /// 9999999999, gives null, which shows as a prize of 0 and is refused on submit. Whether the
    /// fee lies within the allowed range is left to TryCreate.
    /// </summary>
    int? Fee => int.TryParse(stake.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var fee) ? fee : null;

    public void StyleCreate()
    {
        var layout = Layout;
        skin.Decoration(Panel, "SourceArt", "create", layout.At(0, 0));
        // Every group gets the same box as the backdrop, so the slots of the controls inside them
        // can all be measured from one corner. StylePlain instead gives each group its own box,
        // and its inner positions count from that.
        Array.ForEach(groups, group => group.Place(layout.At(0, 0)));
        skin.Skin(title.Node, "input", layout["Title"]);
        skin.InputSource(title, layout["Title"], skin.T(CompetitiveTexts.TitlePlaceholder));
        skin.Skin(stake.Node, "stake-input", layout["StakeInput"]);
        skin.InputSource(stake, layout["StakeInput"], FirstFee, alignment: Alignment.MiddleCenter);
        CompetitiveSkin.Hit(minus, layout["Minus"]);
        CompetitiveSkin.Hit(plus, layout["Plus"]);
        skin.Skin(submit.Node, "submit", layout["Submit"]);
        Panel.Size = new Vector2(layout.Width, layout.Height + HintRoom);
        UpdatePrize();
        UpdateCreatePermission();
        StyleChoices();
    }

    /// <summary>The form without its pictures: a plain panel for each choice, with its label, and the chosen one lit.</summary>
    public void StylePlain()
    {
        var (cream, gold, muted, night) = (CompetitiveColors.Cream, CompetitiveColors.Gold, CompetitiveColors.Muted, CompetitiveColors.Night);
        var notice = skin.PlainChild(Panel, "VipNotice", new SlotBox(0, 13, 385, 71));
        skin.Plain(notice, CompetitiveColors.Charcoal, gold);
        skin.Icon(notice, "VipBadge", "App/vip", new SlotBox(9, 9, 52, 52));
        skin.Caption(notice, "Title", new SlotBox(70, 11, 300, 22), skin.T(CompetitiveTexts.VipTitle), size: 15, CompetitiveColors.LightGold, Leading);
        skin.Caption(notice, "Hint", new SlotBox(70, 35, 300, 21), skin.T(CompetitiveTexts.VipHint), size: 10, muted, Leading);

        var titleGroup = groups[0].Place(new SlotBox(0, 96, 385, 60));
        skin.PlainCaption(titleGroup, "Label", new SlotBox(4, 0, 377, 19), skin.T(CompetitiveTexts.TitleLabel), size: 11, cream);
        skin.PlainField(title, new SlotBox(0, 22, 385, 38), skin.T(CompetitiveTexts.TitlePlaceholder), size: 14);

        skin.PlainPlate(stakeGroup.Place(new SlotBox(0, 171, 385, 106)), night, gold);
        skin.PlainCaption(stakeGroup, "Label", new SlotBox(13, 8, 360, 22), skin.T(CompetitiveTexts.EntryLabel), size: 12, cream);
        skin.PlainControl(minus, new SlotBox(13, 38, 50, 42), "−", CompetitiveColors.Red, cream);
        skin.PlainField(stake, new SlotBox(69, 38, 247, 42), FirstFee, size: 16);
        skin.PlainControl(plus, new SlotBox(322, 38, 50, 42), "+", CompetitiveColors.Red, cream);

        var handsGroup = groups[2].Place(new SlotBox(0, 290, 385, 75));
        skin.PlainPlate(handsGroup, night, gold);
        skin.PlainCaption(handsGroup, "Label", new SlotBox(166, 7, 206, 20), skin.T(CompetitiveTexts.HandsLabel), size: 11, cream);
        var visibilityGroup = groups[3].Place(new SlotBox(0, 378, 385, 86));
        skin.PlainPlate(visibilityGroup, night, gold);
        skin.PlainCaption(visibilityGroup, "Label", new SlotBox(10, 6, 365, 19), skin.T(CompetitiveTexts.VisibilityLabel), size: 11, cream);
        StylePlainChoices();

        skin.PlainControl(submit.Node, new SlotBox(0, 479, 385, 52), skin.T(CompetitiveTexts.SubmitCaption), gold, CompetitiveColors.Wine);
        Panel.Size = new Vector2(385, 610);
        UpdatePrize();
        UpdateCreatePermission();
    }

    /// <summary>
    /// Call this whenever CanCreate or Busy changes. Being busy only disables the button, while the
    /// hint depends on the permission and on whether the input was refused.
    /// </summary>
    public void UpdateCreatePermission()
    {
        submit.Interactable = status.CanCreate && !status.Busy;
        // Must come before the hint is chosen: a viewer who may not create should read that
        // reason, not a complaint about input.
        inputRejected &= status.CanCreate;
        var permission = status.CanCreate ? CompetitiveTexts.MayCreate : CompetitiveTexts.MayNotCreate;
        var hint = inputRejected ? CompetitiveTexts.RejectedInput : permission;
        var style = skin.LiveStyle(size: 10, Alignment.MiddleCenter) with
        {
            Color = inputRejected ? CompetitiveColors.Low : CompetitiveColors.Cream,
            Confined = true,
        };
        if (skin.IsPlain)
        {
            var ink = inputRejected ? CompetitiveColors.Low : CompetitiveColors.Muted;
            skin.Caption(Panel, "CreationHint", new SlotBox(7, 537, 371, 46), skin.T(hint), size: 10, ink, Alignment.TopCenter);
        }
        else
        {
            CompetitiveSkin.Live(Panel, "CreationHint", new SlotBox(5, Layout.Height + 8, Layout.Width - 10, 40), skin.T(hint), style);
        }
    }

    Alignment Leading => Locales.Leading(skin.Locale);

    static Node Painted(Node parent, string name) => parent.Child(name).AddPicture(null).Node;

    static Node Choice(Node group, string name, Action pick) => Painted(group, name).AddButton(pick).Node;

    static string OnOrOff(bool chosen) => chosen ? "on" : "off";

    void StylePlainChoices()
    {
        foreach (var (index, (count, node)) in handButtons.Index())
        {
            var (fill, ink) = count == hands ? (CompetitiveColors.Gold, CompetitiveColors.Wine) : (CompetitiveColors.Charcoal, CompetitiveColors.Cream);
            var caption = CompetitiveTexts.HandsWord.After(skin.Locale, count);
            // Steps of 119 with a width of 111 leave gaps of 8: the three buttons start at 12, 131
            // and 250, and the last ends at 361 of 385. A fourth would run past the panel.
            skin.PlainControl(node, new SlotBox(12 + (119 * index), 33, 111, 34), caption, fill, ink);
        }

        foreach (var (index, (choice, node)) in visibilityButtons.Index())
        {
            var (fill, ink) = choice == visibility ? (CompetitiveColors.Red, CompetitiveColors.Cream) : (CompetitiveColors.Charcoal, CompetitiveColors.Muted);
            var caption = skin.T(choice == Public ? CompetitiveTexts.PublicChoice : CompetitiveTexts.PrivateChoice);
            skin.PlainControl(node, new SlotBox(8 + (188 * index), 29, 181, 48), caption, fill, ink);
        }
    }

    void StyleChoices()
    {
        if (skin.IsPlain)
        {
            StylePlainChoices();
            return;
        }

        foreach (var (count, node) in handButtons)
        {
            skin.Skin(node, $"hand-{count}-{OnOrOff(count == hands)}", Layout[$"Hand{count}"]);
        }

        foreach (var (choice, node) in visibilityButtons)
        {
            // The picture key uses the lower-case choice, the slot the node's name, "Public" or
            // "Private"; renaming the node would break the slot lookup.
            skin.Skin(node, $"visibility-{choice}-{OnOrOff(choice == visibility)}", Layout[node.Name]);
        }
    }

    void UpdatePrize()
    {
        // Widened to long before multiplying, because a typed fee may be as large as an int holds
        // and even twice that would overflow.
        var line = skin.T(CompetitiveTexts.PrizePrefix) + skin.Number((long)(Fee ?? 0) * SeatMap.Count);
        if (skin.IsPlain)
        {
            skin.Caption(stakeGroup, "Prize", new SlotBox(13, 84, 360, 18), line, size: 10, CompetitiveColors.LightGold, Leading);
        }
        else
        {
            skin.Live(stakeGroup, "Prize", Layout["Prize"].Moved(0, -3) with { Height = 20 }, line, size: 9);
        }
    }

    /// <summary>
    /// Any edit withdraws the refusal at once, without checking the new input; that waits for the
    /// next submit. The flag is cleared first because the hint is drawn from it.
    /// </summary>
    void OnInputChanged()
    {
        inputRejected = false;
        UpdatePrize();
        UpdateCreatePermission();
    }

    /// <summary>A typed fee is stepped as it stands, sign and surrounding spaces read, without rounding: 550 becomes 650.</summary>
    void StepStake(int change)
    {
        // Text that cannot be read counts as the lowest fee, so from an empty field minus gives
        // the lowest fee and plus gives one step above it.
        var typed = int.TryParse(stake.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var fee) ? fee : CompetitiveTableInput.LowestFee;
        // Added as long, so a typed 2147483647 plus a step goes above the int range instead of
        // wrapping to a negative number, and is then clamped to the highest fee.
        var stepped = (long)typed + change;
        var next = Math.Clamp(stepped, CompetitiveTableInput.LowestFee, CompetitiveTableInput.HighestFee);
        stake.Text = next.ToString(CultureInfo.InvariantCulture);
        sheet.Notify("competitive-stake");
    }

    void PickHands(int value)
    {
        // Tapping the choice already lit does nothing, so neither a notice nor a redraw follows.
        if (value != hands)
        {
            hands = value;
            sheet.Notify("competitive-hands");
            StyleChoices();
        }
    }

    void PickVisibility(string value)
    {
        if (value != visibility)
        {
            visibility = value;
            sheet.Notify("competitive-visibility");
            StyleChoices();
        }
    }

    void SubmitCreate()
    {
        // Stricter than the button, which looks only at CanCreate and Busy: CanEnter also demands
        // a loaded catalog and no active table, so a tap on an enabled button can still end here
        // without a message.
        if (!status.CanEnter || !status.CanCreate)
        {
            return;
        }

        // An unreadable fee stops the test before TryCreate is called, and ends in the same
        // refusal as a title or amount that TryCreate turns down. What was typed stays in the
        // fields for correction.
        if (Fee is { } fee && CompetitiveTableInput.TryCreate(visibility, title.Text, fee, hands, out var options))
        {
            sheet.Notify("competitive-create");
            sheet.Create(options);
        }
        else
        {
            inputRejected = true;
            UpdateCreatePermission();
        }
    }
}
