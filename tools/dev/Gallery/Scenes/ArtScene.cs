/*
 * Lays out card and avatar sprites at fixed positions and takes one picture per sheet. Sheet makes
 * the host, the assets and the felt, lets one of the three fill methods place its sprites through
 * Show, and takes the picture before the assets are disposed. The positions are plain numbers
 * chosen for the single width of 411.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Dev;

/// <summary>The whole deck and all the avatars, cut out as the client cuts them and at the sizes that a player sees.</summary>
sealed class ArtScene : GalleryScene
{
    const int Suits = 4;
    const int Ranks = 13;
    const int Avatars = 18;
    const int AvatarColumns = 3;

    public override IReadOnlyList<string> Locales => ["en"];

    public override IReadOnlyList<int> Widths => [411];

    public override void Walk(Shoot shoot)
    {
        Sheet(shoot, "deck-fans", Fans);
        Sheet(shoot, "deck-courts", Courts);
        Sheet(shoot, "avatars", Portraits);
    }

    static void Sheet(Shoot shoot, string name, Action<Node, NativeAppAssets> fill)
    {
        var host = shoot.NewHost();
        using var assets = new NativeAppAssets();
        var sheet = new Node("Sheet").Add<ScreenCanvas>().Node;
        new Node("Felt", sheet).Stretch().Add(new Picture { Color = Color.Hex(0x0B6A45) });
        fill(sheet, assets);
        shoot.Take(host, name);
    }

    /// <summary>Each suit overlapped as tightly as a full hand is.</summary>
    static void Fans(Node sheet, NativeAppAssets assets)
    {
        for (var card = 0; card < Suits * Ranks; card++)
        {
            // Card 14 gives suit 1 and place 1: a three at x 54, y 285. The step of 22 leaves that
            // much of each 82-wide card uncovered.
            var (suit, place) = Math.DivRem(card, Ranks);
            Show(sheet, assets.Card(suit, rank: place + 2), x: 32 + place * 22, y: 110 + suit * 175, width: 82, height: 119);
        }
    }

    /// <summary>The ranks from the nine up, whole.</summary>
    static void Courts(Node sheet, NativeAppAssets assets)
    {
        for (var card = 0; card < Suits * 6; card++)
        {
            // Rows run down from the ace, rank 14: card 23 gives row 5 and suit 3, a nine whose
            // right edge is at 403.
            var (row, suit) = Math.DivRem(card, Suits);
            Show(sheet, assets.Card(suit, rank: 14 - row), x: 8 + suit * 100, y: 12 + row * 142, width: 95, height: 135);
        }
    }

    static void Portraits(Node sheet, NativeAppAssets assets)
    {
        for (var index = 0; index < Avatars; index++)
        {
            var (row, column) = Math.DivRem(index, AvatarColumns);
            Show(sheet, assets.Portrait(index), x: 8 + column * 134, y: 35 + row * 134, width: 127, height: 127);
        }
    }

    static void Show(Node sheet, Sprite sprite, float x, float y, float width, float height) =>
        new Node("Art", sheet).PlaceFromTopLeft(x, y, width, height).Add(new Picture { Sprite = sprite });
}
