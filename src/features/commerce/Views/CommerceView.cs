using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Commerce;

/// <summary>What the store and the VIP sheet have in common: a shell with a scrolling sheet, and a price preview over it.</summary>
/// <param name="cuePrefix">The first word of its click cues.</param>
public abstract class CommerceView(string cuePrefix) : Component
{
    string? previewed;

    /// <summary>The sheet was hidden, by the player or by the app.</summary>
    public event Action? Closed;

    /// <summary>The click cue of a button, raised before whatever the button does.</summary>
    public event Action<string>? ButtonActivated;

    /// <summary>The player pressed Pay for the product with this id.</summary>
    public event Action<string>? PurchaseRequested;

    public bool IsOpen => Parts?.Shell.Active == true;

    private protected SheetParts? Parts { get; private set; }

    private protected string Locale { get; set; } = Locales.Persian;

    private protected string PaymentChannel { get; private set; } = PaymentChannels.Direct;

    private protected bool PaymentConfigured { get; private set; }

    int ReferenceWidth { get; set; } = LayoutWidths.Regular;

    /// <summary>The product whose price preview is open; none when it is closed.</summary>
    public string? PreviewedProduct => Parts?.Preview.IsOpen == true ? previewed : null;

    public void SetReferenceWidth(int width)
    {
        var chosen = CommerceArt.ReferenceWidthFor(width);
        if (chosen != ReferenceWidth)
        {
            ReferenceWidth = chosen;
            Rebuild();
        }
    }

    public virtual void ConfigurePayments(string channel, bool enabled) => (PaymentChannel, PaymentConfigured) = (channel, enabled);

    /// <summary>Closes the price preview, and says whether there was one to close.</summary>
    public bool Back() => Parts?.Preview.Hide() == true;

    public void Hide()
    {
        if (IsOpen)
        {
            Conceal();
            Closed?.Invoke();
        }
    }

    /// <summary>The name and price, on the present channel, of a product of the bound catalog; none if it holds no such product.</summary>
    public abstract CommerceOffer? OfferOf(string productId);

    public void PaymentStatus(string message, bool retry) => Parts?.Preview.SetPurchaseStatus(message, retry);

    protected override void OnDestroyed()
    {
        Parts?.Preview.Dispose();
        Parts?.Art.Dispose();
    }

    /// <summary>Builds the page again from the bound catalog, if there is one.</summary>
    private protected abstract void Rebuild();

    private protected SheetParts BuildShell(Node? safeArea, Font? font, string name, string sheetName, Color dim, bool centered)
    {
        if (safeArea is null || font is null)
        {
            throw new ArgumentException("Safe area and font required");
        }

        var shell = safeArea.Child(name);
        shell.Active = false;
        shell.AddBackdrop(dim, CloseFromUi);
        var frame = new NativeCommerceSheet(sheetName, shell, centered);
        var preview = new NativeStorePreview(shell, frame.Root, font, () => Click($"{cuePrefix}-preview-close"));
        return Parts = new SheetParts(shell, frame, preview, new CommerceArt(font));
    }

    /// <summary>
    /// Empties the page, and selects the art of the present language and width for the next. The price preview closes with
    /// it, unless the page is only brought up to date beneath it.
    /// </summary>
    private protected void ClearPage(SheetParts parts, bool keepPreview = false)
    {
        if (!keepPreview)
        {
            parts.Preview.Hide();
        }

        NativeCommunityArt.Clear(parts.Frame.Body);
        parts.Art.Use(Locale, ReferenceWidth);
    }

    private protected void Reveal()
    {
        Parts?.Shell.Active = true;
        Parts?.Shell.BringToFront();
        Parts?.Frame.Fit();
    }

    private protected void Conceal()
    {
        Parts?.Preview.Hide();
        Parts?.Shell.Active = false;
    }

    private protected void Click(string cue) => ButtonActivated?.Invoke(cue);

    private protected void CloseFromUi()
    {
        Click($"{cuePrefix}-close");
        Hide();
    }

    private protected void PreviewOffer(string id, string title, long? price)
    {
        if (IsOpen && Parts?.Preview is { IsOpen: false } preview)
        {
            Click($"{cuePrefix}-select");
            previewed = id;
            preview.ConfigurePurchase(PaymentChannel, PaymentConfigured, () => PurchaseRequested?.Invoke(id));
            preview.Show(title, price, Locale, ReferenceWidth);
        }
    }

    private protected sealed record SheetParts(Node Shell, NativeCommerceSheet Frame, NativeStorePreview Preview, CommerceArt Art);
}

/// <summary>What a sheet sells under one product id.</summary>
/// <param name="Price">In toman; none when it has no price on the present channel.</param>
public sealed record CommerceOffer(string Title, long? Price);
