using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Commerce;

/// <summary>
/// The panel that opens over the store or the VIP sheet for one offer. It carries the one button that starts a purchase, and a
/// note that tells how that purchase is going. It knows nothing of products.
/// </summary>
public sealed class NativeStorePreview : IDisposable
{
    const float NoteHeight = 28;
    const float NoteLift = 2;
    const float ScreenMargin = 24;
    const float SmallestScale = 0.1f;
    const int RowFontSize = 14;

    readonly Node root;
    readonly Node panel;
    readonly CommerceArt art;
    readonly Group underlying;
    readonly ScrollView? scroll;
    readonly Action closeSound;

    string channel = PaymentChannels.Direct;
    bool configured;
    Action? purchase;
    Offer? shown;

    /// <param name="host">The owner's full-screen shell.</param>
    /// <param name="sheet">The owner's sheet, which takes no input while the preview is open.</param>
    /// <param name="font">The font of its labels.</param>
    /// <param name="closeSound">Runs after the player has closed the preview.</param>
    public NativeStorePreview(Node host, Node sheet, Font font, Action closeSound)
    {
        this.closeSound = closeSound;
        art = new CommerceArt(font);
        underlying = sheet.GetOrAdd<Group>();
        scroll = sheet.Get<ScrollView>();
        root = host.Child("PricePreview");
        root.AddFill(Color.Hex(0x01050E).WithAlpha(0.85f)).Node.AddButton(CloseFromUi).Tints = null;
        panel = new Node("Panel", root);
        panel.AddButton(clicked: null);
        root.Active = false;
        host.GetOrAdd<NativeCommerceResizeWatcher>().Changed += Fit;
    }

    public bool IsOpen => root.Active;

    /// <summary>Says what the payment button of the next <see cref="Show"/> does.</summary>
    public void ConfigurePurchase(string distribution, bool enabled, Action? action) =>
        (channel, configured, purchase) = (distribution, enabled, action);

    /// <param name="title">The offer's name.</param>
    /// <param name="amount">Its price in toman. Without one it cannot be bought.</param>
    /// <param name="locale">The language of the panel.</param>
    /// <param name="referenceWidth">360 or 411.</param>
    public void Show(string title, long? amount, string locale, int referenceWidth)
    {
        NativeCommunityArt.Clear(panel);
        art.Use(locale, referenceWidth);
        var layout = art.Source.Layout("price");
        panel.Size = new Vector2(layout.Width, layout.Height);
        art.Source.Art(panel, "SourceArtwork", "price-preview", layout.At(0, 0));
        art.Text(panel, "Title", title, layout["Title"], Color.Hex(0xFFE36D));
        art.Text(panel, "Hint", CommerceTexts.ChooseMethod.In(locale), layout["Hint"], Color.Hex(0xB9C9E5));
        AddPrice(layout, amount is { } toman ? CommerceTexts.Toman.After(locale, toman) : CommerceTexts.NoAmount.In(locale));
        var note = AddNote(layout["Note"]);
        NativeCommunityArt.Hit(panel, "Close", NativeCommerceSheet.TouchSlot(layout["Close"]), CloseFromUi);
        var payment = NativeCommunityArt.Hit(panel, "Payment", layout["Payment"], Pay);

        shown = new Offer(payment, note, Payable: configured && amount is not null && purchase is not null);
        payment.Interactable = shown.Payable;
        SetOpen(true);
        root.BringToFront();
        Fit();
    }

    /// <summary>An automatic pass reports here too, so a retry never enables the button of an offer that cannot be bought.</summary>
    public void SetPurchaseStatus(string message, bool retry)
    {
        if (IsOpen && shown is not null)
        {
            shown.Note.SetText(message);
            shown.Payment.Interactable = retry && shown.Payable;
        }
    }

    /// <summary>Closes the preview, and says whether it was open.</summary>
    public bool Hide()
    {
        var wasOpen = IsOpen;
        SetOpen(false);
        return wasOpen;
    }

    public void CloseFromUi()
    {
        if (Hide())
        {
            closeSound();
        }
    }

    public void Fit()
    {
        if (IsOpen)
        {
            var room = root.Rect.Size;
            panel.Scale = new Vector2(Math.Max(SmallestScale, Math.Min(room.X / art.Width, (room.Y - ScreenMargin) / panel.Size.Y)));
        }
    }

    public void Dispose() => art.Dispose();

    void SetOpen(bool open)
    {
        root.Active = open;
        underlying.Interactable = !open;
        underlying.BlocksTouches = !open;
        scroll?.Stop();
        scroll?.Enabled = !open;
    }

    void Pay()
    {
        shown?.Payment.Interactable = false;
        purchase?.Invoke();
    }

    void AddPrice(SlotSection layout, string price)
    {
        if (channel == PaymentChannels.Direct)
        {
            art.Text(panel, "Price", price, layout["Price"], Color.Hex(0xFFF3C5));
        }
        else
        {
            AddProviderRow(layout["Payment"], price);
        }
    }

    /// <summary>The store's icon and name where reading starts, and the price in a capsule at the other end.</summary>
    void AddProviderRow(SlotBox row, string price)
    {
        var middle = row.Y + (row.Height / 2);
        var capsule = new SlotBox(art.IsPersian ? row.X + 10 : row.Right - 128, middle - 20, 118, 40);
        var name = new SlotBox(row.X + (art.IsPersian ? 136 : 52), row.Y + 8, row.Width - 188, row.Height - 16, RowFontSize);
        var store = channel == PaymentChannels.Bazaar ? CommerceTexts.Bazaar : CommerceTexts.Myket;
        var icon = art.Assets.Load($"Platforms/{channel}");

        AddSurface("ProviderSurface", row, top: Color.Hex(0x0E366A), bottom: Color.Hex(0x04152D), edge: NativePlatformArt.Gold);
        AddSurface("PriceCapsule", capsule, top: Color.Hex(0x07192F), bottom: Color.Hex(0x020C1C), edge: Color.Hex(0xA19062));
        art.Text(panel, "Price", price, new SlotBox(capsule.X + 5, middle - 17, 108, 34, RowFontSize), Color.Hex(0xFFF7DA));
        NativePlatformArt.Icon(panel, "ProviderIcon", icon, art.IsPersian ? row.Right - 46 : row.X + 12, middle - 17, size: 34, art.Assets);
        art.Text(panel, "Provider", store.In(art.Locale), name, Color.Hex(0xFFF1C2));
    }

    void AddSurface(string name, SlotBox box, Color top, Color bottom, Color edge) =>
        NativePlatformArt.Surface(panel, name, box, art.Assets, top, bottom, edge);

    Label AddNote(SlotBox slot)
    {
        var text = purchase is null ? CommerceTexts.PreviewOnly.In(art.Locale) : CommerceTexts.Checkout(art.Locale, configured);
        return art.Text(panel, "Note", text, slot with { Y = slot.Y - NoteLift, Height = NoteHeight }, Color.Hex(0xE0C8CE));
    }

    sealed record Offer(Button Payment, Label Note, bool Payable);
}
