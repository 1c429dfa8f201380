/*
 * Builds the notice's nodes once and then only rebinds them. Create puts the view on a canvas of
 * its own; Bind fits the safe area, opens the shell and lays the panel out again only if the
 * notice, the locale or the room has changed. The layout runs downwards, each text or button
 * starting where the last one ended, and the finished panel is scaled to fit the room. Hide closes
 * the shell but keeps the layout for the next Bind.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.Startup;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>The panel of a recovery notice, over the table. One that does not block the table stands at the top, clear of the cards.</summary>
sealed class OnlineRecoveryView : Component
{
    const int Order = 2400;
    const float ScreenMargin = 16;
    const float Padding = 24;
    const float NarrowestPanel = 240;
    const float WidestPanel = 360;
    const float TitleTop = 78;
    const float DisabledOpacity = 0.52f;

    static readonly Color Veil = new(0, 0.015f, 0.045f, 0.62f);

    /// <summary>
    /// Owned by this view and disposed of with it; the panel's art and fonts come from here.
    /// </summary>
    readonly NativeAppAssets assets = new();
    readonly Node safeArea;
    readonly Node shell;
    readonly Node backdrop;
    readonly Node panel;
    readonly Node crown;
    readonly Label title;
    readonly Label message;
    readonly RecoveryButton primary;
    readonly RecoveryButton dismiss;
    (OnlineRecoveryNotice Notice, string Locale, Vector2 Room)? laidOut;

    OnlineRecoveryView(Node safeArea, Action primaryRequested, Action dismissRequested)
    {
        this.safeArea = safeArea;
        shell = safeArea.Child("RecoveryNotice");
        backdrop = shell.AddBackdrop(Veil, tapped: null).Node;
        panel = NativePlatformArt.Surface(shell, "Panel", default, assets, DialogSurface.Top, DialogSurface.Bottom, NativePlatformArt.Gold).Node;
        // The panel takes the touches that fall on it, while its labels let them through.
        panel.Pin(0.5f, 0.5f).CatchTouches();
        crown = panel.Child("Crown").AddIcon(assets.LoadSource("Table/Reference/crown")).Node;
        title = AddText("Title", size: 22, Color.Bytes(255, 237, 191), bold: true);
        message = AddText("Message", size: 16, Color.Bytes(220, 231, 244), bold: false);
        primary = new RecoveryButton(panel, "Primary", assets, RecoveryButton.Gold, primaryRequested);
        dismiss = new RecoveryButton(panel, "Dismiss", assets, RecoveryButton.Plain, dismissRequested);
    }

    public bool IsOpen => shell.Active;

    public static OnlineRecoveryView Create(Node owner, Action primaryRequested, Action dismissRequested)
    {
        var layer = new Node("Table recovery layer", owner);
        layer.Add(new ScreenCanvas { Order = Order });
        return layer.Add(new OnlineRecoveryView(layer.Child("SafeArea"), primaryRequested, dismissRequested));
    }

    public void Bind(OnlineRecoveryNotice notice, string locale)
    {
        var display = Engine.Display;
        // Anchors are fractions of the screen, so the safe area's pixel corners are divided by the
        // display's size.
        safeArea.AnchorLow = display.SafeArea.Low / display.Size;
        safeArea.AnchorHigh = display.SafeArea.High / display.Size;
        shell.Active = true;
        // Bind runs on every update while a notice is visible, so an unchanged one stops here. The
        // safe area's size is compared too, which makes a rotation or resize lay the panel out
        // anew.
        if (laidOut == (notice, locale, safeArea.Rect.Size))
        {
            return;
        }

        laidOut = (notice, locale, safeArea.Rect.Size);
        // The veil belongs to blocking notices only; without it the rest of the table stays in
        // view and in reach.
        backdrop.Active = notice.BlocksInput;
        primary.Node.Active = notice.Action != OnlineRecoveryAction.None;
        primary.SetEnabled(notice.ActionEnabled, DisabledOpacity);
        dismiss.Node.Active = notice.CanDismiss;
        // This comes after the buttons are switched on or off, because LayOut leaves room only for
        // the active ones.
        LayOut(notice, locale is Locales.English or Locales.Russian ? assets.LatinFont : assets.Font, safeArea.Rect.Size);
    }

    public void Hide() => shell.Active = false;

    /// <summary>
    /// A hidden panel still has bounds, so IsOpen has to be tested first.
    /// </summary>
    public bool ContainsScreenPoint(Vector2 point) => IsOpen && panel.BoundsInScene().Contains(point);

    protected override void OnDestroyed() => assets.Dispose();

    /// <summary>Wraps a text into the panel's width and says where it ends.</summary>
    static float PlaceText(Label label, string text, Font font, SlotBox least)
    {
        label.Font = font;
        // The text is wrapped in a box 12 narrower than its slot, which leaves some slack at the
        // sides. Font and width must both be set before the wrapping, which depends on them.
        label.Node.Place(least with { Width = least.Width - 12 });
        NativeSupportText.SetWrapped(label, text);
        // The given height is a minimum: a longer text makes the box grow, and the returned bottom
        // pushes down all that follows.
        var box = least with { Height = Math.Max(least.Height, MathF.Ceiling(label.PreferredHeight) + 4) };
        label.Node.Place(box);
        return box.Bottom;
    }

    Label AddText(string name, int size, Color color, bool bold) => panel.Child(name).Add(new Label
    {
        FontSize = size,
        Color = color,
        Bold = bold,
        Alignment = Alignment.MiddleCenter,
        LineSpacing = 1.22f,
        Wraps = false,
        TakesTouches = false,
    });

    void LayOut(OnlineRecoveryNotice notice, Font font, Vector2 room)
    {
        // A room 390 wide gives a panel of 358 and an inner width of 310. Below 272 the minimum of
        // 240 wins and the side margins shrink.
        var width = Math.Clamp(room.X - 2 * ScreenMargin, NarrowestPanel, WidestPanel);
        var inner = width - 2 * Padding;
        crown.PlaceFromTopLeft(inner / 2, 20, 48, 42);
        // With a title of minimum height, the message starts at 78 + 32 + 10 = 120. A message of
        // minimum height then puts the first button at 120 + 46 + 24 = 190.
        var y = PlaceText(title, notice.Title, font, new SlotBox(Padding, TitleTop, inner, 32)) + 10;
        y = PlaceText(message, notice.Message, font, new SlotBox(Padding, y, inner, 46)) + Padding;
        if (primary.Node.Active)
        {
            y = primary.Place(notice.ActionText, font, new SlotBox(Padding, y, inner, 52));
        }

        if (dismiss.Node.Active)
        {
            y = dismiss.Place(notice.DismissText, font, new SlotBox(Padding, y + 10, inner, 48));
        }

        var height = y + Padding;
        // Only shrinking is allowed: a panel 324 high in a room of 194 is halved, since 194 less
        // both margins is 162. The lower limit keeps the scale positive in a tiny room.
        var scale = Math.Clamp((room.Y - 2 * ScreenMargin) / height, 0.1f, 1);
        panel.Size = new Vector2(width, height);
        panel.Scale = new Vector2(scale);
        // Zero is the centre. A panel that does not block is raised until 24 remain above it: at a
        // height of 324 in a room of 800 that is 238 - 24 = 214. If there is no space to raise it,
        // it stays centred.
        panel.Position = new Vector2(0, notice.BlocksInput ? 0 : Math.Max(0, (room.Y - height * scale) / 2 - Padding));
    }
}
