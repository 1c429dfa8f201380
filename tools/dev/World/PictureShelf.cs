using Zelk.Desktop;

namespace Zelk.Dev;

/// <summary>Plays the player's part in the system's file dialog, with real files in a folder that goes when it is disposed.</summary>
public sealed class PictureShelf : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("zelk-pictures-");
    readonly Queue<TaskCompletionSource<string?>> dialogs = [];

    /// <summary>The options of a client whose dialogs stay open until they are answered here, the oldest first.</summary>
    public ClientOptions Client => new() { ChoosePicture = OpenDialog };

    public string PathOf(string name) => Path.Combine(folder.FullName, name);

    public void Choose(string name) => dialogs.Dequeue().SetResult(PathOf(name));

    public void Choose(string name, byte[] content)
    {
        File.WriteAllBytes(PathOf(name), content);
        Choose(name);
    }

    public void Cancel() => dialogs.Dequeue().SetResult(null);

    /// <summary>Answers as a system without a file dialog does.</summary>
    public void Fail() => dialogs.Dequeue().SetException(new NotSupportedException());

    public void Dispose() => folder.Delete(recursive: true);

    Task<string?> OpenDialog()
    {
        var dialog = new TaskCompletionSource<string?>();
        dialogs.Enqueue(dialog);
        return dialog.Task;
    }
}
