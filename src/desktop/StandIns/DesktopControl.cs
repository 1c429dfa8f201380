/*
 * Keeps one JSON document per instance, plus the name of the instance accepted last. A read starts
 * with BeginRead, whose token goes to Accept and ReadResult; ReleaseRead retires it.
 */
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.Desktop;

/// <summary>Keeps the accepted control document on disk. A desktop shows no notifications; a launch option stands for a tapped one.</summary>
public sealed class DesktopControl(IDisk disk, ClientOptions options) : ILabAndroidControl
{
    const string Folder = "control";
    const string LastInstanceFile = $"{Folder}/last-instance";

    string? target = options.OpenScreen;
    long latestRead;
    int verdict;

    public int Version() => options.VersionCode;

    public string? LastInstance() => disk.ReadText(LastInstanceFile);

    public string? Cached(string instance) => disk.ReadText(DocumentFile(instance));

    public void Initialize(string instance) => disk.CreateFolder(Folder);

    public long BeginRead(string instance)
    {
        verdict = 0;
        return ++latestRead;
    }

    public void Accept(string instance, string raw, long token)
    {
        // Stands until both writes are done, so a write that throws leaves this read at -1 instead
        // of 1.
        verdict = -1;
        if (token != latestRead)
        {
            return;
        }

        if (Cached(instance) != raw || LastInstance() != instance)
        {
            Initialize(instance);
            disk.WriteAtomic(DocumentFile(instance), raw);
            // Written after the document, so that a failure in between never leaves this name
            // pointing at a document that was not stored.
            disk.WriteAtomic(LastInstanceFile, instance);
        }

        verdict = 1;
    }

    public int ReadResult(string instance, long token) => token == latestRead ? verdict : -1;

    /// <summary>
    /// Moving the counter on makes the token stale: after releasing 3 the counter is 4, and
    /// ReadResult answers -1 for 3.
    /// </summary>
    public void ReleaseRead(string instance, long token) => latestRead += token == latestRead ? 1 : 0;

    public void RequestPermission()
    {
    }

    public string? TakeTarget(string instance) => Interlocked.Exchange(ref target, null);

    public bool OpenUpdate() => NativeAndroidControlPolicy.UpdateUrl(LabTransportPolicy.Channel) is { } link && options.OpenLink(link);

    /// <summary>
    /// Guid.Parse throws on anything but a GUID, and gives its different spellings one file name.
    /// </summary>
    static string DocumentFile(string instance) => $"{Folder}/{Guid.Parse(instance)}.json";
}
