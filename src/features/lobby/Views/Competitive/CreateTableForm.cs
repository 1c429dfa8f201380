using System.Globalization;
using System.Numerics;
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Lobby;

/// <summary>The second tab while the viewer has no table. What was entered stays for the life of the sheet.</summary>
sealed class CreateTableForm
{
    const string Public = "public";
    const string Private = "private";
    const string FirstFee = "500";
    const float HintRoom = 55;

    static readonly int[] HandChoices = [3, 5, 7];

    readonly CompetitiveStatus status;
    readonly CompetitiveSkin skin;
    readonly ICompetitiveRequests sheet;
    readonly Node[] groups;
    readonly Node stakeGroup;
    readonly TextField title;
    readonly TextField stake;
    readonly Node minus;
    readonly Node plus;
    readonly (int Hands, Node Node)[] handButtons;
    readonly (string Visibility, Node Node)[] visibilityButtons;
    readonly Button submit;
    int hands = 3;
    string visibility = Public;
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
        stake = skin.Input(Painted(stakeGroup, "Input"));
        stake.Content = FieldContent.Digits;
        stake.Text = FirstFee;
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

    SlotSection Layout => skin.Layout.Section("create");

    int? Fee => int.TryParse(stake.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var fee) ? fee : null;

    public void StyleCreate()
    {
        var layout = Layout;
        skin.Decoration(Panel, "SourceArt", "create", layout.At(0, 0));
        Array.ForEach(groups, group => group.Place(layout.At(0, 0)));
        skin.Skin(title.Node, "input", layout["Title"]);
        skin.InputSource(title, layout["Title"], skin.T(CompetitiveTexts.TitlePlaceholder));
        skin.Skin(stake.Node, "stake-input", layout["StakeInput"]);
        skin.InputSource(stake, layout["StakeInput"], FirstFee, alignment: Alignment.MiddleCenter);
        minus.Place(layout["Minus"]);
        plus.Place(layout["Plus"]);
        skin.Skin(submit.Node, "submit", layout["Submit"]);
        Panel.Size = new Vector2(layout.Width, layout.Height + HintRoom);
        UpdatePrize();
        UpdateCreatePermission();
        StyleChoices();
    }

    public void UpdateCreatePermission()
    {
        submit.Interactable = status.CanCreate && !status.Busy;
        inputRejected &= status.CanCreate;
        var permission = status.CanCreate ? CompetitiveTexts.MayCreate : CompetitiveTexts.MayNotCreate;
        var hint = inputRejected ? CompetitiveTexts.RejectedInput : permission;
        var style = skin.LiveStyle(size: 10, Alignment.MiddleCenter) with
        {
            Color = inputRejected ? CompetitiveColors.Low : CompetitiveColors.Cream,
            Confined = true,
        };
        CompetitiveSkin.Live(Panel, "CreationHint", new SlotBox(5, Layout.Height + 8, Layout.Width - 10, 40), skin.T(hint), style);
    }

    static Node Painted(Node parent, string name) => parent.Child(name).AddPicture(null).Node;

    static Node Choice(Node group, string name, Action pick) => Painted(group, name).AddButton(pick).Node;

    static string OnOrOff(bool chosen) => chosen ? "on" : "off";

    void StyleChoices()
    {
        foreach (var (count, node) in handButtons)
        {
            skin.Skin(node, $"hand-{count}-{OnOrOff(count == hands)}", Layout[$"Hand{count}"]);
        }

        foreach (var (choice, node) in visibilityButtons)
        {
            skin.Skin(node, $"visibility-{choice}-{OnOrOff(choice == visibility)}", Layout[node.Name]);
        }
    }

    void UpdatePrize()
    {
        var line = skin.T(CompetitiveTexts.PrizePrefix) + skin.Number((long)(Fee ?? 0) * SeatMap.Count);
        skin.Live(stakeGroup, "Prize", Layout["Prize"].Moved(0, -3) with { Height = 20 }, line, size: 9);
    }

    void OnInputChanged()
    {
        inputRejected = false;
        UpdatePrize();
        UpdateCreatePermission();
    }

    /// <summary>A typed fee is stepped as it stands, without rounding: 550 becomes 650.</summary>
    void StepStake(int change)
    {
        var stepped = (long)(Fee ?? CompetitiveTableInput.LowestFee) + change;
        var fee = Math.Clamp(stepped, CompetitiveTableInput.LowestFee, CompetitiveTableInput.HighestFee);
        stake.Text = fee.ToString(CultureInfo.InvariantCulture);
        sheet.Notify("competitive-stake");
    }

    void PickHands(int value)
    {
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
        if (!status.CanEnter || !status.CanCreate)
        {
            return;
        }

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
