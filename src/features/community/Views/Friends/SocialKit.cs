using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Community;

/// <summary>What the friends and invite sheets are built with: the language and width in force, the art, and the parts of a row.</summary>
sealed class SocialKit(NativeSocialView view, Font font) : IDisposable
{
    public const float RowGap = 7;
    public const float HeadingGap = 9;

    /// <summary>The longest search term, with its "#" or "@".</summary>
    public const int TermLimit = NativeSocialJson.CodeLength + 1;

    readonly NativeAppAssets assets = new();

    public NativeSocialView View => view;

    public SocialSession Session => view.Session;

    public NativeCommunityArt FriendsArt { get; } = new("Community");

    public NativeCommunityArt InviteArt { get; } = new("Commerce");

    public string Locale { get; private set; } = Locales.Persian;

    /// <summary>The layout width; 0 until the sheets are first shown.</summary>
    public int Width { get; private set; }

    public Sprite Rounded => assets.Rounded();

    public void Use(string locale, int width)
    {
        (Locale, Width) = (locale, width);
        FriendsArt.Use(locale, width);
        InviteArt.Use(locale, width);
    }

    public string Number(long value) => LocalNumber.Grouped(Locale, value);

    /// <summary>A number that a word agrees with.</summary>
    public Count Count(long value) => new(value, Number(value));

    public LabelStyle Style(int size, Color color, Alignment alignment = Alignment.MiddleCenter) => new(font, size, color, alignment);

    /// <summary>A label in a slot, at the slot's font size.</summary>
    public Label Text(Node parent, string name, string? value, SlotBox slot, Color color, Alignment alignment = Alignment.MiddleCenter) =>
        NativeCommunityArt.Text(parent, name, value, slot, font, color, alignment);

    /// <summary>A node of a template's size, filled by its picture.</summary>
    public static Node Row(NativeCommunityArt art, Node list, string name, string key, SlotSection template, float y) =>
        art.Art(list, name, key, template.At(0, y)).Node;

    public void AddAvatar(Node row, SlotBox slot, NativeFriendPlayer player)
    {
        var path = $"App/Source/avatar-{player.AvatarIndex}";
        var avatar = assets.FindSource(path) ?? throw new InvalidOperationException($"First-party social art missing: {path}");
        row.Child("Avatar", slot).AddIcon(avatar);
    }

    public void AddProfileButton(Node row, SlotBox slot, NativeFriendPlayer player)
    {
        var drawnIn = Session.SessionId;
        row.Child("OpenProfile", slot).AddButton(() => view.OpenProfile(player.Id, drawnIn)).Interactable = view.OffersProfileOf(player.Id);
    }

    public Button AddActionButton(Node row, string name, SlotBox slot, string action, NativeFriendPlayer player)
    {
        var button = row.Child(name, slot).AddButton(() => view.Act(action, player));
        button.Interactable = Session.CanAct;
        return button;
    }

    /// <summary>Gives a request's row the buttons that its template has.</summary>
    public void AddAnswerButtons(Node row, SlotSection template, NativeFriendPlayer player)
    {
        if (player.Relationship == Relationships.Incoming)
        {
            AddActionButton(row, "Accept", template["Accept"], FriendActions.Accept, player);
        }

        AddActionButton(row, "Reject", template["Reject"], FriendActions.Reject, player);
    }

    public void Dispose()
    {
        FriendsArt.Dispose();
        InviteArt.Dispose();
        assets.Dispose();
    }
}
