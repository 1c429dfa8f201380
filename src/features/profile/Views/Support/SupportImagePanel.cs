using Zelk.Connection;
using Zelk.Platform;
using Zelk.UiToolkit;
using static Zelk.Features.Profile.SupportColors;

namespace Zelk.Features.Profile;

/// <summary>Shows one picture over the whole sheet, and owns its texture for that long.</summary>
sealed class SupportImagePanel
{
    readonly SupportKit kit;
    readonly Node root;
    readonly Picture picture;
    readonly Label status;

    public SupportImagePanel(Node sheet, SupportKit kit)
    {
        this.kit = kit;
        root = kit.Surface(sheet.Child("ImagePreview"), Night, Gold);
        root.CatchTouches();
        kit.Frame(root);
        kit.CloseButton(root.Child("Close", 8, 8, 44, 44), new SlotBox(9, 9, 35, 35), CloseImage);
        picture = root.Child("ImageBounds", new Insets(Left: 12, Bottom: 24, Right: 12, Top: 62)).Child("Picture").AddIcon(sprite: null);
        status = root.Child("Status", 62, 8, 280, 44).AddLabel(kit.Style(12, Cream));
        root.Active = false;
    }

    public bool IsOpen => root.Active;

    /// <summary>Rises whenever the panel closes or shows something else, so that a late download is not put in its place.</summary>
    public int Version { get; private set; }

    public void ShowLoading() => Open(texture: null, SupportTexts.ImageLoading);

    public void Show(NativeSupportImage? image)
    {
        var texture = NativeSupportImagePicker.Texture(image);
        Open(texture, texture is null ? SupportTexts.ImageUnavailable : SupportTexts.ImageShown);
    }

    public void CloseImage()
    {
        Version++;
        root.Active = false;
        picture.Sprite?.Texture.Destroy();
        picture.Sprite = null;
    }

    void Open(Texture? texture, Phrase caption)
    {
        CloseImage();

        // A picture can arrive while the player is typing, and the keys must not go on into a field that is out of sight.
        NativeKeyboardDismiss.Dismiss();
        picture.Sprite = texture is null ? null : new Sprite(texture);
        picture.Enabled = texture is not null;
        status.SetText(kit[caption]);
        root.BringToFront();
        root.Active = true;
    }
}
