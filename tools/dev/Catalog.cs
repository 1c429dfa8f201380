using System.CommandLine;

namespace Zelk.Dev;

/// <summary>Finds the scenes and benchmarks of this program, so that adding one is adding a file.</summary>
static class Catalog
{
    /// <summary>One instance of every class that derives from the given one, ordered by name.</summary>
    public static IEnumerable<T> Of<T>() => typeof(Catalog).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(T)) && !type.IsAbstract)
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(Activator.CreateInstance)
        .Cast<T>();

    public static Argument<string> Filter(string description) =>
        new("FILTER") { Description = description, DefaultValueFactory = _ => "" };

    /// <summary>Whether a name holds every dot-separated piece of a filter, in any letter case.</summary>
    public static bool Matches(string name, string filter) =>
        filter.Split('.').All(piece => name.Contains(piece, StringComparison.OrdinalIgnoreCase));
}
