/*
 * Draws the update panel over the menu and reports its two buttons as events, leaving the store
 * call and the new check to the subscriber. Build must come first, since Show does nothing without
 * the built parts. Show fills in the texts, activates the root and scales the panel, which is then
 * refitted in each late update. Hide only deactivates the root, so the same nodes serve the next
 * Show.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.Startup;
using Zelk.UiToolkit;

namespace Zelk.App.State;

/// <summary>The panel that covers the menu while the installed version is too old to play.</summary>
public sealed class NativeAndroidUpdateView : Component
{
    const int OrderAboveMenu = 100;

    /// <summary>
    /// The design size in which the children below are placed; Fit scales the whole panel instead
    /// of moving them.
    /// </summary>
    static readonly Vector2 PanelSize = new(328, 560);
    /// <summary>
    /// Taken once from the root's width and height, so it is the total for both sides.
    /// </summary>
    static readonly Vector2 Margin = new(24, 32);

    static readonly ButtonLook Primary = new(
        Top: Color.Bytes(255, 234, 145),
        Bottom: Color.Bytes(218, 166, 46),
        Edge: Color.Bytes(255, 240, 169),
        Ink: Color.Bytes(54, 16, 27),
        FontSize: 18);

    static readonly ButtonLook Secondary = new(
        Top: Color.Bytes(21, 44, 74),
        Bottom: Color.Bytes(8, 23, 43),
        Edge: Color.Bytes(102, 96, 82),
        Ink: Color.Bytes(242, 224, 190),
        FontSize: 14);

    /// <summary>
    /// Null until Build has run, which makes it the sign that the panel exists.
    /// </summary>
    Parts? parts;
    Node? storeIcon;
    /// <summary>
    /// The language of the last Show, kept because Unavailable is given none.
    /// </summary>
    string? locale;

    public event Action? UpdateRequested;

    public event Action? RetryRequested;

    public bool IsOpen => parts is { Root.Active: true };

    /// <summary>
    /// The right side runs only while parts is null, so a second call creates neither nodes nor
    /// assets.
    /// </summary>
    public void Build(Node host, Font font) => parts ??= Assemble(host, font, new NativeAppAssets());

    public void Show(NativeAndroidControlConfig config, string language)
    {
        if (parts is null)
        {
            return;
        }

        locale = language;
        parts.Title.SetText(config.Title);
        parts.Message.SetText(config.Message);
        parts.Version.SetText(UpdateTexts.VersionPrefix.In(locale) + config.Version);
        parts.Retry.SetText(UpdateTexts.CheckAgain.In(locale));
        parts.Status.SetText("");
        // Reads the locale field, so it must follow the assignment above.
        ShowStore(parts, StoreOf(config.UpdateUrl));
        parts.Root.Active = true;
        parts.Root.BringToFront();
        // Fit skips an inactive root, so it runs after activation.
        Fit();
    }

    public void Hide() => parts?.Root.Active = false;

    /// <summary>Says that the store could not be opened.</summary>
    public void Unavailable() =>
        parts?.Status.SetText(NativePresentationSettings.Current.Text("update-unavailable", locale, UpdateTexts.Unavailable.In(locale)));

    public void Fit()
    {
        if (parts is { Root.Active: true })
        {
            // The smaller ratio keeps the proportions and fits both ways: a 360 by 640 root gives
            // 336/328 = 1.02 and 608/560 = 1.09, so 1.02 is used. The floor of 0.1 keeps the scale
            // positive when the root is smaller than the margin.
            var room = (parts.Root.Rect.Size - Margin) / PanelSize;
            parts.Panel.Scale = new Vector2(Math.Max(0.1f, Math.Min(room.X, room.Y)));
        }
    }

    protected override void OnLateUpdate() => Fit();

    protected override void OnDestroyed() => parts?.Assets.Dispose();

    /// <summary>
    /// Finds the store by rebuilding each store's link and comparing; the direct download link
    /// matches neither and gives null.
    /// </summary>
    static string? StoreOf(string link) => Array.Find(
        [NativeAndroidControlPolicy.Bazaar, NativeAndroidControlPolicy.Myket],
        store => link == NativeAndroidControlPolicy.UpdateUrl(store));

    /// <summary>
    /// Returns the label, not the button, because only the words change later. Its inset turns the
    /// 296 by 56 update button into a 272 by 46 label.
    /// </summary>
    static Label AddButton(Node node, NativeAppAssets assets, Font font, ButtonLook look, Action clicked)
    {
        var size = node.Rect.Size;
        var whole = new SlotBox(0, 0, size.X, size.Y);
        var visual = NativePlatformArt.Surface(node, "Visual", whole, assets, look.Top, look.Bottom, look.Edge).Node;
        node.Add<NativeButtonMotion>().Bind(node.AddButton(clicked), visual);
        return visual.Child("Label", 12, 5, size.X - 24, size.Y - 10).AddLabel(new LabelStyle(font, look.FontSize, look.Ink));
    }

    Parts Assemble(Node host, Font font, NativeAppAssets assets)
    {
        var root = host.Child("MandatoryUpdate");
        root.Add<NativePlatformBackdrop>();
        // Counts from the nearest canvas above the host, or from 0 if there is none.
        root.Add(new NestedCanvas { Order = (host.GetAbove<Canvas>()?.Order ?? 0) + OrderAboveMenu });
        root.Active = false;

        var panel = new Node("Panel", root) { Size = PanelSize };
        NativePlatformArt.Icon(panel, "Brand", assets.Load("brand"), 93, 8, 142, assets);
        panel.Child("BrandName", 16, 163, 296, 30).AddLabel(new LabelStyle(font, 23, NativePlatformArt.Gold), UpdateTexts.BrandName);
        return new Parts(
            assets,
            root,
            panel,
            Title: panel.Child("Title", 18, 218, 292, 58).AddLabel(new LabelStyle(font, 23, Color.Bytes(255, 244, 213))),
            Message: panel.Child("Message", 18, 286, 292, 74).AddLabel(new LabelStyle(font, 14, Color.Bytes(238, 219, 227))),
            Version: panel.Child("Version", 22, 367, 284, 26).AddLabel(new LabelStyle(font, 13, Color.Bytes(221, 187, 192))),
            Update: AddButton(panel.Child("Update", 16, 416, 296, 56), assets, font, Primary, () => UpdateRequested?.Invoke()),
            Retry: AddButton(panel.Child("Retry", 16, 482, 296, 46), assets, font, Secondary, () => RetryRequested?.Invoke()),
            Status: panel.Child("Status", 18, 531, 292, 29).AddLabel(new LabelStyle(font, 11, Color.Bytes(236, 211, 149))));
    }

    // The store's icon leads the words, so it stands on the right in Persian.
    void ShowStore(Parts built, string? store)
    {
        // Each Show for a known store makes a new icon, so the previous one goes first.
        storeIcon?.Destroy();
        var label = built.Update;
        if (store is null || label.Node.Parent is not { } button)
        {
            // Restores the full label width, which an earlier Show with an icon may have narrowed.
            label.Node.PlaceFromTopLeft(12, 5, 272, 46);
            label.SetText(UpdateTexts.Download.In(locale));
            return;
        }

        var persian = Locales.IsPersian(locale);
        var name = store == NativeAndroidControlPolicy.Bazaar ? UpdateTexts.Bazaar : UpdateTexts.Myket;
        // Persian puts the label at 12 to 242 and the icon at 250 to 282; the others put the icon
        // at 14 to 46 and the label at 54 to 284.
        label.Node.PlaceFromTopLeft(persian ? 12 : 54, 5, 230, 46);
        label.SetText(UpdateTexts.UpdateVia.In(locale) + name.In(locale));
        storeIcon = NativePlatformArt.Icon(
            button, "Store", built.Assets.Load($"Platforms/{store}"), persian ? 250 : 14, 12, 32, built.Assets);
    }

    sealed record ButtonLook(Color Top, Color Bottom, Color Edge, Color Ink, int FontSize);

    /// <summary>
    /// Update and Retry are the labels inside those buttons.
    /// </summary>
    sealed record Parts(
        NativeAppAssets Assets, Node Root, Node Panel, Label Title, Label Message, Label Version, Label Update, Label Retry, Label Status);
}
