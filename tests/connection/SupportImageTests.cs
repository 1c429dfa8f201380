/*
 * Checks that NativeSupportImage.TryCreate returns an image for PNG, JPEG and WebP bytes within
 * its limits, and null instead of an exception for what it refuses. Real files come from the
 * Encode helper, PNGs of a chosen size and length from HollowPng, and odd headers are spelled out
 * in hex. The tests share no state: each passes a byte array and looks at the result.
 */
using SkiaSharp;
using Zelk.Connection;
using static Zelk.Tests.Server.SamplePictures;

namespace Zelk.Tests.Server;

public sealed class SupportImageTests
{
    /// <summary>
    /// A JPEG frame segment without its marker: length 8, which counts its own two bytes, then
    /// precision 8, height 16, width 32 and no components.
    /// </summary>
    const string Frame = "0008 08 0010 0020 00";
    const string WebP = "52494646 00000000 57454250";

    [Theory]
    [InlineData(SKEncodedImageFormat.Png, 90, "png", "image/png")]
    [InlineData(SKEncodedImageFormat.Jpeg, 90, "jpg", "image/jpeg")]
    [InlineData(SKEncodedImageFormat.Webp, 90, "webp", "image/webp")]
    [InlineData(SKEncodedImageFormat.Webp, 100, "webp", "image/webp")]
    public void A_real_file_is_known_by_its_bytes_and_measured_on_both_sides(
        SKEncodedImageFormat format, int quality, string extension, string type)
    {
        var image = NativeSupportImage.TryCreate(Encode(format, width: 4096, height: 3, quality));

        Assert.Equal((extension, type), (image?.Extension, image?.ContentType));
        Assert.Null(NativeSupportImage.TryCreate(Encode(format, width: 4097, height: 3, quality)));
        Assert.Null(NativeSupportImage.TryCreate(Encode(format, width: 3, height: 4097, quality)));
    }

    /// <summary>
    /// 3000 by 4000 is 12,000,000 pixels and passes; 4096 by 2930 is 12,001,280 and fails although
    /// each side alone is allowed. A PNG's signature and first chunk take 8 + 25 = 33 bytes, so 32
    /// cuts the header short.
    /// </summary>
    [Theory]
    [InlineData(3000, 4000, 33, true)]
    [InlineData(4096, 2930, 33, false)]
    [InlineData(0, 8, 33, false)]
    [InlineData(0x80000008, 8, 33, false)]
    [InlineData(8, 8, 32, false)]
    [InlineData(8, 8, NativeSupportImage.MaxBytes, true)]
    [InlineData(8, 8, NativeSupportImage.MaxBytes + 1, false)]
    public void Pixels_and_bytes_are_limited(uint width, uint height, int length, bool accepted) =>
        Assert.Equal(accepted, NativeSupportImage.TryCreate(HollowPng(width, height, length)) is not null);

    /// <summary>
    /// The first row passes only if the walk steps over FFC4 by its length, gives FFD0 no length
    /// and skips the fill bytes before C2. Length 0001 is refused because a length counts its own
    /// two bytes. The 56503858 rows store each side less one, low byte first: FF0F00 is 4095, so
    /// the width is 4096.
    /// </summary>
    [Theory]
    [InlineData($"FFD8 FFC4 {Frame} FFD0 FFFFFFC2 {Frame}", true)]
    [InlineData($"FFD8 FFC4 {Frame}", false)]
    [InlineData($"FFD8 FFDA 0002 FFC0 {Frame}", false)]
    [InlineData($"FFD8 FFE0 0001 FFC0 {Frame}", false)]
    [InlineData("FFD8 FFC0 0100 08 0010 0020 00", false)]
    [InlineData($"{WebP} 56503858 0A000000 10000000 FF0F00 000000", true)]
    [InlineData($"{WebP} 56503858 0A000000 12000000 FF0F00 000000", false)]
    [InlineData($"{WebP} 56503858 0A000000 10000000 000001 000000", false)]
    [InlineData($"{WebP} 56503820 0A000000 000000 9D012A 00C0 0100", false)]
    public void Headers_are_walked_by_their_own_rules(string hex, bool accepted)
    {
        byte[] file = [.. Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal)), .. new byte[24]];

        Assert.Equal(accepted, NativeSupportImage.TryCreate(file) is not null);
    }

    [Fact]
    public void No_cut_or_damage_makes_the_check_throw()
    {
        var random = new Random(1);
        foreach (var format in new[] { SKEncodedImageFormat.Png, SKEncodedImageFormat.Jpeg, SKEncodedImageFormat.Webp })
        {
            var whole = Encode(format);
            for (var round = 0; round < 5000; round++)
            {
                // The cut keeps 1 to Length - 1 bytes, so there is a byte left to damage, and the
                // fixed seed repeats the same cases on each run.
                var file = whole[..random.Next(1, whole.Length)];
                file[random.Next(file.Length)] = round % 2 == 0 ? byte.MaxValue : (byte)random.Next();
                Assert.Null(Record.Exception(() => NativeSupportImage.TryCreate(file)));
            }
        }
    }
}
