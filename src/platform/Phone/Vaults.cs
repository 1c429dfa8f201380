namespace Zelk.Platform;

/// <summary>A native store of small texts by key. Worker threads call it; a failure of the storage is thrown.</summary>
public interface IRecordVault
{
    /// <summary>The text last written under the key. None means that nothing is stored; a damaged record is never none.</summary>
    string? Read(string binding);

    /// <summary>Replaces the text in one step, and returns once it would survive a crash.</summary>
    void Write(string binding, string text);
}

/// <summary>The vault of the sign-in session, whose text is a secret.</summary>
public interface ILabSessionVault : IRecordVault
{
    /// <summary>Removes the stored session, whatever its key.</summary>
    void Clear();
}

/// <summary>The vault of the admission journals.</summary>
public interface ILabAdmissionVault : IRecordVault;
