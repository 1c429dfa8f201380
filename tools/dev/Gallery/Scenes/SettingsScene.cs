using Zelk.Features.Profile;
using Zelk.Platform;

namespace Zelk.Dev;

sealed class SettingsScene : GalleryScene
{
    public override void Walk(Shoot shoot)
    {
        using var world = new World();
        var player = world.SignedInPlayer(new Device { Host = shoot.Screen }, shoot.Locale);

        shoot.Take(player.Tap("quick-settings").WaitUntilSettled().Host, "settings");

        player.Network.DropNextRequest("GET", "/api/account/recovery");
        player.Network.ReplaceNextReply("PATCH", "/api/bootstrap", 400, """{"error":"INVALID_LOCALE"}""");
        player.Press(Key.Back).Tap("quick-settings").Tap("Music").Tap("CardTap").Tap("LightMode");
        player.Tap(shoot.Locale == "ru" ? "LanguageEn" : "LanguageRu").WaitUntilSettled();
        shoot.Take(player.Host, "settings-failures");

        shoot.Take(player.Tap("DeleteAccount").Host, "settings-delete");
        player.Tap("Acknowledge").Host.Fill("Phrase", NativeSettingsView.DeletionPhrase);
        shoot.Take(player.Tap("Proceed").Host, "settings-delete-final");
        player.Network.DropNextRequest("DELETE", "/api/account");
        shoot.Take(player.Tap("FinalConfirm").WaitUntilSettled().Host, "settings-delete-failed");
    }
}
