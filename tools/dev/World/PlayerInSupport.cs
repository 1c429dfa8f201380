using Zelk.Features.Profile;

namespace Zelk.Dev;

/// <summary>What a journey asks of a player at the support desk.</summary>
public static class PlayerInSupport
{
    extension(Player player)
    {
        public NativeSupportView Support => player.Root.Sheets.Support.View;

        /// <summary>From Home or the open settings to the help's home page, without waiting for the tickets.</summary>
        public Player OpenSupport() =>
            (player.Root.Sheets.Settings.IsOpen ? player : player.Tap("quick-settings")).Tap("SettingsShell/Support");

        public Player OpenRequests() => player.OpenSupport().WaitUntilSettled().Tap("Help/Requests");

        public Player WriteToSupport(string message) => player.Fill("Composer/Message", message).Tap("Composer/Submit").WaitUntilSettled();

        /// <summary>Closes the sheet, lets the time go by and looks at the requests again.</summary>
        public Player RevisitSupport(World world, TimeSpan later)
        {
            player.Tap("SupportSheet/Header/Close");
            world.Clock.Skip(later);
            return player.WaitUntilSettled().OpenRequests();
        }
    }
}
