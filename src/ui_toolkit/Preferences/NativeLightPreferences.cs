namespace Zelk.UiToolkit;

/// <summary>Whether the table leaves out its costlier effects. The whole app shares one instance.</summary>
public sealed class NativeLightPreferences
{
    const string Key = "zelk-vanto.native-test.light-mode.v1";

    public bool Enabled { get; private set; } = StoredSettings.ReadInteger(Key, fallback: 0) == 1;

    public void Set(bool enabled)
    {
        if (enabled != Enabled)
        {
            Enabled = enabled;
            StoredSettings.Write(Key, enabled);
        }
    }
}
