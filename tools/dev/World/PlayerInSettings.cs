using Zelk.Features.Profile;
using Zelk.Platform;

namespace Zelk.Dev;

/// <summary>The ways from Home into the player's own profile and settings.</summary>
public static class PlayerInSettings
{
    public static Player OpenProfile(this Player player) => player.Tap("profile").WaitUntilSettled();

    public static Player OpenSettings(this Player player) => player.Tap("quick-settings").WaitUntilSettled();

    /// <summary>In the open deletion dialog, ticks, types the phrase in lower case and goes on to the last question.</summary>
    public static Player AgreeToDeletion(this Player player)
    {
        player.Tap("Acknowledge").Host.Fill("Phrase", NativeSettingsView.DeletionPhrase.ToLowerInvariant());
        return player.Tap("Proceed");
    }
}
