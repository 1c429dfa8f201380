using System.Numerics;

namespace Zelk.Platform;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}

public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position);

/// <summary>
/// The raw input of the current frame, in screen pixels with y upwards. The host reports events at any time; each frame takes
/// them up to the next press or release, so that a click within one frame still shows as a press and then a release.
/// </summary>
public sealed class Input
{
    readonly Queue<PointerReport> reports = new();
    readonly List<Touch> touches = [];
    readonly List<Keystroke> keystrokes = [];
    readonly List<Keystroke> nextKeystrokes = [];
    Vector2 nextWheel;

    public Vector2 MousePosition { get; private set; }

    public bool MouseWentDown { get; private set; }

    /// <summary>Where the mouse went down this frame, its place in a run of quick clicks at one spot.</summary>
    public int MouseClicks { get; private set; } = 1;

    public bool MouseIsDown { get; private set; }

    public bool MouseWentUp { get; private set; }

    /// <summary>Notches turned in this frame; y is positive away from the player.</summary>
    public Vector2 Wheel { get; private set; }

    /// <summary>The fingers on the screen, oldest first. The mouse is not among them.</summary>
    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>This frame's keys and typed text, in order.</summary>
    public IReadOnlyList<Keystroke> Keystrokes => keystrokes;

    /// <summary>What the input method is composing, as the host reports it; empty when nothing.</summary>
    public string Composition { get; set; } = "";

    public bool WasPressed(Key key) => IndexOf(key) >= 0;

    /// <summary>Whether the key was pressed in this frame; if so, nobody who asks later sees it.</summary>
    public bool Consume(Key key)
    {
        var index = IndexOf(key);
        if (index >= 0)
        {
            keystrokes.RemoveAt(index);
        }

        return index >= 0;
    }

    public void ReportMouseMove(Vector2 position) =>
        reports.Enqueue(new PointerReport(new Touch(0, TouchPhase.Moved, position), IsMouse: true, Clicks: 1));

    /// <param name="clicks">For a press, its place in a run of quick clicks at one spot: 2 for the second of a double click.</param>
    public void ReportMouseButton(Vector2 position, bool down, int clicks = 1) =>
        reports.Enqueue(new PointerReport(new Touch(0, down ? TouchPhase.Began : TouchPhase.Ended, position), IsMouse: true, clicks));

    public void ReportTouch(Touch touch) => reports.Enqueue(new PointerReport(touch, IsMouse: false, Clicks: 1));

    public void ReportWheel(Vector2 notches) => nextWheel += notches;

    public void ReportKey(Key key, KeyModifiers modifiers = KeyModifiers.None, bool isRepeat = false) =>
        nextKeystrokes.Add(new Keystroke(key, modifiers, IsRepeat: isRepeat));

    public void ReportText(string text) => nextKeystrokes.Add(new Keystroke(Key.None, Text: text));

    internal void BeginFrame()
    {
        (MouseWentDown, MouseWentUp) = (false, false);
        (Wheel, nextWheel) = (nextWheel, Vector2.Zero);
        keystrokes.Clear();
        keystrokes.AddRange(nextKeystrokes);
        nextKeystrokes.Clear();
        AgeTouches();
        while (reports.TryDequeue(out var report))
        {
            Apply(report);
            if (report.Touch.Phase is not (TouchPhase.Moved or TouchPhase.Stationary))
            {
                break;
            }
        }
    }

    /// <summary>Forgets every press without a release: the window may never hear of one.</summary>
    internal void ReleaseAll()
    {
        reports.Clear();
        touches.Clear();
        MouseIsDown = false;
    }

    int IndexOf(Key key)
    {
        for (var i = 0; i < keystrokes.Count; i++)
        {
            if (keystrokes[i].Key == key && !keystrokes[i].IsRepeat)
            {
                return i;
            }
        }

        return -1;
    }

    void AgeTouches()
    {
        touches.RemoveAll(static touch => touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled);
        for (var i = 0; i < touches.Count; i++)
        {
            touches[i] = touches[i] with { Phase = TouchPhase.Stationary };
        }
    }

    void Apply(PointerReport report)
    {
        if (report.IsMouse)
        {
            ApplyMouse(report.Touch);
            MouseClicks = MouseWentDown ? report.Clicks : MouseClicks;
        }
        else
        {
            ApplyTouch(report.Touch);
        }
    }

    void ApplyMouse(Touch mouse)
    {
        MousePosition = mouse.Position;
        MouseWentDown = mouse.Phase == TouchPhase.Began;
        MouseWentUp = mouse.Phase == TouchPhase.Ended && MouseIsDown;
        MouseIsDown = MouseWentDown || (MouseIsDown && !MouseWentUp);
    }

    void ApplyTouch(Touch touch)
    {
        var index = touches.FindIndex(known => known.Id == touch.Id);
        if (index >= 0)
        {
            touches[index] = touch;
        }
        else if (touch.Phase == TouchPhase.Began)
        {
            touches.Add(touch);
        }
    }

    readonly record struct PointerReport(Touch Touch, bool IsMouse, int Clicks);
}
