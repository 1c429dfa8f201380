using Zelk.Platform;

namespace Zelk.Features.Community;

/// <summary>
/// The rows of a list of alliances, kept from one drawing to the next while what they show is unchanged, so that another page
/// adds its own rows and leaves the others alone. Everything else in the list (its notice and footer) is drawn anew.
/// </summary>
sealed class AllianceRowCache(Node list)
{
    readonly Dictionary<string, (Node Row, object Shows)> rows = [];
    readonly HashSet<string> placed = [];
    readonly List<Node> extras = [];

    public Node List => list;

    /// <summary>Starts a drawing: the extras go, the rows wait to be placed again.</summary>
    public void Begin()
    {
        extras.ForEach(extra => extra.Destroy());
        extras.Clear();
        placed.Clear();
    }

    /// <summary>The row of that name at the height, made again only when it would show something else.</summary>
    public void Place(string name, object shows, float y, Func<Node> build)
    {
        placed.Add(name);
        if (rows.TryGetValue(name, out var kept) && Equals(kept.Shows, shows) && !kept.Row.IsDestroyed)
        {
            kept.Row.Position = kept.Row.Position with { Y = -y };
            return;
        }

        if (kept.Row is { IsDestroyed: false })
        {
            kept.Row.Destroy();
        }

        rows[name] = (build(), shows);
    }

    /// <summary>Something drawn for this drawing only.</summary>
    public T Extra<T>(T made)
        where T : Component
    {
        extras.Add(made.Node);
        return made;
    }

    /// <summary>Ends a drawing: the rows that were not placed go.</summary>
    public void End()
    {
        foreach (var name in rows.Keys.Where(name => !placed.Contains(name)).ToList())
        {
            rows[name].Row.Destroy();
            rows.Remove(name);
        }
    }

    public void Clear()
    {
        Begin();
        End();
    }
}
