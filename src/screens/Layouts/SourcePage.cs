/*
 * Builds a menu page from a PageLayout and refreshes it in place. MenuKit calls ApplySource when
 * the page is registered and again from RefreshSources. Unless route, locale and width are
 * unchanged, it loads the layout, hides the nodes that the layout lacks, places and furnishes each
 * entry, sizes the scrolling part and ends with OnApplied. Subclasses steer these steps through
 * the virtual members. The lookups by id read the node table that the steps fill, so they work
 * only after the first application.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Screens;

/// <summary>
/// A page that is drawn from a layout. Applying another language, width or variant reuses its nodes by id: they keep the
/// components that they were created with, and one that the new layout lacks is only hidden.
/// </summary>
class SourcePage(MenuKit kit, RoutePage frame, string route, Node? part = null)
{
    const string ArtworkName = "Artwork";

    static readonly ControlTints LayoutButtonTints = new(
        Color.White, Pressed: new Color(0.78f, 0.82f, 0.89f), Disabled: new Color(0.7f, 0.7f, 0.7f));

    /// <summary>
    /// Entries stay when a later layout lacks them, so a lookup by id can return a hidden node.
    /// </summary>
    readonly Dictionary<string, Node> nodes = [];
    readonly Dictionary<string, (Sprite Normal, Sprite Selected)> selections = [];
    (string Route, string Locale, int Width) applied;

    public RoutePage Frame => frame;

    /// <summary>The layout's name. After a change, <see cref="ApplySource"/> shows the new variant.</summary>
    public string Route { get; protected set; } = route;

    /// <summary>Where the scrolling nodes go.</summary>
    public Node Parent { get; } = part ?? frame.Content;

    public IReadOnlyDictionary<string, Node> Nodes => nodes;

    /// <summary>
    /// Rises once per completed application, not for calls that return early.
    /// </summary>
    public int ApplyRevision { get; private set; }

    protected MenuKit Kit => kit;

    /// <summary>Whether the backdrop, and a header if the layout has one, stay put while the rest scrolls.</summary>
    protected virtual bool HasFixedPart => false;

    public Node this[string id] =>
        nodes.GetValueOrDefault(id) ?? throw new InvalidOperationException($"The page \"{Route}\" has no node \"{id}\".");

    public T Get<T>(string id)
        where T : class =>
            this[id].Get<T>() ?? throw new InvalidOperationException($"The node \"{id}\" of the page \"{Route}\" is no {typeof(T).Name}.");

    /// <summary>The picture of a sprite or button node.</summary>
    public Picture Artwork(string id) =>
        this[id].Find(ArtworkName)?.Get<Picture>()
            ?? throw new InvalidOperationException($"The node \"{id}\" of the page \"{Route}\" has no art.");

    public void SetText(string id, string text) => Get<Label>(id).SetText(text);

    /// <summary>
    /// Unlike SetText, does nothing when the node or its label is missing, for texts that only some
    /// layouts have.
    /// </summary>
    public void SetOptionalText(string id, string text) => nodes.GetValueOrDefault(id)?.Get<Label>()?.SetText(text);

    /// <summary>
    /// Ignores a node whose art names no selected resource. The choice is not remembered: ShowArt
    /// puts the normal sprite back, so call this again after a new layout is applied.
    /// </summary>
    public void ShowSelected(string id, bool selected)
    {
        if (selections.TryGetValue(id, out var looks))
        {
            Artwork(id).Sprite = selected ? looks.Selected : looks.Normal;
        }
    }

    public void ApplySource()
    {
        // The route in applied is null at first, so the first call gets past this check.
        if (applied == (Route, kit.Locale, kit.LayoutWidth))
        {
            return;
        }

        NativePinnedHeader.Prepare(Parent);
        var layout = LoadLayout();
        // Without a fixed part the scroll entry is ignored: nodes keep their full Y, and the page
        // takes the layout's whole height.
        var header = HasFixedPart ? layout.Scroll : null;
        var listed = layout.Nodes.Select(entry => entry.Id).ToHashSet();
        foreach (var (id, node) in nodes)
        {
            node.Active = listed.Contains(id);
        }

        foreach (var entry in layout.Nodes)
        {
            ApplyNode(entry, layout, header);
        }

        SizePage(layout, header);
        // Recorded only once the nodes are placed, so a layout that fails to load is tried again
        // on the next call. It precedes OnApplied, so a nested ApplySource with the same values
        // returns at once.
        applied = (Route, kit.Locale, kit.LayoutWidth);
        ApplyRevision++;
        OnApplied(layout);
    }

    protected virtual PageLayout LoadLayout() => PageLayout.Load(kit.Locale, kit.LayoutWidth, Route);

    /// <summary>The box, in layout units, and the look of a text node.</summary>
    protected virtual (SlotBox Box, LabelStyle Style) Typeset(LayoutNode entry, LabelStyle style, PageLayout layout) => (entry.Box, style);

    protected virtual string ResourceOf(LayoutNode entry, NodeArt art) => art.Resource;

    protected virtual void OnApplied(PageLayout layout)
    {
    }

    /// <summary>Keeps the top of the page, with the named nodes, in place while the page scrolls beneath it.</summary>
    protected void PinHeader(float height, params ReadOnlySpan<string> names) =>
        NativePinnedHeader.Bind(frame.Area.Scroll, Parent, height, Artwork("Background"), names);

    void ApplyNode(LayoutNode entry, PageLayout layout, PageScroll? header)
    {
        // With a header top of 120, an entry at Y 100 is fixed to the frame and keeps its Y, while
        // one at Y 150 scrolls and lands at 30 within the content. "Backdrop" is fixed even
        // without a header, "Background" only with one.
        var isBackdrop = HasFixedPart && (entry.Id == "Backdrop" || (entry.Id == "Background" && header is not null));
        var isFixed = isBackdrop || entry.Box.Y < header?.Top;
        var top = isFixed ? 0 : header?.Top ?? 0;
        var node = nodes[entry.Id] = nodes.GetValueOrDefault(entry.Id) ?? new Node(entry.Id, Parent);
        // Set on each application, since a node may be fixed in one layout and scroll in the next.
        node.MoveTo(isFixed ? frame.Node : Parent);
        node.Scale = Vector2.One;
        if (isBackdrop)
        {
            node.SendToBack();
        }

        var box = entry.Art?.Hit ?? entry.Box;
        // Typeset may change the box as well as the style, so it has to run before the node is
        // placed.
        if (entry.Text is { } text)
        {
            (box, var style) = Typeset(entry, StyleOf(entry.Id, text, layout.Scale), layout);
            node.Write(style);
        }

        // The header's top is in layout units, so it comes off before scaling: at a scale of 1.5,
        // Y 150 under a top of 120 becomes 45.
        node.Place(box.Moved(0, -top).Times(layout.Scale));
        Furnish(node, entry, layout.Scale);
        // Stretching replaces the box just placed, and must follow Furnish, which creates the
        // artwork child.
        if (isBackdrop && entry.Id == "Backdrop")
        {
            node.Stretch().Find(ArtworkName)?.Stretch();
        }
    }

    /// <summary>
    /// Halves round to the even size: 11 units at a scale of 1.5 give 16, and 13 give 20. "Level"
    /// and "XP" are centred whatever the layout says.
    /// </summary>
    LabelStyle StyleOf(string id, NodeText text, float scale) =>
        new(kit.Assets.Font, (int)MathF.Round(text.FontSize * scale), text.Color)
        {
            Alignment = id is "Level" or "XP" ? Alignment.MiddleCenter : text.Alignment,
            Bold = text.Bold,
            ShrinksTo = null,
            Confined = false,
        };

    void Furnish(Node node, LayoutNode entry, float scale)
    {
        // Art comes first, so sprites and buttons end there; plain texts match no case, as
        // ApplyNode has already written them. An avatar is set only while the node has no picture,
        // so a new layout does not undo one chosen since.
        switch (entry)
        {
            case { Art: { } art }:
                ShowArt(node, entry, art, scale);
                break;
            case { Kind: "hit" }:
                BindSourceButton(node, node.CatchTouches(), entry.Command);
                break;
            case { Kind: "fill" }:
                node.Show(sprite: null, MenuColors.Navy);
                break;
            case { Kind: "avatar" } when node.Get<Picture>() is null:
                node.Show(kit.Avatar(1));
                break;
            case { Kind: "progress" } when node.Get<Picture>() is null:
                node.Add(new NativeExperienceBar { Mode = PictureMode.Filled, FillAmount = 0, TakesTouches = false });
                break;
            case { Kind: "input" }:
                (node.Get<TextField>() ?? AddInput(node, entry.Id)).SetHint(entry.Placeholder);
                break;
        }
    }

    void ShowArt(Node node, LayoutNode entry, NodeArt art, float scale)
    {
        var resource = ResourceOf(entry, art);
        var sprite = art.Atlas is { } region ? HomeLayout.Cut(kit.Assets, resource, entry.Id, region) : kit.Assets.LoadSource(resource);
        var picture = node.RoomNode(ArtworkName, entry.Box.RelativeTo(art.Hit).Times(scale)).Show(sprite);
        if (entry.Kind == "button")
        {
            BindSourceButton(node, picture, entry.Command);
        }

        if (art.SelectedResource is { } selected)
        {
            selections[entry.Id] = (sprite, kit.Assets.LoadSource(selected));
        }
    }

    /// <summary>
    /// Binds once per node, so the first command stays for good. The target stays valid because
    /// later layouts reuse the same artwork child.
    /// </summary>
    void BindSourceButton(Node node, Graphic target, string command)
    {
        if (node.Get<Button>() is null)
        {
            var button = node.AddButton(() => kit.Press(command));
            button.Target = target;
            button.Tints = LayoutButtonTints;
            node.Add<NativeButtonMotion>().Bind(button, target.Node);
        }
    }

    TextField AddInput(Node node, string id)
    {
        // The id sets the length limit and the kind of content; an unlisted id gets 64 characters
        // of text.
        var (limit, content) = id switch
        {
            "name" => (10, FieldContent.Text),
            "age" => (3, FieldContent.Digits),
            "referral" => (8, FieldContent.Text),
            "gathering-code" => (10, FieldContent.Digits),
            _ => (64, FieldContent.Text),
        };
        // Only the hint's style matters here; Furnish sets its words on each application, so they
        // follow the language.
        var hint = (kit.Style(16, new Color(0.8f, 0.86f, 0.95f, 0.8f)), "");
        var field = node.AddTextField(kit.Style(16, MenuColors.Cream), limit, hint, new Insets(Left: 8, Bottom: 0, Right: 8, Top: 0));
        field.Content = content;
        return kit.Register(id, field, selection: new Color(0.2f, 0.5f, 0.9f, 0.5f));
    }

    void SizePage(PageLayout layout, PageScroll? header)
    {
        // Replaces the height that RoutePage set at first. With a header, only the scrolling part
        // counts, and the viewport's top edge drops by the header's scaled height.
        Parent.Size = Parent.Size with { Y = (header?.ContentHeight ?? layout.Height) * layout.Scale };
        if (header is not null)
        {
            frame.Area.Viewport.OffsetHigh = new Vector2(0, -header.Top * layout.Scale);
        }
    }
}
