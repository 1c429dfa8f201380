namespace Zelk.UiToolkit;

/// <summary>What the player can choose on the settings screen.</summary>
public enum NativeSettingsChoice
{
    Sound,
    Music,
    Vibration,
    CardTap,
    CardDrag,
    LightMode,
    LanguageFa,
    LanguageEn,
    LanguageRu,
}
