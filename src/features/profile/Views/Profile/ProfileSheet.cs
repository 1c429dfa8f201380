/*
 * Assembles the profile panel and switches it between three states: loading, failed and showing a
 * profile. ShowStatus and Bind both go through Switch, which sets the language, resets the editor
 * and decides whether the emblem or the hero and record are visible. Each then sets the loading,
 * error and retry nodes, and Bind fills the hero and the record last. The sheet owns the
 * ProfileKit that its parts share, so it must be disposed of after use.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>The framed panel of the profile, which shows a profile, or says that one is on its way or did not come.</summary>
sealed class ProfileSheet : IDisposable
{
    static readonly Vector2 Size = new(385, 455);

    readonly ProfileKit kit;
    readonly ProfileHero hero;
    readonly ProfileRecord record;
    readonly Node emblem;
    readonly Node loading;
    readonly Node error;
    readonly Node retry;

    public ProfileSheet(Node shell, Font font, ProfileOutlets outlets)
    {
        kit = new ProfileKit(font);
        var sheet = new Node("ProfileSheet", shell) { Size = Size };
        kit.Surface(sheet, ProfileColors.Sheet).CatchTouches();
        kit.Surface(sheet.Child("Inner", 5, 5, 375, 445), ProfileColors.Inner);
        kit.Surface(sheet.Child("HeroGlow", 20, 10, 345, 125), new PanelLook(ProfileColors.HeroGlow, Color.Clear));
        kit.Adorn(sheet, "sheet");

        record = new ProfileRecord(sheet, kit);
        // The editor has to exist before the hero, whose two edit buttons are bound to its
        // methods.
        Editor = new ProfileEditor(sheet, kit, outlets);
        hero = new ProfileHero(sheet, kit, Editor.OpenName, Editor.OpenAvatars);

        emblem = sheet.Child("Emblem", 122.5f, 70, 140, 150).AddPicture(kit.Image("App/Source/Profile/stranger")).Node;
        loading = sheet.Child("Loading", 20, 195, 345, 170);
        kit.Caption(loading.Child("Label", 6, 48, 333, 66), size: 15, ProfileColors.LightGold, ProfileTexts.Loading);
        error = sheet.Child("Error", 20, 188, 345, 140);
        kit.Caption(error.Child("Label", 6, 41, 333, 82), size: 14, ProfileColors.LightGold, ProfileTexts.LoadFailed);
        // Only the button's node is kept, because showing and hiding it along with the error text
        // is all that is done with it later.
        retry = kit.MainButton(sheet.Child("Retry", 111, 340, 163, 41), ProfileTexts.Retry, outlets.Retry).Button.Node;

        // It overlaps the hero's corner, so it comes last.
        kit.SignButton(sheet.Child("Close", 341, 5, 38, 38), "×", outlets.Close);
    }

    public ProfileEditor Editor { get; }

    public void ShowStatus(string locale, bool failed)
    {
        // A null profile hides the hero and record and shows the emblem, so figures from an
        // earlier Bind do not stay on screen behind the status.
        Switch(locale, profile: null);
        loading.Active = !failed;
        error.Active = retry.Active = failed;
    }

    public void Bind(NativeProfileCatalog profile, string locale, bool editable)
    {
        // This must come before the two Bind calls below, which format numbers and choose wording
        // by the kit's locale.
        Switch(locale, profile);
        loading.Active = error.Active = retry.Active = false;
        hero.Bind(profile, editable);
        record.Bind(profile);
    }

    public void Dispose() => kit.Dispose();

    void Switch(string locale, NativeProfileCatalog? profile)
    {
        // The language changes first, so that whatever is written afterwards through the kit
        // already uses it.
        kit.Speak(locale);
        Editor.Reset(profile);
        emblem.Active = profile is null;
        hero.Root.Active = profile is not null;
        record.SetVisible(profile is not null);
    }
}

/// <summary>Where the taps of the profile sheet go.</summary>
sealed record ProfileOutlets(Action Close, Action Retry, Action<string> Cue, Action<NativeProfileAction> Submit);
