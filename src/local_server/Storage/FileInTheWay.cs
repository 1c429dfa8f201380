namespace Zelk.LocalServer;

/// <summary>The words for a folder that stands where one of the program's own files belongs, wherever that file is written.</summary>
public static class FileInTheWay
{
    public static string Reason(string path) => $"\"{path}\" is a folder where a file belongs; move it out of the way.";
}
