/*
 * Takes a VIP player from the table list to a lobby and its exit prompt, on a device whose
 * resources come from Damaged instead of the usual package.
 */
using System.Text;
using Zelk.LocalServer;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Dev;

/// <summary>The private-tables sheet as it is drawn when its slot documents are damaged: plain, with every word written out.</summary>
sealed class PlainPrivateTablesScene : GalleryScene
{
    /// <summary>
    /// Replaces the layout of every locale, at both the narrow and regular widths, with an empty
    /// JSON array. The copy is built on first use and then shared by all walks, since Lazy keeps
    /// its value.
    /// </summary>
    static readonly Lazy<ResourceArchive> Damaged = new(() => PackageCopy.With(
        UiToolkit.Locales.All
            .SelectMany(locale => new[] { LayoutWidths.Narrow, LayoutWidths.Regular }.Select(width => $"App/Source/Private/{locale}-{width}-layout"))
            .ToDictionary(path => ResourceArchive.NameOf(TextResource.Kind, path), _ => Encoding.UTF8.GetBytes("[]"))));

    public override void Walk(Shoot shoot)
    {
        using var world = new World();
        var device = new Device { Host = shoot.Screen with { Resources = Damaged.Value } };
        var player = world.SignedInPlayer(device, shoot.Locale, extra: new Amounts(VipDays: 7));

        shoot.Take(player.OpenPrivateTables().Host, "private-plain-list");
        shoot.Take(player.Tap("Tabs/Create").Host, "private-plain-create");
        player.EnterTableBy("Submit").WaitFor("Seat-3/Name").WaitUntilWritable();
        shoot.Take(player.Host, "private-plain-lobby");
        shoot.Take(player.Tap("LobbyPanel/Exit").Host, "private-plain-delete");
    }
}
