/*
 * Supplies the styles, panels, images, buttons and translated text from which the parts of the
 * profile sheet are built, and holds the one locale they share. Captions with fixed wording are
 * registered in a list when built, and Speak rewrites them in the new language. Values that depend
 * on a profile are not in that list, so their owners must write them again after Speak. The kit
 * owns its panel art and assets, and ProfileSheet disposes of it.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>The building blocks of the profile sheet, and the language that all its parts speak.</summary>
sealed class ProfileKit(Font font) : IDisposable
{
    public const string CoinIcon = "Table/OnlineReference/coin-icon";

    const float CoinGap = 6;
    const int SignSize = 16;

    readonly PanelArt panels = new();
    readonly NativeAppAssets assets = new();
    readonly List<(Label Label, Phrase Text)> captions = [];

    public string Locale { get; private set; } = Locales.Persian;

    /// <summary>
    /// Locale must be set before the loop, because Write reads it to pick the wording.
    /// </summary>
    public void Speak(string locale)
    {
        Locale = locale;
        captions.ForEach(caption => Write(caption.Label, caption.Text));
    }

    public LabelStyle Style(int size, Color color) => new(font, size, color);

    public Label Text(Node node, int size, Color color, string? text = null) => node.AddLabel(Style(size, color), text);

    /// <summary>A label whose words never change but for their language.</summary>
    public void Caption(Node node, int size, Color color, Phrase text) => captions.Add((Text(node, size, color), text));

    public void Write(Label label, Phrase text) => label.SetText(text.In(Locale));

    public string Number(long value) => LocalNumber.Grouped(Locale, value);

    /// <summary>
    /// Art is required here: a path that finds nothing throws at once instead of leaving an empty
    /// picture.
    /// </summary>
    public Sprite Image(string path) =>
        assets.FindSource(path) ?? throw new InvalidOperationException($"First-party profile art missing: {path}");

    /// <summary>
    /// The index goes straight into the path, so an avatar number without art throws through Image.
    /// </summary>
    public Sprite Portrait(int avatar) => Image($"App/Source/avatar-{avatar}");

    /// <summary>
    /// The panel art is made for the node's current size, so the node needs its final size before
    /// this call.
    /// </summary>
    public Node Surface(Node node, PanelLook look) => node.AddPicture(panels.For(node.Size, look)).Node;

    /// <summary>Lays painted tiling and goldwork over a panel.</summary>
    public void Adorn(Node panel, string ornament) => panel.Child("Ornament").AddPicture(Image($"App/Source/Profile/{ornament}"));

    /// <summary>The gold button of a panel's main action.</summary>
    public ProfileButton MainButton(Node node, Phrase? caption, Action tapped) =>
        Captioned(Control(node, ProfileColors.MainButton, ProfileColors.Deep, tapped), caption);

    public ProfileButton QuietButton(Node node, Phrase caption, Action tapped) =>
        Captioned(Control(node, ProfileColors.QuietButton, ProfileColors.Cream, tapped), caption);

    /// <summary>A small button that bears one sign.</summary>
    public Button SignButton(Node node, string sign, Action tapped)
    {
        var control = Control(node, ProfileColors.QuietButton, ProfileColors.LightGold, tapped);
        Style(SignSize, ProfileColors.LightGold).ApplyTo(control.Caption);
        // The sign is the same in every language and is therefore not registered as a caption, so
        // Speak leaves it alone.
        control.Caption.SetText(sign);
        return control.Button;
    }

    /// <summary>Centres a coin and the amount after it in a box, as one group.</summary>
    public void LayoutCurrency(Label amount, Node coin, SlotBox box, float iconSize, int fontSize)
    {
        (Style(fontSize, ProfileColors.LightGold) with { ShrinksTo = null, Confined = false }).ApplyTo(amount);
        // The amount must already hold its text, since its width is measured here. With
        // PurchaseDialog's box (X 99, width 225) and a 28 wide coin, the label may take at most
        // 225 - 28 - 12 = 185. A measured width of 60 becomes 64, so left is 99 + (225 - 28 - 6 -
        // 64) / 2 = 162.5 and the label starts at 196.5.
        var width = Math.Min(box.Width - iconSize - (2 * CoinGap), MathF.Ceiling(amount.PreferredWidth) + 4);
        var left = box.X + ((box.Width - iconSize - CoinGap - width) / 2);
        coin.PlaceFromTopLeft(left, box.Y + ((box.Height - iconSize) / 2), iconSize, iconSize);
        amount.Node.PlaceFromTopLeft(left + iconSize + CoinGap, box.Y, width, box.Height);
    }

    public void Dispose()
    {
        panels.Dispose();
        assets.Dispose();
    }

    ProfileButton Control(Node node, PanelLook look, Color ink, Action tapped) =>
        new(Surface(node, look).AddButton(tapped), Text(node.Child("Label", Insets.All(1)), size: 16, ink));

    ProfileButton Captioned(ProfileButton control, Phrase? caption)
    {
        // A button without a caption stays out of the list, and its owner writes the text itself,
        // as PurchaseDialog does for a caption that changes with its state.
        if (caption is not null)
        {
            captions.Add((control.Caption, caption));
        }

        return control;
    }
}

sealed record ProfileButton(Button Button, Label Caption);
