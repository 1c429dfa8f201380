namespace Zelk.Features.Profile;

/// <summary>The groups of settings that may be changed at present.</summary>
[Flags]
public enum NativeSettingsCapability
{
    None = 0,
    Sound = 1,
    Music = 2,
    Vibration = 4,
    CardPlay = 8,
    LightMode = 16,
    Language = 32,

    /// <summary>Everything that is stored on the device, and so needs no server.</summary>
    Local = Sound | Music | Vibration | CardPlay | LightMode,
    All = Local | Language,
}
