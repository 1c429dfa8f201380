/*
 * Runs the panel that edits the own profile, showing one of three pages at a time: name, avatars
 * or purchase. Reset supplies the profile; until then the pages do not open. A tap is checked
 * against that profile by NativeProfileAction, and the resulting request goes out through Submit,
 * which sets Busy and locks the controls. Reset or ShowActionError ends the wait. Every change of
 * page goes through Display.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>
/// The panel in which the own name or avatar is changed. It only builds requests: once one is out, nothing in it reacts until the
/// sheet is bound again or told of an error.
/// </summary>
sealed class ProfileEditor
{
    // An error takes the place of the rules above the save button, or lies along the bottom of the avatars.
    static readonly SlotBox ErrorOverName = new(20, 136, 319, 60);
    /// <summary>
    /// Ends at 184 + 60 = 244, just inside the avatar page, which ends at 45 + 201 = 246.
    /// </summary>
    static readonly SlotBox ErrorOverAvatars = ErrorOverName with { Y = 184 };

    readonly ProfileKit kit;
    readonly ProfileOutlets outlets;
    readonly Node root;
    readonly Label title;
    readonly Button close;
    readonly NameForm name;
    readonly AvatarGrid avatars;
    readonly PurchaseDialog purchase;
    readonly Node error;
    readonly Label errorText;

    public ProfileEditor(Node sheet, ProfileKit kit, ProfileOutlets outlets)
    {
        this.kit = kit;
        this.outlets = outlets;
        root = kit.Surface(sheet.Child("ProfileEditor", 13, 187, 359, 254), ProfileColors.Editor);
        title = kit.Text(root.Child("Title", 15, 9, 286, 29), size: 17, ProfileColors.LightGold);
        close = kit.SignButton(root.Child("Close", 313, 8, 34, 31), "×", Close);
        name = new NameForm(root, kit, SaveName);
        avatars = new AvatarGrid(root, kit, Choose);
        purchase = new PurchaseDialog(root, kit, Buy, CancelPurchase);
        error = kit.Surface(root.Child("ActionError", ErrorOverName), new PanelLook(ProfileColors.LossFill, ProfileColors.Error));
        errorText = kit.Text(error.Child("Label", new Insets(10, 3, 10, 3)), size: 12, ProfileColors.Error);
    }

    public NativeProfileCatalog? Profile { get; private set; }

    /// <summary>
    /// The view reads this too, and refuses its own close button while it is true.
    /// </summary>
    public bool Busy { get; private set; }

    /// <summary>Closes the editor, and makes this the profile that the next edit starts from.</summary>
    public void Reset(NativeProfileCatalog? profile)
    {
        Profile = profile;
        // A fresh profile is also how a successful edit ends, so the lock has to be lifted here.
        SetActionBusy(false);
        Display(page: null);
    }

    public void OpenName()
    {
        if (!Busy && Profile is { } profile && profile.MayRename(root.Engine.Clock.UtcNow))
        {
            outlets.Cue("profile-name-edit");
            kit.Write(title, EditorTexts.NameTitle);
            // Filled in at each opening, so a name typed earlier and given up does not come back.
            name.Text = profile.DisplayName;
            Display(name.Root);
        }
    }

    public void OpenAvatars() => ShowAvatars("profile-avatar-edit");

    public void ShowActionError(string message)
    {
        SetActionBusy(false);
        // The purchase page shows the message itself, so the shared error box stays hidden.
        if (purchase.Root.Active)
        {
            purchase.Explain(message);
            return;
        }

        errorText.SetText(message);
        error.Place(name.Root.Active ? ErrorOverName : ErrorOverAvatars).Active = true;
    }

    void ShowAvatars(string cue)
    {
        // Also the way back from the purchase page. The tiles are painted before the page is
        // shown, so they match the current profile.
        if (!Busy && Profile is { HasEditMetadata: true } profile)
        {
            outlets.Cue(cue);
            kit.Write(title, EditorTexts.AvatarTitle);
            avatars.Paint(profile);
            Display(avatars.Root);
        }
    }

    void Display(Node? page)
    {
        name.Root.Active = page == name.Root;
        avatars.Root.Active = page == avatars.Root;
        purchase.Root.Active = page == purchase.Root;
        // A change of page drops the old error, so an error must be shown after Display, not
        // before it.
        error.Active = false;
        root.Active = page is not null;
    }

    void Close()
    {
        outlets.Cue("profile-edit-close");
        Display(page: null);
    }

    void SaveName()
    {
        outlets.Cue("profile-name-save");
        // Checked against the clock again at the tap, since time has passed since the page was
        // opened.
        if (NativeProfileAction.TryRename(Profile, name.Text, root.Engine.Clock.UtcNow) is { } rename)
        {
            Submit(rename);
        }
        else
        {
            ShowActionError(EditorTexts.RenameRefused.In(kit.Locale));
        }
    }

    void Choose(int avatar)
    {
        // An avatar that cannot simply be put on leads to the purchase page, even when it cannot
        // be bought; the page is then told that it is not affordable.
        if (NativeProfileAction.TryEquip(Profile, avatar) is { } equip)
        {
            outlets.Cue("profile-avatar-select");
            Submit(equip);
        }
        else
        {
            outlets.Cue("profile-avatar-preview");
            purchase.Offer(avatar, affordable: NativeProfileAction.TryPurchase(Profile, avatar) is not null);
            Display(purchase.Root);
        }
    }

    void Buy(int avatar)
    {
        // Without a valid purchase the tap does nothing, not even a cue.
        if (NativeProfileAction.TryPurchase(Profile, avatar) is { } action)
        {
            outlets.Cue("profile-avatar-purchase");
            Submit(action);
        }
    }

    void CancelPurchase() => ShowAvatars("profile-edit-close");

    void Submit(NativeProfileAction action)
    {
        error.Active = false;
        // Must come before the request goes out. If the receiver answers within the call, its
        // answer clears Busy; setting it afterwards would leave the editor locked.
        SetActionBusy(true);
        outlets.Submit(action);
    }

    /// <summary>
    /// The single place where Busy changes, so the flag and the controls of all pages stay in step,
    /// hidden pages included.
    /// </summary>
    void SetActionBusy(bool busy)
    {
        Busy = busy;
        close.Interactable = !busy;
        name.SetBusy(busy);
        avatars.SetBusy(busy);
        purchase.SetBusy(busy);
    }
}
