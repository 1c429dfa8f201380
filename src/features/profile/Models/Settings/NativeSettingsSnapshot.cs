using Zelk.App.State;
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>The values that the settings sheet shows.</summary>
public sealed record NativeSettingsSnapshot
{
    public NativeSettingsSnapshot(bool sound, bool music, bool vibration, string cardMode, bool lightMode, string locale)
    {
        CardMode = cardMode is NativeCardPreferences.Click or NativeCardPreferences.Drag
            ? cardMode
            : throw new ArgumentException("Card mode must be click or drag", nameof(cardMode));
        Locale = NativeAppState.ValidLocale(locale) ? locale : throw new ArgumentException("Language must be fa, en or ru", nameof(locale));
        (Sound, Music, Vibration, LightMode) = (sound, music, vibration, lightMode);
    }

    public bool Sound { get; internal init; }

    public bool Music { get; internal init; }

    public bool Vibration { get; internal init; }

    public string CardMode { get; internal init; }

    public bool LightMode { get; internal init; }

    public string Locale { get; internal init; }

    /// <summary>Whether a switch is on, or a chip is the chosen one of its group.</summary>
    public bool IsOn(NativeSettingsChoice choice) => choice switch
    {
        NativeSettingsChoice.Sound => Sound,
        NativeSettingsChoice.Music => Music,
        NativeSettingsChoice.Vibration => Vibration,
        NativeSettingsChoice.LightMode => LightMode,
        _ => NativeSettingsPolicy.Apply(this, choice) == this,
    };
}
