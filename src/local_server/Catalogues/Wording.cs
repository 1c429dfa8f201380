namespace Zelk.Catalogues;

/// <summary>One text of a catalogue in Persian, English and Russian.</summary>
public sealed record Wording(string Fa, string En, string Ru)
{
    /// <summary>The text for "en" or "ru"; Persian for any other locale.</summary>
    public string In(string locale) => locale switch
    {
        "en" => En,
        "ru" => Ru,
        _ => Fa,
    };
}
