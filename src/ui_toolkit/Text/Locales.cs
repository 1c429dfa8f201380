namespace Zelk.UiToolkit;

/// <summary>The app's three languages. Locales are compared exactly, so "EN" is not English.</summary>
public static class Locales
{
    public const string Persian = "fa";
    public const string English = "en";
    public const string Russian = "ru";

    public static IReadOnlyList<string> All { get; } = [Persian, English, Russian];

    public static bool IsPersian(string? locale) => locale == Persian;
}
