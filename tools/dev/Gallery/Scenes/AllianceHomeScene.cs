/*
 * Walks two players through one World: the leader founds an alliance on the photographed device,
 * then a second player finds it and asks to join. The steps depend on each other, as the search
 * needs the founded alliance and the last picture needs the request.
 */
using Zelk.UiToolkit;

namespace Zelk.Dev;

/// <summary>The alliance sheet opened from the home screen and read from the local server, as players reach it.</summary>
sealed class AllianceHomeScene : GalleryScene
{
    static readonly Phrase Name = new("سواران کویر", "Night Stars", "Ночные звёзды");

    public override void Walk(Shoot shoot)
    {
        using var world = new World();
        var leader = world.SignedInPlayer(new Device { Host = shoot.Screen }, shoot.Locale);
        shoot.Take(leader.OpenAlliance().Host, "alliance-home-join");
        shoot.Take(leader.Tap("Tabs/Top").WaitUntilSettled().Host, "alliance-home-top");

        leader.DraftAlliance(Name.In(shoot.Locale), approval: true);
        shoot.Take(leader.Host, "alliance-home-create");
        // The id is kept because the asker's list names its rows by it.
        var id = leader.Tap("CreatePanel/Submit").Tap("ActionDialog/Confirm").WaitUntilSettled().Alliances.MyAlliance!.Id;
        shoot.Take(leader.Host, "alliance-home-founded");

        var asker = world.SignedInPlayer();
        asker.OpenAlliance().Fill("Filter/Input", Name.In(shoot.Locale)).Tap("Filter/Search").WaitUntilSettled();
        asker.Tap($"Alliance-{id}/Join").WaitUntilSettled();
        // The request is made on the asker's client, so the leader's has to be given time to learn
        // of it.
        leader.WaitUntil(() => leader.Alliances.Requests.Count == 1, seconds: 8.5);
        shoot.Take(leader.WaitUntilSettled().Host, "alliance-home-request");
    }
}
