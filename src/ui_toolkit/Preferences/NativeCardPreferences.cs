namespace Zelk.UiToolkit;

/// <summary>Whether a card is played by dragging it or by tapping it. The whole app shares one instance.</summary>
public sealed class NativeCardPreferences
{
    public const string Drag = "drag";
    public const string Click = "click";

    const string Key = "zelk-vanto.native-test.card-mode.v1";

    public event Action? Changed;

    public string Mode { get; private set; } = StoredSettings.ReadText(Key) == Click ? Click : Drag;

    public void Set(string mode)
    {
        if (mode is not (Drag or Click))
        {
            throw new ArgumentException("Unknown card method");
        }

        if (mode != Mode)
        {
            Mode = mode;
            StoredSettings.Write(Key, mode);
            Changed?.Invoke();
        }
    }
}
