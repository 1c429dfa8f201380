namespace Zelk.Content;

/// <summary>How the hair is cut or dressed.</summary>
public enum Hairstyle
{
    Cropped,
    Quiff,
    Curls,
    Receding,
    Waves,
    Bob,
    Bun,
    Braids,
}

/// <summary>Hair on the face; every beard but the stubble comes with a moustache.</summary>
public enum Beard
{
    None,
    Stubble,
    Moustache,
    Handlebar,
    Goatee,
    Trimmed,
    Long,
}

/// <summary>Headwear; the tiara comes with a veil.</summary>
public enum Hat
{
    None,
    Crown,
    TallCrown,
    Tiara,
    Turban,
    FeltCap,
    Fedora,
    Hood,
    Fur,
    Helmet,
    Beret,
    Pillbox,
    Headscarf,
    CoinVeil,
}

/// <summary>The cut of the clothes at the neck and the chest.</summary>
public enum Garment
{
    Robe,
    Suit,
    Tunic,
    Gown,
    Sweater,
}

/// <summary>Traits of a face and the trinkets worn round it.</summary>
[Flags]
public enum Details
{
    None = 0,
    Woman = 1,
    Old = 2,
    Grin = 4,
    Freckles = 8,
    Mole = 16,
    Glasses = 32,
    Mask = 64,
    Hoops = 128,
    Eardrops = 256,
    Necklace = 512,
    Flower = 1024,
}

/// <summary>A face: half its width at the temples and at the jaw, and how far it is turned to the right.</summary>
public sealed record Features(Hue Skin, Hue Eyes, float Width, float Jaw, float Turn, Details Details = Details.None);

/// <summary>Hair and beard, which share one colour.</summary>
public sealed record Coiffure(Hairstyle Style, Hue Hue, Beard Beard = Beard.None);

/// <summary>Clothes; the hat and the lining take the accent.</summary>
public sealed record Costume(Garment Garment, Hue Cloth, Weave Weave, Hue Accent, Hat Hat = Hat.None);

/// <summary>A person who sits for a portrait: an avatar or a figure of a court card.</summary>
public sealed record Sitter(Features Face, Coiffure Hair, Costume Costume)
{
    public bool Has(Details detail) => Face.Details.HasFlag(detail);
}
