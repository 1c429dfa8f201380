/*
 * Builds the wallet card once, under the given shell, and keeps the three labels whose words
 * change. The card starts inactive and those labels have no text until Bind is called, which can
 * be repeated for new coins or another language. Fit rescales the whole card when the shell's size
 * changes.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;
using static Zelk.Features.Commerce.StorePalette;

namespace Zelk.Features.Commerce;

/// <summary>The small card with the player's coins and the way to the shop.</summary>
sealed class WalletCard
{
    const float Width = 361;
    const float Height = 292;
    /// <summary>
    /// A shell 385 wide or more shows the card at full size; one 300 wide gives (300 - 24) / 361,
    /// about 0.76.
    /// </summary>
    const float ScreenMargin = 24;
    const int ButtonFontSize = 18;

    readonly CommerceArt art;
    readonly Label title;
    readonly Label balance;
    readonly Label viewShop;

    public WalletCard(Node shell, CommerceArt art, Sprite coin, Action close, Action openShop)
    {
        this.art = art;
        Root = new Node("WalletSheet", shell, active: false) { Size = new Vector2(Width, Height) };
        Root.AddSurface(art.Assets.Rounded(), Ivory, Gold).Node.CatchTouches();
        Root.Child("Ornament").AddPicture(art.Assets.LoadSource("App/Store/wallet-ornament"));
        // The sign is the same in every language, so it is set here and not in Bind.
        AddButton("Close", new SlotBox(304, 11, 43, 43), close).SetText("×");
        Root.Child("CoinIcon", 149, 27, 62, 62).AddIcon(coin);
        title = Root.Child("Title", 26, 98, 309, 38).AddLabel(Style(art.Font, size: 24, Ink));
        balance = Root.Child("Balance", 26, 142, 309, 57).AddLabel(Style(art.Font, size: 34, Ink));
        viewShop = AddButton("ViewShop", new SlotBox(26, 215, 309, 56), openShop);

        shell.GetOrAdd<NativeCommerceResizeWatcher>().Changed += () => Fit(shell);
        // The event covers later changes, so the first fit is made directly.
        Fit(shell);
    }

    public Node Root { get; }

    public void Bind(long coins, string locale)
    {
        title.SetText(CommerceTexts.WalletTitle.In(locale));
        balance.SetText(LocalNumber.Grouped(locale, coins));
        viewShop.SetText(CommerceTexts.ViewShop.In(locale));
    }

    // At its own size the card is wider than the narrow layout.
    void Fit(Node shell) => Root.Scale = new Vector2(Math.Clamp((shell.Rect.Width - ScreenMargin) / Width, 0.1f, 1));

    /// <summary>
    /// Returns the label and not the button, so that the caller can set its text.
    /// </summary>
    Label AddButton(string name, SlotBox box, Action pressed)
    {
        var button = Root.Child(name, box);
        button.AddSurface(art.Assets.Rounded(), Red);
        button.AddButton(pressed);
        return button.Child("Label", new Insets(Left: 3, Bottom: 0, Right: 3, Top: 0)).AddLabel(Style(art.Font, ButtonFontSize, Ivory));
    }
}
