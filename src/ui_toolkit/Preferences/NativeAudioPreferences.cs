namespace Zelk.UiToolkit;

/// <summary>The switches for sound, music and vibration. The store is read once, so the whole app shares one instance.</summary>
public sealed class NativeAudioPreferences
{
    public const string AppKeyPrefix = "zelk-vanto.native-test.audio.v1";

    readonly string prefix;
    bool sound;
    bool music;
    bool vibration;

    public NativeAudioPreferences(string? keyPrefix)
    {
        if (string.IsNullOrEmpty(keyPrefix))
        {
            throw new ArgumentException("A scoped settings key is required", nameof(keyPrefix));
        }

        prefix = keyPrefix;
        sound = Read("sound");
        music = Read("music");
        vibration = Read("vibration");
    }

    public event Action? Changed;

    public bool Sound => sound;

    public bool Music => music;

    public bool Vibration => vibration;

    /// <summary>True when a switch changed; a choice that is no audio switch changes nothing.</summary>
    public bool Set(NativeSettingsChoice choice, bool value) => choice switch
    {
        NativeSettingsChoice.Sound => Change(ref sound, "sound", value),
        NativeSettingsChoice.Music => Change(ref music, "music", value),
        NativeSettingsChoice.Vibration => Change(ref vibration, "vibration", value),
        _ => false,
    };

    bool Read(string name) => StoredSettings.ReadInteger($"{prefix}.{name}", fallback: 1) != 0;

    bool Change(ref bool current, string name, bool value)
    {
        if (current == value)
        {
            return false;
        }

        current = value;
        StoredSettings.Write($"{prefix}.{name}", value);
        Changed?.Invoke();
        return true;
    }
}
