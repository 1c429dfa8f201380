/*
 * Builds the top card of the profile sheet once and refills it from a profile as often as needed.
 * The constructor creates the nodes, and Item records a left-to-right and a right-to-left X for
 * those that sit directly on the card. Bind writes the values, shows or hides the edit buttons,
 * and ends in FollowReadingDirection, which moves the recorded nodes. Numbers, VIP wording and
 * placement read kit.Locale, so ProfileKit.Speak has to run before Bind, as ProfileSheet.Switch
 * ensures.
 */
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>The card at the top of a profile: who the player is, and on the own profile the two buttons that change it.</summary>
sealed class ProfileHero
{
    const string Brand = "ZELK VANTO";
    const string NoCode = "--------";
    const string EditSign = "✎";

    readonly ProfileKit kit;
    /// <summary>
    /// The nodes that move with the reading direction, with both X values kept so that a switch
    /// never has to compute one from the other.
    /// </summary>
    readonly List<(Node Node, float LeftToRight, float RightToLeft)> items = [];
    readonly Picture avatar;
    readonly Button avatarEdit;
    readonly Label level;
    readonly Label brand;
    readonly Label name;
    readonly Button nameEdit;
    readonly Label publicCode;
    readonly Picture vipArt;
    readonly Label vipState;
    readonly Label coins;

    public ProfileHero(Node sheet, ProfileKit kit, Action editName, Action editAvatar)
    {
        this.kit = kit;
        Root = kit.Surface(sheet.Child("Hero", 13, 26, 359, 148), ProfileColors.Hero);
        kit.Adorn(Root, "hero");
        kit.Surface(Root.Child("InnerBorder", 5, 5, 349, 138), new PanelLook(Color.Clear, ProfileColors.HeroOutline));

        Item("AvatarOutline", new SlotBox(14, 23, 92, 92), rightToLeftX: 252).AddFill(ProfileColors.LightGold);
        avatar = Item("Avatar", new SlotBox(16, 25, 88, 88), rightToLeftX: 254).AddIcon(null);
        // The right-to-left X values are chosen by hand, not mirrored: an exact mirror of this
        // button on the 359 wide card would be 359 - 65 - 42 = 252, while it goes to 299.
        avatarEdit = kit.SignButton(Item("AvatarEdit", new SlotBox(65, 78, 42, 42), rightToLeftX: 299), EditSign, editAvatar);
        var levelBox = kit.Surface(Item("LevelBackground", new SlotBox(78, 12, 37, 34), rightToLeftX: 244), ProfileColors.Level);
        level = kit.Text(levelBox.Child("Level"), size: 17, ProfileColors.Cream);

        brand = kit.Text(Item("Brand", new SlotBox(116, 27, 171, 13), rightToLeftX: 71), size: 9, ProfileColors.Gold, Brand);
        name = kit.Text(Item("Name", new SlotBox(116, 43, 136, 34), rightToLeftX: 71), size: 21, ProfileColors.Cream);
        nameEdit = kit.SignButton(Item("NameEdit", new SlotBox(258, 40, 40, 38), rightToLeftX: 210), EditSign, editName);
        publicCode = kit.Text(Item("PublicCode", new SlotBox(116, 77, 174, 21), rightToLeftX: 71), size: 12, ProfileColors.LightGold);

        var vip = kit.Surface(Item("Vip", new SlotBox(301, 17, 49, 62), rightToLeftX: 9), ProfileColors.Vip);
        // This art and the state label are children of the VIP plate, so they move along with it
        // and need no X values of their own.
        vipArt = vip.Child("Art", 2, 3, 45, 43).AddIcon(kit.Image("App/vip"));
        vipState = vip.Child("State", 2, 44, 45, 14).AddLabel(kit.Style(size: 8, ProfileColors.LightGold) with { ShrinksTo = 6 });

        var pill = kit.Surface(Item("CoinPill", new SlotBox(224, 109, 123, 29), rightToLeftX: 12), ProfileColors.CoinPill);
        pill.Child("Coin", 8, 4.5f, 20, 20).AddIcon(kit.Image(ProfileKit.CoinIcon));
        coins = kit.Text(Item("Coins", new SlotBox(255, 109, 89, 29), rightToLeftX: 43), size: 13, ProfileColors.LightGold);
    }

    public Node Root { get; }

    public void Bind(NativeProfileCatalog profile, bool editable)
    {
        avatarEdit.Node.Active = nameEdit.Node.Active = editable;
        // The right to rename is judged at the moment of binding, so a button disabled here stays
        // so until the next Bind, even if the waiting time runs out meanwhile.
        nameEdit.Interactable = profile.MayRename(Root.Engine.Clock.UtcNow);
        avatar.Sprite = kit.Portrait(profile.AvatarIndex);
        name.SetOwnText(profile.DisplayName);
        publicCode.SetText($"#{(string.IsNullOrEmpty(profile.PublicCode) ? NoCode : profile.PublicCode)}");
        level.SetText(kit.Number(profile.Level));
        coins.SetText(kit.Number(profile.Coins));
        kit.Write(vipState, profile.VipActive ? ProfileTexts.VipActive : ProfileTexts.VipInactive);
        vipArt.Color = profile.VipActive ? Color.White : ProfileColors.VipInactive;
        FollowReadingDirection();
    }

    /// <summary>
    /// Creates a child of the card at its left-to-right place and registers it for moving; a node
    /// made with Root.Child alone would stay put when the language changes.
    /// </summary>
    Node Item(string itemName, SlotBox box, float rightToLeftX)
    {
        var node = Root.Child(itemName, box);
        items.Add((node, box.X, rightToLeftX));
        return node;
    }

    void FollowReadingDirection()
    {
        brand.Alignment = name.Alignment = publicCode.Alignment = Locales.Leading(kit.Locale);
        foreach (var (node, leftToRight, rightToLeft) in items)
        {
            // X is set from the stored pair and not shifted from its present value, so repeated
            // binds in one language leave the card unchanged.
            node.Position = node.Position with { X = Locales.IsPersian(kit.Locale) ? rightToLeft : leftToRight };
        }
    }
}
