/*
 * Only composes paths and creates nothing; the profiles share one server folder.
 */
namespace Zelk.Desktop;

/// <summary>What lies where in the folder that <c>--data-dir</c> names.</summary>
public static class DataFolders
{
    /// <summary>
    /// DoNotVerify gives the path even if that folder does not exist yet.
    /// </summary>
    public static string Default => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Zelk");

    public static string Server(string data) => Path.Combine(data, "server");

    public static string Profile(string data, string name) => Path.Combine(data, "profiles", name);
}
