namespace Zelk.Platform;

/// <summary>The on-screen keyboard. A host with a real keyboard provides none.</summary>
public interface ISoftKeyboard
{
    bool Visible { get; }

    /// <summary>A rough height in pixels, for when the viewport cannot be measured.</summary>
    float Height { get; }

    /// <summary>Connects to the phone's own measurement. This, like reading it, may fail.</summary>
    IKeyboardViewport OpenViewport();
}

/// <summary>The phone's class LabKeyboardViewport.</summary>
public interface IKeyboardViewport : IDisposable
{
    /// <summary>The share of the screen's height that the keyboard covers.</summary>
    float ReadFraction();
}
