namespace Zelk.Content;

/// <summary>Every resource of the build, in the order of their entry names. Identical pictures are still listed under each path.</summary>
public sealed class Inventory
{
    readonly SortedDictionary<string, Resource> resources = new(StringComparer.Ordinal);

    public IReadOnlyCollection<Resource> All => resources.Values;

    public Resource? Find(ContentKind kind, string path) => resources.GetValueOrDefault(Resource.NameOf(kind, path));

    public void Add(string maker, IEnumerable<Resource> made)
    {
        foreach (var resource in made)
        {
            if (!resources.TryAdd(resource.EntryName, resource))
            {
                throw new ContentException($"{maker}: {resource.Kind} \"{resource.Path}\" is written twice");
            }
        }
    }
}
