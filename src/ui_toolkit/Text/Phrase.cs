namespace Zelk.UiToolkit;

/// <summary>One text in the app's three languages, in logical order: it is shaped only when it is put on a label.</summary>
public sealed record Phrase(string Fa, string En, string Ru)
{
    /// <summary>The text for a locale. Anything but "en" and "ru" reads Persian.</summary>
    public string In(string? locale) => locale switch
    {
        Locales.English => En,
        Locales.Russian => Ru,
        _ => Fa,
    };

    /// <summary>
    /// The text for a locale with its {0}, {1}… filled in. Write numbers with <see cref="LocalNumber"/> first; a number that a
    /// word of the text agrees with is given as a <see cref="Count"/>. An English or Russian text that a Persian value
    /// joins still reads from the left.
    /// </summary>
    public string Format(string? locale, params ReadOnlySpan<object?> values)
    {
        var text = string.Format(new CountFormatter(locale), In(locale), values);
        return locale is Locales.English or Locales.Russian ? OnlinePersianText.LeftToRight(text) : text;
    }
}
