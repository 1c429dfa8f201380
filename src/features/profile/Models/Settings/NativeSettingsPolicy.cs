using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>Turns a tap on the settings sheet into the next values.</summary>
public static class NativeSettingsPolicy
{
    /// <summary>False, with <paramref name="next"/> the same as before, when the choice is not enabled or changes nothing.</summary>
    public static bool TrySelect(
        NativeSettingsSnapshot current, NativeSettingsCapability enabled, NativeSettingsChoice choice, out NativeSettingsSnapshot next)
    {
        ArgumentNullException.ThrowIfNull(current);
        var chosen = Allows(enabled, choice) ? Apply(current, choice) : current;
        var changed = chosen != current;
        next = changed ? chosen : current;
        return changed;
    }

    internal static bool Allows(NativeSettingsCapability enabled, NativeSettingsChoice choice) => (enabled & GroupOf(choice)) != 0;

    internal static NativeSettingsSnapshot Apply(NativeSettingsSnapshot current, NativeSettingsChoice choice) => choice switch
    {
        NativeSettingsChoice.Sound => current with { Sound = !current.Sound },
        NativeSettingsChoice.Music => current with { Music = !current.Music },
        NativeSettingsChoice.Vibration => current with { Vibration = !current.Vibration },
        NativeSettingsChoice.LightMode => current with { LightMode = !current.LightMode },
        NativeSettingsChoice.CardTap => current with { CardMode = NativeCardPreferences.Click },
        NativeSettingsChoice.CardDrag => current with { CardMode = NativeCardPreferences.Drag },
        NativeSettingsChoice.LanguageFa => current with { Locale = Locales.Persian },
        NativeSettingsChoice.LanguageEn => current with { Locale = Locales.English },
        NativeSettingsChoice.LanguageRu => current with { Locale = Locales.Russian },
        _ => current,
    };

    /// <summary>The group's name is also that of the choice's row on the sheet.</summary>
    internal static NativeSettingsCapability GroupOf(NativeSettingsChoice choice) => choice switch
    {
        NativeSettingsChoice.Sound => NativeSettingsCapability.Sound,
        NativeSettingsChoice.Music => NativeSettingsCapability.Music,
        NativeSettingsChoice.Vibration => NativeSettingsCapability.Vibration,
        NativeSettingsChoice.CardTap or NativeSettingsChoice.CardDrag => NativeSettingsCapability.CardPlay,
        NativeSettingsChoice.LightMode => NativeSettingsCapability.LightMode,
        >= NativeSettingsChoice.LanguageFa and <= NativeSettingsChoice.LanguageRu => NativeSettingsCapability.Language,
        _ => NativeSettingsCapability.None,
    };
}
