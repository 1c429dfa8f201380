namespace Zelk.Content;

/// <summary>Code that makes resources, together with the source files whose change must make them again.</summary>
/// <param name="folder">Its own folder under <c>content/</c>.</param>
/// <param name="uses">Other files and folders that its output depends on, from the repository's root.</param>
public abstract class ContentSource(string folder, string[] uses)
{
    public string Name => GetType().Name;

    public IReadOnlyList<string> Inputs { get; } = [$"content/{folder}", .. uses];

    /// <summary>Every set and finishing step of this program that takes no arguments, so that adding one edits no list.</summary>
    public static IReadOnlyList<ContentSource> FindAll() =>
    [
        .. typeof(ContentSource).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(ContentSource)) && type.GetConstructor([]) is not null)
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(Activator.CreateInstance)
            .OfType<ContentSource>(),
    ];
}

/// <summary>A group of resources that is made, and cached, as one.</summary>
public abstract class ContentSet(string folder, params string[] uses) : ContentSource(folder, uses)
{
    public abstract void Build(ContentWriter output);
}

/// <summary>Runs after all sets whenever anything changed, to check the whole inventory or to add resources derived from it.</summary>
public abstract class FinishingStep(string folder, params string[] uses) : ContentSource(folder, uses)
{
    /// <summary>Steps run from the lowest order up, and each sees what the earlier ones wrote.</summary>
    public virtual int Order => 0;

    public abstract void Finish(Inventory inventory, ContentWriter output);
}
