/*
 * Captures the settings sheet as it opens, with failed requests, through the steps of deleting an
 * account, and at the table. The deletion request is dropped on its way out, so the account
 * survives and the same player can go on to the tutorial.
 */
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.Dev;

sealed class SettingsScene : GalleryScene
{
    public override void Walk(Shoot shoot)
    {
        using var world = new World();
        var player = world.SignedInPlayer(new Device { Host = shoot.Screen }, shoot.Locale);

        shoot.Take(player.OpenSettings().Host, "settings");

        // Both faults are queued before the sheet is reopened, so that one capture shows the two
        // failures together.
        player.Network.DropNextRequest("GET", ApiPaths.RecoveryCode);
        player.Network.ReplaceNextReply("PATCH", "/api/bootstrap", 400, """{"error":"INVALID_LOCALE"}""");
        player.Press(Key.Back).OpenSettings().Tap("Music").Tap("CardTap").Tap("LightMode");
        // The language must differ from the current one to count as a change: ru picks English,
        // while fa and en pick Russian.
        player.Tap(shoot.Locale == "ru" ? "LanguageEn" : "LanguageRu").WaitUntilSettled();
        shoot.Take(player.Host, "settings-failures");

        shoot.Take(player.Tap("DeleteAccount").Host, "settings-delete");
        shoot.Take(player.AgreeToDeletion().Host, "settings-delete-final");
        player.Network.DropNextRequest("DELETE", "/api/account");
        shoot.Take(player.Tap("FinalConfirm").WaitUntilSettled().Host, "settings-delete-failed");

        var table = player.Tap("Cancel").Press(Key.Back).Tap("play").Tap("tutorial").WaitOn(NativeAppRoute.Table).AtTable();
        table.WaitForTurn();
        table.TapAnchor("menu");
        shoot.Take(player.Wait(seconds: 0.1).Host, "settings-table");
    }
}
