using Zelk.Platform;

namespace Zelk.UiToolkit;

/// <summary>
/// The preference store as settings use it: every change is saved at once, so that it survives a kill. When the disk
/// fails, the setting still holds for the running app.
/// </summary>
static class StoredSettings
{
    static Preferences Store => Engine.Current.Services.Get<Preferences>();

    public static int ReadInteger(string key, int fallback) => Store.GetInteger(key, fallback);

    public static string ReadText(string key) => Store.GetText(key);

    public static void Write(string key, bool on)
    {
        Store.SetInteger(key, on ? 1 : 0);
        Store.Save();
    }

    public static void Write(string key, string text)
    {
        Store.SetText(key, text);
        Store.Save();
    }
}
