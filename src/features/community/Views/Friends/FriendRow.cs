/*
 * Builds one player's row from a layout template and returns its node. Add lays down the
 * template's picture first, then puts the avatar, the two text lines, the standing and the profile
 * button on it as children. Nothing is kept between calls, so a row shows the player as passed in,
 * and a change needs a new row.
 */
using Zelk.App.State;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>A player's row in any list of the friends sheet. Its template decides which of the level, VIP and coins it shows.</summary>
static class FriendRow
{
    const float AvatarGap = 9;
    const float NarrowestText = 10;
    const float CoinIconWidth = 24;

    public static Node Add(SocialKit kit, Node list, string name, string art, SlotSection template, float y, NativeFriendPlayer player)
    {
        var row = SocialKit.Row(kit.FriendsArt, list, name, art, template, y);
        kit.AddAvatar(row, template["Avatar"], player);
        AddLine(kit, row, template, "Name", OnlinePersianText.Own(player.DisplayName), SocialColors.Cream);
        AddLine(kit, row, template, "Code", SocialTexts.TagOf(player), SocialColors.Muted);
        AddStanding(kit, row, template, player);
        kit.AddProfileButton(row, template["Profile"], player);
        return row;
    }

    /// <summary>The name or the code, across all the room between the avatar and the far end of the profile button.</summary>
    static void AddLine(SocialKit kit, Node row, SlotSection template, string name, string text, Color color)
    {
        var (avatar, profile) = (template["Avatar"], template["Profile"]);
        // Persian mirrors the row: the text then runs from the profile button's left edge to 9
        // short of the avatar. Otherwise an avatar ending at 60 starts the text at 69.
        var (left, right) = Locales.IsPersian(kit.Locale) ? (profile.X, avatar.X - AvatarGap) : (avatar.Right + AvatarGap, profile.Right);
        // A "Request" slot wins where the template has one. X and width are replaced in either
        // case, so the slot matters for its vertical place and height.
        var slot = (template.Find($"Request{name}") ?? template[name]) with { X = left, Width = Math.Max(NarrowestText, right - left) };
        kit.Text(row, name, text, slot, color, Locales.Leading(kit.Locale));
    }

    static void AddStanding(SocialKit kit, Node row, SlotSection template, NativeFriendPlayer player)
    {
        if (template.Find("Level") is { } level)
        {
            kit.FriendsArt.Art(row, "LevelArt", "friend-level", level);
            kit.Text(row, "Level", kit.Number(PlayerLevel.Of(player.Experience).Number), level, Color.White);
        }

        // Checked against the clock while drawing, so a VIP time that ends later stays visible
        // until the row is rebuilt.
        if (template.Find("Vip") is { } vip && player.VipActiveAt(row.Engine.Clock.UtcNow))
        {
            kit.FriendsArt.Art(row, "VipArt", "friend-vip", vip);
            kit.Text(row, "Vip", SocialTexts.Vip, vip, SocialColors.LightGold);
        }

        if (template.Find("Coins") is { } coins)
        {
            // A slot from 100 to 180 gives text from 104 to 160, which leaves the icon's end free.
            var besideIcon = coins.Moved(right: 4, down: 0) with { Width = coins.Width - CoinIconWidth };
            kit.FriendsArt.Art(row, "CoinsArt", "friend-coins", coins);
            kit.Text(row, "Coins", kit.Number(player.Coins), besideIcon, SocialColors.LightGold);
        }
    }
}
