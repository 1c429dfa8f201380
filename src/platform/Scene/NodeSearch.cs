namespace Zelk.Platform;

/// <summary>Finding nodes and components in the tree.</summary>
public static class NodeSearch
{
    /// <summary>The child of that name, active or not; "A/B" goes down several levels.</summary>
    public static Node? Find(this Node node, ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (name.SequenceEqual(child.Name))
            {
                return slash < 0 ? child : child.Find(path[(slash + 1)..]);
            }
        }

        return null;
    }

    /// <summary>Whether the node is <paramref name="ancestor"/> or lies below it.</summary>
    public static bool IsWithin(this Node node, Node ancestor) => node == ancestor || (node.Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The node and everything below it, inactive nodes included, in drawing order.</summary>
    public static IEnumerable<Node> Subtree(this Node node)
    {
        var pending = new Stack<Node>([node]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (var i = next.Children.Count - 1; i >= 0; i--)
            {
                pending.Push(next.Children[i]);
            }
        }
    }

    /// <summary>Every component of that type on the node and below it, inactive ones included.</summary>
    public static IEnumerable<T> GetAllBelow<T>(this Node node) => node.Subtree().SelectMany(each => each.Components).OfType<T>();

    /// <summary>The nearest component of that type on the node or above it.</summary>
    public static T? GetAbove<T>(this Node node)
        where T : class => node.Get<T>() ?? node.Parent?.GetAbove<T>();

    public static T GetOrAdd<T>(this Node node)
        where T : Component, new() => node.Get<T>() ?? node.Add<T>();
}
