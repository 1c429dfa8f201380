/*
 * Draws the help into one scroll area, emptying and refilling it for each page. The topic and
 * article fields say which page is current, and RenderHelp is the one place that draws it. Refresh
 * calls it when the language or width differs from what was last drawn, while taps and TryStepBack
 * call it directly. The view opens the help with ShowHome and must follow with Refresh, which does
 * the drawing. Both contact buttons leave for the requests page through the view.
 */
using System.Numerics;
using Zelk.Connection;
using Zelk.Platform;
using Zelk.UiToolkit;
using static Zelk.Features.Profile.SupportColors;

namespace Zelk.Features.Profile;

/// <summary>The built-in help, which takes the place of the requests page: a home page, a topic's questions, and one answer.</summary>
sealed class SupportHelpBrowser
{
    static readonly Color CardFill = Color.Hex(0x163957);
    static readonly Color TopicFill = Color.Hex(0x102B4B);
    static readonly Color ContactFill = Color.Hex(0x214437);
    static readonly Color StatusInk = Color.Hex(0xBDDDCF);
    static readonly Color RuleInk = Color.Hex(0x315371);
    static readonly Color AnswerInk = Color.Hex(0xD9E4EF);

    readonly SupportKit kit;
    readonly NativeSupportView view;
    readonly Node root;
    readonly ScrollArea page;
    /// <summary>
    /// Null on the home page. A topic without an article means its list of questions, and with one,
    /// that answer.
    /// </summary>
    NativeSupportHelpTopic? helpTopic;
    NativeSupportHelpArticle? helpArticle;
    (string Locale, float Width)? drawnFor;
    Phrase summary = SupportTexts.StatusLoading;
    /// <summary>
    /// Set while the home page is drawn and null on the others, because the label goes when the
    /// page is cleared.
    /// </summary>
    Label? requestsStatus;

    public SupportHelpBrowser(Node sheet, SupportKit kit, NativeSupportView view)
    {
        this.kit = kit;
        this.view = view;
        root = sheet.Child("Help");
        page = root.AddScrollArea();
        page.Scroll.Sensitivity = 30;

        // The outline of the requests card lies just outside the page.
        page.Viewport.GetOrAdd<RectClip>().Padding = new Insets(Left: -1, Bottom: 0, Right: -1, Top: 0);
        root.Active = false;
    }

    public bool IsShown => root.Active;

    /// <summary>
    /// Read from the viewport, so it is right once Refresh has placed that: a box 360 wide gives
    /// 332.
    /// </summary>
    float Width => page.Viewport.Size.X;

    /// <summary>The home page is drawn by the next <see cref="Refresh"/>.</summary>
    public void ShowHome()
    {
        (helpTopic, helpArticle, drawnFor) = (null, null, null);
        root.Active = true;
    }

    public void Hide() => root.Active = false;

    /// <summary>Follows the layout, the language and the state of the requests. The page keeps its place if only the last is new.</summary>
    public void Refresh(SlotBox box, Phrase requests)
    {
        // Stored before any drawing, since the home page reads it for its requests card.
        summary = requests;
        root.Place(box);
        page.Viewport.PlaceFromTopLeft(14, 0, box.Width - 28, box.Height - 6);
        // The viewport is placed first because Width depends on it. After ShowHome drawnFor is
        // null, which equals no pair, so the page is drawn.
        if (IsShown && drawnFor != (kit.Locale, Width))
        {
            RenderHelp(helpTopic, helpArticle);
        }

        // Updates the label in place, which spares a redraw and the jump to the top that comes
        // with it.
        requestsStatus?.SetText(kit[summary]);
    }

    /// <summary>False on the home page, which has nothing before it.</summary>
    public bool TryStepBack()
    {
        if (helpTopic is null)
        {
            return false;
        }

        // From an answer the topic is kept, which gives its questions; from the questions it
        // becomes null, which gives the home page.
        RenderHelp(helpArticle is null ? null : helpTopic, article: null);
        return true;
    }

    void RenderHelp(NativeSupportHelpTopic? topic, NativeSupportHelpArticle? article)
    {
        (helpTopic, helpArticle, drawnFor, requestsStatus) = (topic, article, (kit.Locale, Width), null);
        // The fields are set before this, with requestsStatus null, so that DrawHome can fill it
        // again and no label of the old page is kept.
        NativeCommunityArt.Clear(page.Content);
        var bottom = topic is null ? DrawHome() : DrawTopic(topic, article);
        // At least as high as the viewport, so a short page still fills it.
        page.Content.Size = new Vector2(Width, Math.Max(page.Viewport.Size.Y, bottom));
        page.ScrollToTop();
    }

    // Each Draw gives the position at which it ended.
    float DrawHome()
    {
        var content = page.Content;
        var textLeft = ByDirection(persian: 0, other: 82);
        // At a width of 332 the mark is at 263 in Persian with the text from 0 to 250; otherwise
        // it is at 3 with the text from 82 to 332.
        AddArt(content.Child("VantoMark", ByDirection(persian: Width - 69, other: 3), 0, 66, 66), "brand");
        Write(content.Child("Welcome", textLeft, 0, Width - 82, 44), 22, Gold, kit[SupportTexts.Welcome]);
        Write(content.Child("WelcomeHint", textLeft, 42, Width - 82, 26), 13, Muted, kit[SupportTexts.WelcomeHint]);
        AddRequestsCard();
        Write(content.Child("ChooseTopic", 0, 161, Width, 30), 15, Cream, kit[SupportTexts.ChooseTopic]);

        var top = 198f;
        foreach (var topic in NativeSupportHelpCatalog.Topics)
        {
            AddTopicRow(topic, top);
            // A row of 60 and a gap of 8. Three topics would start at 198, 266 and 334, and put
            // the contact button at 407.
            top += 68;
        }

        var contact = content.Child("Contact", 0, top + 5, Width, 48);
        AddButton(contact, ContactFill, Cream, SupportTexts.SomethingElse, () => view.ContactSupport(SupportForm.Other));
        // The button's height of 48 and 10 of space below it.
        return top + 5 + 58;
    }

    void AddRequestsCard()
    {
        var card = AddRow("Requests", top: 80, height: 65, CardFill, kit.Cued("support-requests", view.ShowRequests));
        card.Add(new Outline { Color = Gold, Distance = new Vector2(0.6f, -0.6f) });
        Write(card.Child("Heading", 38, 6, Width - 55, 25), 16, Cream, kit[SupportTexts.MyRequests]);
        requestsStatus = Write(card.Child("Status", 38, 34, Width - 55, 24), 11, StatusInk, kit[summary]);
    }

    void AddTopicRow(NativeSupportHelpTopic topic, float top)
    {
        // Redraws the page from within a tap on one of its own rows.
        var open = kit.Cued("support-topic", () => RenderHelp(topic, article: null));
        var row = AddRow($"Topic-{topic.Id}", top, height: 60, TopicFill, open);
        var textLeft = ByDirection(persian: 29, other: 67);
        AddArt(row.Child("Art", ByDirection(persian: Width - 58, other: 9), 7, 46, 46), topic.Art);
        Write(row.Child("Heading", textLeft, 6, Width - 101, 25), 15, Cream, topic.Title.In(kit.Locale));
        Write(row.Child("Hint", textLeft, 32, Width - 101, 21), 11, Muted, topic.Hint.In(kit.Locale));
    }

    float DrawTopic(NativeSupportHelpTopic topic, NativeSupportHelpArticle? article)
    {
        var content = page.Content;
        var back = content.Child("Back", ByDirection(persian: Width - 102, other: 0), 4, 102, 48);
        // Goes through the view, so this button and the view's other callers of HandleBack take
        // the same steps; the view in turn calls TryStepBack.
        AddButton(back, Blue, Cream, SupportTexts.Back, kit.Cued("support-back", view.HandleBack));
        AddArt(content.Child("TopicArt", ByDirection(persian: Width - 57, other: 0), 70, 52, 52), topic.Art);
        Write(content.Child("TopicTitle", ByDirection(persian: 0, other: 66), 70, Width - 68, 52), 19, Gold, topic.Title.In(kit.Locale));

        var top = article is null ? DrawQuestions(topic) : DrawAnswer(article);
        var contact = content.Child("Contact", 0, top, Width, 52);
        // Suggests the topic's own category, where the home page suggests Other.
        AddButton(contact, Gold, Night, SupportTexts.StillNeedHelp, () => view.ContactSupport(topic.Category));
        Write(content.Child("ReplyHint", 0, top + 67, Width, 38), 12, Muted, kit[SupportTexts.RepliesStay]);
        // The hint ends at 105 below top, which leaves 10 of space under it.
        return top + 67 + 48;
    }

    float DrawQuestions(NativeSupportHelpTopic topic)
    {
        Write(page.Content.Child("TopicHint", 0, 142, Width, 38), 13, Muted, kit[SupportTexts.ChooseQuestion]);
        var top = 190f;
        foreach (var article in topic.Articles)
        {
            var open = kit.Cued("support-answer", () => RenderHelp(topic, article));
            var row = AddRow($"Question-{article.Id}", top, height: 68, Blue, open);
            Write(row.Child("Question", ByDirection(persian: 38, other: 14), 8, Width - 52, 52), 15, Cream, article.Title.In(kit.Locale));
            // A row of 68 and a gap of 10: two questions start at 190 and 268, and the contact
            // button follows at 346.
            top += 78;
        }

        return top;
    }

    float DrawAnswer(NativeSupportHelpArticle article)
    {
        // The title may take several lines, so the rest is placed from where it ends. If it ends
        // at 200, the rule is at 218 and the body starts at 237.
        var rule = DrawBlock("AnswerTitle", top: 142, kit.Style(18, Cream), article.Title) + 18;
        page.Content.Child("AnswerRule", 0, rule, Width, 1).AddFill(RuleInk);
        return DrawBlock("AnswerBody", rule + 19, kit.Style(15, AnswerInk) with { Bold = false }, article.Body) + 25;
    }

    float DrawBlock(string name, float top, LabelStyle style, NativeSupportHelpText text)
    {
        var block = page.Content.Child(name, 4, top, Width - 8, 0);
        // The block is made with no height; the value from Paragraph is added to top as the space
        // that the text takes up.
        return top + kit.Paragraph(block, style, lineSpacing: 1.16f, spareHeight: 10, text.In(kit.Locale));
    }

    /// <summary>A button across the page, with a chevron at the end of the line.</summary>
    Node AddRow(string name, float top, float height, Color fill, Action clicked)
    {
        var row = kit.Plate(page.Content.Child(name, 0, top, Width, height), fill);
        row.AddButton(clicked);
        // As high as the row, so the sign is not tied to one row height.
        row.Child("Chevron", ByDirection(persian: 7, other: Width - 29), 0, 22, height)
            .AddLabel(kit.Style(25, Gold), kit.IsPersian ? "‹" : "›");
        return row;
    }

    // Some of the pictures fill their square, and would have the only sharp corners of the sheet.
    void AddArt(Node node, string name)
    {
        kit.Surface(node, Color.White).Add(new ShapeMask { ShowsGraphic = false });
        node.Child("Picture").AddIcon(kit.Assets.Load(name));
    }

    void AddButton(Node node, Color fill, Color ink, Phrase caption, Action clicked) =>
        kit.Button(node, fill, kit.Style(14, ink) with { ShrinksTo = 12 }, clicked).Caption.SetText(kit[caption]);

    Label Write(Node node, int size, Color ink, string text) =>
        node.AddLabel(kit.Style(size, ink, Locales.Leading(kit.Locale)) with { ShrinksTo = null }, text);

    /// <summary>
    /// Persian alone is mirrored; Russian and English share the other value.
    /// </summary>
    float ByDirection(float persian, float other) => kit.IsPersian ? persian : other;
}
