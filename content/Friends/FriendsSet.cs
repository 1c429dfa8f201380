namespace Zelk.Content;

/// <summary>The layouts and pictures of the friends sheet and of the invite card.</summary>
public sealed class FriendsSet() : ContentSet("Friends", "content/Avatars", "content/Illustration")
{
    public override void Build(ContentWriter output)
    {
        Sheet.Describe(output, "Community", sheet => new FriendsSheetArt(sheet).Describe());
        Sheet.Describe(output, "Commerce", sheet => new InviteCardArt(sheet).Describe());
    }
}
