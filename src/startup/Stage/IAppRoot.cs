namespace Zelk.Startup;

/// <summary>What the start-up stage needs to know of the app that it launches.</summary>
public interface IAppRoot
{
    /// <summary>Whether the root came up whole. Read right after attaching it; false counts against the mounted content.</summary>
    bool ContentReady { get; }

    /// <summary>Whether the app is still on its first connection screen.</summary>
    bool IsConnecting { get; }

    /// <summary>
    /// Called once the stage holds the app built ahead still: the app may begin its first connection now, as long as it only
    /// reads until it is let go. An app that does nothing here begins once it is let go.
    /// </summary>
    void BeginHeld()
    {
    }
}
