using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>
/// The sheet that shows one player's profile. It never shows an edit early: the old profile stays until a verified one replaces it.
/// Its panels are painted at the first opening, not at launch.
/// </summary>
public sealed class NativeProfileView : Component
{
    (Node Root, Font Font)? shell;
    ProfileSheet? sheet;
    string locale = Locales.Persian;

    public event Action? Closed;

    public event Action? RetryRequested;

    public event Action<string>? ButtonActivated;

    public event Action<NativeProfileAction>? ActionRequested;

    public bool IsOpen => shell is { Root.Active: true };

    /// <summary>The profile on show; none while the sheet is closed, loading or failed.</summary>
    public NativeProfileCatalog? Profile => sheet?.Editor.Profile;

    public void Build(Node? safeArea, Font? textFont)
    {
        if (safeArea is null || textFont is null)
        {
            throw new ArgumentException("A retained safe area and font are required");
        }

        if (shell is null)
        {
            var root = safeArea.Child("ProfileShell");
            root.Active = false;
            root.AddBackdrop(ProfileColors.Backdrop, CloseFromUi);
            shell = (root, textFont);
        }
    }

    public void ShowLoading(string language) => Present(language).ShowStatus(locale, failed: false);

    public void ShowError(string language) => Present(language).ShowStatus(locale, failed: true);

    public void Bind(NativeProfileCatalog profile, string language)
    {
        ArgumentNullException.ThrowIfNull(profile);
        Present(language).Bind(profile, locale, editable: profile.HasEditMetadata && ActionRequested is not null);
    }

    /// <summary>Shows the outcome of an edit, if it is of the own profile that is on show.</summary>
    public void ApplyVerified(NativeProfileCatalog? profile)
    {
        if (profile is { IsSelf: true } && profile.Id == Profile?.Id)
        {
            Bind(profile, locale);
        }
    }

    /// <summary>Ends the wait for an edit, and says in the editor why nothing changed.</summary>
    public void ShowActionError(string message) => sheet?.Editor.ShowActionError(message);

    /// <summary>Unlike the sheet's own close button, this does not wait for an edit that is under way.</summary>
    public void Hide()
    {
        if (shell is { Root: { Active: true } root })
        {
            sheet?.Editor.Reset(profile: null);
            root.Active = false;
            Closed?.Invoke();
        }
    }

    protected override void OnDestroyed() => sheet?.Dispose();

    ProfileSheet Present(string language)
    {
        var (root, font) = shell ?? throw new InvalidOperationException("Build profile sheet first");
        locale = Locales.Require(language);
        sheet ??= new ProfileSheet(root, font, new ProfileOutlets(CloseFromUi, Retry, Cue, action => ActionRequested?.Invoke(action)));
        root.Active = true;
        root.BringToFront();
        return sheet;
    }

    void Cue(string cue) => ButtonActivated?.Invoke(cue);

    void CloseFromUi()
    {
        if (sheet is not { Editor.Busy: true })
        {
            Cue("profile-close");
            Hide();
        }
    }

    void Retry()
    {
        Cue("profile-retry");
        RetryRequested?.Invoke();
    }
}
