using System.Numerics;

namespace Zelk.Platform;

/// <summary>Acts on a headless client as a player does: through the raw input and the real hit test, a frame at a time.</summary>
public static class ScriptedInput
{
    static readonly Vector2[] AimPoints = [new(0.5f, 0.5f), new(0.15f, 0.5f), new(0.85f, 0.5f), new(0.5f, 0.15f), new(0.5f, 0.85f)];

    /// <summary>The active nodes of that name, topmost first. "Sheet/Close" means a "Close" anywhere below a "Sheet".</summary>
    public static IEnumerable<Node> FindAll(this HeadlessHost host, string path)
    {
        var names = path.Split('/');
        return host.Engine.Scene.SelectMany(top => top.Subtree()).Where(node => node.ActiveInScene && Matches(node, names)).Reverse();
    }

    public static Node? Find(this HeadlessHost host, string path) => host.FindAll(path).FirstOrDefault();

    /// <summary>A point of the screen at which a tap reaches the node; none while it is covered, clipped or takes no touches.</summary>
    public static Vector2? AimAt(this HeadlessHost host, Node node)
    {
        var screen = Rect.Between(Vector2.Zero, host.Engine.Display.Size);
        return AimPoints.Select(share => node.PointToScene(node.Rect.Low + node.Rect.Size * share))
            .Where(point => screen.Contains(point) && host.Engine.Pointer.HitAt(point)?.IsWithin(node) == true)
            .Select(point => (Vector2?)point)
            .FirstOrDefault();
    }

    /// <summary>Taps the node of that name, first turning the wheel to bring it into view if it lies in a scroll view.</summary>
    /// <exception cref="InvalidOperationException">A player could not tap it.</exception>
    public static void Tap(this HeadlessHost host, string path)
    {
        var nodes = host.FindAll(path).ToList();
        host.Tap(nodes.Find(node => host.AimAt(node) is not null) ?? nodes.FirstOrDefault()
            ?? throw new InvalidOperationException(
                string.Join(Environment.NewLine, [$"No active node is named \"{path}\".", .. host.Errors])));
    }

    /// <inheritdoc cref="Tap(HeadlessHost, string)"/>
    public static void Tap(this HeadlessHost host, Node node)
    {
        host.ScrollTo(node);
        var cover = host.Engine.Pointer.HitAt(node.BoundsInScene().Center);
        host.TapAt(host.AimAt(node) ?? throw new InvalidOperationException($"A tap on \"{node}\" would hit \"{cover}\"."));
    }

    public static void TapAt(this HeadlessHost host, Vector2 screen, int clicks = 1)
    {
        host.PressAt(screen, clicks);
        host.ReleaseAt(screen);
    }

    /// <param name="clicks">2 for the second press of a double click.</param>
    public static void PressAt(this HeadlessHost host, Vector2 screen, int clicks = 1)
    {
        host.Engine.Input.ReportMouseButton(screen, down: true, clicks);
        host.Step();
    }

    public static void MoveTo(this HeadlessHost host, Vector2 screen)
    {
        host.Engine.Input.ReportMouseMove(screen);
        host.Step();
    }

    public static void ReleaseAt(this HeadlessHost host, Vector2 screen)
    {
        host.Engine.Input.ReportMouseButton(screen, down: false);
        host.Step();
    }

    public static void Drag(this HeadlessHost host, Vector2 from, Vector2 to, int frames = 8)
    {
        host.PressAt(from);
        for (var frame = 1; frame <= frames; frame++)
        {
            host.MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
        }

        host.ReleaseAt(to);
    }

    /// <summary>Turns the wheel with the pointer at a point; positive notches scroll towards the top.</summary>
    public static void TurnWheel(this HeadlessHost host, Vector2 screen, float notches)
    {
        host.Engine.Input.ReportWheel(new Vector2(0, notches));
        host.MoveTo(screen);
    }

    /// <summary>Wheels the scroll views around a node, innermost first, until a tap can reach it.</summary>
    public static void ScrollTo(this HeadlessHost host, Node node)
    {
        for (var view = node.GetAbove<ScrollView>();
            view is not null && host.AimAt(node) is null;
            view = view.Node.Parent?.GetAbove<ScrollView>())
        {
            var window = view.Viewport ?? view.Node;
            if (view.Content?.Parent is { } space && host.AimAt(window) is { } point)
            {
                var away = node.BoundsIn(space).Center - window.BoundsIn(space).Center;
                host.TurnWheel(point, (view.Vertical ? away.Y : -away.X) / view.Sensitivity);
            }
        }
    }

    public static void Press(this HeadlessHost host, Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        host.Engine.Input.ReportKey(key, modifiers);
        host.Step();
    }

    public static void Type(this HeadlessHost host, string text)
    {
        host.Engine.Input.ReportText(text);
        host.Step();
    }

    /// <summary>Taps the text field of that name and types over what it holds.</summary>
    /// <exception cref="InvalidOperationException">The tap gave no field the keyboard.</exception>
    public static void Fill(this HeadlessHost host, string path, string text)
    {
        host.Tap(path);
        if (host.Engine.Typing.Field is null)
        {
            throw new InvalidOperationException($"\"{path}\" is not a text field that can be edited.");
        }

        host.Press(Key.A, KeyModifiers.Shortcut);
        if (text.Length == 0)
        {
            host.Press(Key.Backspace);
        }
        else
        {
            host.Type(text);
        }
    }

    static bool Matches(Node node, string[] names)
    {
        var wanted = names.Length - 2;
        for (var above = node.Parent; above is not null && wanted >= 0; above = above.Parent)
        {
            wanted -= above.Name == names[wanted] ? 1 : 0;
        }

        return node.Name == names[^1] && wanted < 0;
    }
}
