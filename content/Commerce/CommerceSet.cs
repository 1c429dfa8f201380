namespace Zelk.Content;

/// <summary>The shop, the VIP sheet, the price preview, and the pictures of everything that is sold.</summary>
public sealed class CommerceSet() : ContentSet("Commerce", "content/Illustration", "content/Scenes/Architecture.cs")
{
    public override void Build(ContentWriter output)
    {
        PackPictures.Write(output);
        StoreTrimmings.Write(output);
        Sheet.Describe(output, "Commerce", sheet =>
        {
            new ShopSheet(sheet).Describe();
            new VipSheet(sheet).Describe();
            PriceSheet.Describe(sheet);
        });
    }
}
