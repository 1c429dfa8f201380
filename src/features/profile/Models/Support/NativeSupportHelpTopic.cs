using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>A subject of the built-in help.</summary>
/// <param name="Id">Names its button.</param>
/// <param name="Category">The category that a request started from it has at first.</param>
/// <param name="Art">The short name of its picture.</param>
/// <param name="Title">Its name.</param>
/// <param name="Hint">A line about what it covers.</param>
/// <param name="Articles">Its questions, in the order shown.</param>
public sealed record NativeSupportHelpTopic(
    string Id,
    string Category,
    string Art,
    NativeSupportHelpText Title,
    NativeSupportHelpText Hint,
    IReadOnlyList<NativeSupportHelpArticle> Articles);

/// <summary>One question and its answer.</summary>
public sealed record NativeSupportHelpArticle(string Id, NativeSupportHelpText Title, NativeSupportHelpText Body);

/// <summary>A help text in the three languages. Unlike a <see cref="Phrase"/>, it reads English in an unknown locale.</summary>
public sealed record NativeSupportHelpText(string Fa, string En, string Ru)
{
    public string In(string? locale) => locale switch
    {
        Locales.Persian => Fa,
        Locales.Russian => Ru,
        _ => En,
    };
}
