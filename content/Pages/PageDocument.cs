namespace Zelk.Content;

/// <summary>A page layout file as the menu canvas reads it.</summary>
sealed record PageDocument(
    string Locale, int Width, string Route, string? Tone, string? Phase, float Height, PageScroll? Scroll, IReadOnlyList<PageNode> Nodes)
{
    public int Version { get; } = 1;

    public string ResourcePath() => $"App/Source/{Locale}-{Width}-{Route}" + (Tone is null ? "" : $"-{Tone}-{Phase}");
}

/// <summary>Nodes above <paramref name="Top"/> stay in place while the rest of the page scrolls.</summary>
sealed record PageScroll(float Top, float ContentHeight);

sealed record PageHitArea(float X, float Y, float Width, float Height);

sealed record PageNode(string Id, string Kind, float X, float Y, float Width, float Height)
{
    public string? Command { get; init; }

    public PageHitArea? Hit { get; init; }

    public string? Resource { get; init; }

    public string? SelectedResource { get; init; }

    public float? FontSize { get; init; }

    public int? FontWeight { get; init; }

    public string? Color { get; init; }

    public string? TextAlign { get; init; }

    public string? Direction { get; init; }

    public string? Placeholder { get; init; }
}
