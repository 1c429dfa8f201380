/*
 * Builds one chat message as a tree of nodes from a ChatRowPlan. The constructor does the whole
 * layout: AddBubble wraps and measures the texts and so finds the row's height, and the avatar and
 * the report button are then hung from that height. Afterwards MoveTo gives the row its place in
 * the list, and PaintReport repaints the report button from the view's present state. Taps go back
 * to the NativeChatView, which raises the events.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>Everything that a row's look depends on. A row is kept for as long as this stays the same.</summary>
/// <param name="Entry">The message.</param>
/// <param name="Grouped">Whether the message before it has the same sender.</param>
/// <param name="Width">The width of the list's viewport.</param>
/// <param name="Locale">The language of the sheet.</param>
readonly record struct ChatRowPlan(NativeChatEntry Entry, bool Grouped, float Width, string Locale);

/// <summary>One message on screen: its bubble, the sender's avatar beside it and, on other players' messages, the report button.</summary>
sealed class ChatRow
{
    const float Indent = 2;
    const float AvatarSide = 34;
    /// <summary>
    /// The avatar's 34 and a gap of 7, kept free on the sender's side of the bubble.
    /// </summary>
    const float AvatarLane = 41;
    const float Padding = 10;
    const float ReportSide = 44;

    static readonly Color NameColor = Color.Hex(0xFFDC75);
    static readonly Color OwnTimeColor = Color.Hex(0xD4FFF0);
    static readonly Color RingColor = Color.Hex(0x837245);
    static readonly Color RingFillColor = Color.Hex(0x08224A);

    readonly ChatKit kit;
    readonly NativeChatView view;
    /// <summary>
    /// Null on the viewer's own messages, which get no report button.
    /// </summary>
    readonly (Button Button, Label Glyph)? report;

    /// <summary>
    /// The order matters: Width and Entry read Plan, so it is set first, and the avatar and report
    /// button are placed up from Height, so the bubble comes before them. The node starts with no
    /// height and gets its real one in MoveTo.
    /// </summary>
    public ChatRow(ChatKit kit, NativeChatView view, Node list, ChatRowPlan plan)
    {
        (this.kit, this.view, Plan) = (kit, view, plan);
        Node = list.Child("Message", Indent, 0, Width, 0);
        Height = AddBubble();
        AddAvatar();
        report = Entry.IsMine ? null : AddReportButton();
        PaintReport();
    }

    public ChatRowPlan Plan { get; }

    public Node Node { get; }

    public float Top { get; private set; }

    public float Height { get; }

    NativeChatEntry Entry => Plan.Entry;

    float Width => Plan.Width - 2 * Indent;

    /// <summary>
    /// Keeps the node's name and sibling order in step with the message's index. The height was
    /// settled in the constructor, so moving a row measures nothing again.
    /// </summary>
    public void MoveTo(int index, float top)
    {
        Top = top;
        Node.Name = $"Message-{index}";
        Node.SiblingIndex = index;
        Node.PlaceFromTopLeft(Indent, top, Width, Height);
    }

    public void PaintReport()
    {
        // The pattern does not match null, so this does nothing for the viewer's own messages.
        if (report is var (button, glyph))
        {
            button.Interactable = view.OffersReportOf(Entry.Id);
            glyph.Text = view.Reports.GlyphOf(Entry.Id);
        }
    }

    /// <summary>Gives a label the width of the bubble's text and the height that it needs at that width.</summary>
    static float Stack(Label label, float top, float width)
    {
        // The width has to be in place before PreferredHeight is read, and the label must already
        // hold its wrapped text. A preferred height of 37.2 becomes 38 + 2 = 40.
        label.Node.PlaceFromTopLeft(Padding, top, width, 0);
        var height = MathF.Ceiling(label.PreferredHeight) + 2;
        label.Node.PlaceFromTopLeft(Padding, top, width, height);
        return height;
    }

    /// <summary>Builds the bubble round its texts, and gives its height.</summary>
    float AddBubble()
    {
        var bubble = kit.Dress(Node.Child("Bubble"), Entry.IsMine ? "bubble-mine" : "bubble-theirs").Node;
        var name = Entry.IsMine || Plan.Grouped ? null : AddText(bubble, "Name", 11, NameColor, Locales.Leading(Plan.Locale));
        // A message stands against the side that its own first letter reads from, whatever the language of the sheet.
        var body = AddText(bubble, "Body", 16, ChatKit.Cream, OnlinePersianText.ReadsFromRight(Entry.Message) ? Alignment.TopRight : Alignment.TopLeft);
        body.LineSpacing = 1.25f;

        // The width comes from the unwrapped texts; only then can they be wrapped to what is left
        // inside the padding, and only wrapped texts can be stacked.
        var width = BubbleWidth(body, name);
        var textWidth = width - 2 * Padding;
        name?.Text = ChatWording.Wrap(Entry.DisplayName, textWidth, name.Style);
        body.Text = ChatWording.Wrap(Entry.Message, textWidth, body.Style);
        // The name starts at 4 and the body at 8 plus the name's height, so 4 units part them. A
        // name 16 high ends at 20 and the body starts at 24.
        var bodyTop = 8 + (name is null ? 0 : Stack(name, top: 4, textWidth));
        var bodyBottom = bodyTop + Stack(body, bodyTop, textWidth);
        AddTime(bubble, bodyBottom, width);

        // The time line takes 20 of this. Other players' bubbles get 8 more, as the report ring
        // sits in their lower left corner.
        var height = bodyBottom + (Entry.IsMine ? 23 : 31);
        bubble.PlaceFromTopLeft(Entry.IsMine ? Width - AvatarLane - width : AvatarLane, 0, width, height);
        return height;
    }

    Label AddText(Node bubble, string name, int size, Color color, Alignment alignment) =>
        bubble.Child(name).AddLabel(kit.Style(size, color, alignment) with { ShrinksTo = null });

    /// <summary>
    /// Fits the longer of the two texts plus padding, with a minimum for the time line and a cap
    /// that wins over that minimum. In a row 371 wide the cap is 0.76 * 371 = 281.96, so a text of
    /// 200.3 gives 201 + 20 = 221. Width - 43 is the tightest limit only in rows narrower than
    /// about 179.
    /// </summary>
    float BubbleWidth(Label body, Label? name)
    {
        var widest = Math.Min(310, Math.Min(0.76f * Width, Width - 43));
        var text = Math.Max(
            body.Style.Width(OnlinePersianText.Shape(OnlinePersianText.Own(Entry.Message))),
            name?.Style.Width(OnlinePersianText.Shape(OnlinePersianText.Own(Entry.DisplayName))) ?? 0);
        return Math.Min(widest, Math.Max(Entry.IsMine ? 94 : 118, MathF.Ceiling(text) + 2 * Padding));
    }

    void AddTime(Node bubble, float top, float bubbleWidth)
    {
        var time = ChatWording.Time(Entry.CreatedAt, Node.Engine.Clock.TimeZone, Plan.Locale);
        // On other players' messages the time starts at 33, clear of the report ring, which ends
        // 28 into the bubble.
        var (left, color, text) = Entry.IsMine ? (8, OwnTimeColor, $"{time}  ✓") : (33, ChatKit.Muted, time);
        bubble.Child("Time", left, top, bubbleWidth - left - 8, 20).AddLabel(kit.Style(10, color, Alignment.MiddleRight), text);
    }

    void AddAvatar()
    {
        var left = Entry.IsMine ? Width - AvatarSide : 0;
        var avatar = AddDisc(Node, "Avatar", new SlotBox(left, Height - 36, AvatarSide, AvatarSide), Color.White);
        var clip = AddDisc(avatar, "Clip", new SlotBox(2, 2, AvatarSide - 4, AvatarSide - 4), Color.White);
        clip.Add(new ShapeMask { ShowsGraphic = false });
        // The portrait is shifted back by the clip's inset, so it lines up with the whole avatar
        // while the mask cuts 2 units off its edge and leaves the disc showing as a rim.
        clip.Child("Portrait", -2, -2, AvatarSide, AvatarSide).AddPicture(kit.Shared($"App/Source/avatar-{Entry.AvatarIndex}"));
        avatar.AddButton(() => view.OpenProfile(Entry.UserId)).Interactable = view.OffersProfiles;
    }

    (Button, Label) AddReportButton()
    {
        // The touch area is 44 wide though the ring drawn in its middle is only 18, and it reaches
        // 4 units below the row.
        var button = Node.Child("Report", 38, Height - 40, ReportSide, ReportSide).AddButton(() => view.Report(Entry.Id));
        var ring = AddDisc(button.Node, "Ring", new SlotBox(13, 13, 18, 18), RingColor);
        AddDisc(ring, "Fill", new SlotBox(1, 1, 16, 16), RingFillColor);
        return (button, button.Node.Child("Label").AddLabel(kit.Style(14, ChatKit.PaleGold)));
    }

    Node AddDisc(Node parent, string name, SlotBox box, Color color)
    {
        var disc = parent.Child(name, box).AddPicture(kit.Circle);
        disc.Color = color;
        return disc.Node;
    }
}
