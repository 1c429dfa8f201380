using Zelk.App.State;
using Zelk.Connection;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Screens;

/// <summary>Where a player picks a name, an age and an avatar, or puts that off.</summary>
sealed class ProfilePage(MenuKit kit, RoutePage frame) : SourcePage(kit, frame, "Profile")
{
    const int Avatars = 8;
    const float HeaderHeight = 205;
    const float LaterBarHeight = 82;

    Node? later;
    string? draftOwner;

    public int SelectedAvatar { get; private set; }

    public void ChooseAvatar(int index)
    {
        SelectedAvatar = Math.Clamp(index, 0, Avatars - 1);
        for (var i = 0; i < Avatars; i++)
        {
            this[$"avatar-{i}"].Covering("Selected").Decoration<NativeAvatarSelection>().Node.Active = i == SelectedAvatar;
        }

        Get<Picture>("Profile avatar").Sprite = Kit.Avatar(SelectedAvatar);
    }

    /// <summary>Offers "Later" to a player who may play without a profile. What was typed stays as long as the player does.</summary>
    public void BindFirstPlay(NativeAppState state)
    {
        later ??= Kit.CopyButton(Frame.Node, "profile-later", "profile-later", default, MenuColors.Panel)
            .Node.AlongBottom(height: 58, inset: 24, above: 12);
        later.Active = state is { NativeFirstPlay: true, ProfileCompleted: false };
        Frame.LeaveFree(later.Active ? LaterBarHeight : 0);
        if (state.UserId == draftOwner)
        {
            return;
        }

        draftOwner = state.UserId;
        var user = state.BootstrapData.FindObject("user");
        Get<TextField>("name").Text = later.Active ? user.FindText("displayName") ?? "" : "";
        Get<TextField>("age").Text = "";
        Get<TextField>("referral").Text = "";
        ChooseAvatar(user.FindInteger("avatarIndex") ?? 0);
    }

    protected override void OnApplied(PageLayout layout)
    {
        PinHeader(HeaderHeight * layout.Scale, "Header");
        if (ApplyRevision == 1)
        {
            ChooseAvatar(SelectedAvatar);
            Get<TextField>("name").Changed += _ => Count("Name count", "name");
            Get<TextField>("referral").Changed += _ => Count("Referral count", "referral");
        }

        Count("Name count", "name");
        Count("Referral count", "referral");
    }

    /// <summary>How much of a field's room is used, in the digits of the page's language.</summary>
    void Count(string counter, string id)
    {
        var field = Get<TextField>(id);
        SetText(counter, LocalNumber.Digits(Kit.Locale, $"{field.Text.Length}/{field.Limit}"));
    }
}
