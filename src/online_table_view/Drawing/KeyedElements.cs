using Zelk.Platform;

namespace Zelk.OnlineTableView;

/// <summary>
/// The retained objects behind immediate-mode drawing. An element is made, under its key as its name, when it is first drawn, and
/// is hidden at the end of any frame that did not draw it.
/// </summary>
sealed class KeyedElements<T>(Node parent, Func<Node, T> create)
{
    readonly Dictionary<string, Entry> entries = [];

    public IEnumerable<T> All => entries.Values.Select(entry => entry.Element);

    public T Show(string key)
    {
        if (!entries.TryGetValue(key, out var entry))
        {
            var node = new Node(key, parent);
            entries[key] = entry = new Entry(node, create(node));
        }

        entry.Touched = true;
        entry.Node.Active = true;
        return entry.Element;
    }

    public void Hide(string key) => entries.GetValueOrDefault(key)?.Node.Active = false;

    public void EndFrame()
    {
        foreach (var entry in entries.Values)
        {
            entry.Node.Active &= entry.Touched;
            entry.Touched = false;
        }
    }

    sealed class Entry(Node node, T element)
    {
        public Node Node => node;

        public T Element => element;

        public bool Touched { get; set; }
    }
}
