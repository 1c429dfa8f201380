namespace Zelk.Platform;

/// <summary>
/// A disk that fails on cue. Creating, writing to, moving and deleting a file each count as one write; a cue names the writes it
/// counts by a piece of their path.
/// </summary>
public sealed class FaultyDisk(IDisk disk) : IDisk
{
    readonly Lock gate = new();
    readonly List<Stream> opened = [];
    Cue? cue;

    /// <summary>The client was killed in the middle of a write; nothing reaches the disk any more.</summary>
    public bool Killed { get; private set; }

    /// <summary>While set, every write fails.</summary>
    public bool Full { get; set; }

    /// <summary>While set, no file can be opened for reading.</summary>
    public bool Unreadable { get; set; }

    /// <summary>Replaces the measured free space.</summary>
    public long? Free { get; set; }

    public string Root => disk.Root;

    /// <summary>Makes one write fail: the next when <paramref name="number"/> is 1.</summary>
    public void FailWrite(int number = 1, string pathPart = "") => cue = new Cue(number, pathPart, Kills: false);

    /// <summary>Kills the client at one write, of which at most the first half happens.</summary>
    public void KillAtWrite(int number = 1, string pathPart = "") => cue = new Cue(number, pathPart, Kills: true);

    public long? Length(string path) => disk.Length(path);

    public Stream OpenRead(string path) => Unreadable ? throw new IOException("The disk cannot be read.") : Track(disk.OpenRead(path));

    public IReadOnlyList<string> FileNames(string folder) => disk.FileNames(folder);

    public long? FreeSpace() => Free ?? disk.FreeSpace();

    public void CreateFolder(string folder) => disk.CreateFolder(folder);

    public Stream Create(string path)
    {
        CountWrite(path);
        return new FaultyFile(this, path, Track(disk.Create(path)));
    }

    public Stream Append(string path) => new FaultyFile(this, path, disk.Append(path));

    public void Move(string source, string target, string? backup = null)
    {
        CountWrite(target);
        disk.Move(source, target, backup);
    }

    public void Delete(string path)
    {
        if (disk.Exists(path))
        {
            CountWrite(path);
            disk.Delete(path);
        }
    }

    /// <summary>Closes what a killed client left open, as the system would.</summary>
    internal void CloseFiles() => opened.ForEach(file => file.Dispose());

    Stream Track(Stream file)
    {
        lock (gate)
        {
            opened.RemoveAll(other => !other.CanRead && !other.CanWrite);
            opened.Add(file);
            return file;
        }
    }

    void CountWrite(string path, Action? writeHalf = null)
    {
        lock (gate)
        {
            if (Killed || Full)
            {
                throw new IOException("The disk takes no writes.");
            }

            if (cue is not { } due || !path.Contains(due.PathPart, StringComparison.Ordinal))
            {
                return;
            }

            cue = due.Number > 1 ? due with { Number = due.Number - 1 } : null;
            if (cue is null)
            {
                writeHalf?.Invoke();
                Killed = due.Kills;
                throw new IOException("The write failed.");
            }
        }
    }

    sealed record Cue(int Number, string PathPart, bool Kills);

    sealed class FaultyFile(FaultyDisk owner, string path, Stream file) : Stream
    {
        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => file.Length;

        public override long Position
        {
            get => file.Position;
            set => throw new NotSupportedException();
        }

        public override void Write(byte[] buffer, int offset, int count)
        {
            owner.CountWrite(path, writeHalf: () => file.Write(buffer, offset, count / 2));
            file.Write(buffer, offset, count);
        }

        public override void Flush() => file.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            file.Dispose();
            base.Dispose(disposing);
        }
    }
}
