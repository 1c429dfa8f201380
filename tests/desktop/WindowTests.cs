/*
 * Checks the desktop window's calculations without opening one: its first size, the column in
 * which the game is shown, the rest between frames, the recognition of software renderers and the
 * decoding of the icon. The frame limiter keeps state from call to call, so its tests are
 * sequences whose order matters. Times are passed in as plain values, which keeps the results
 * independent of the clock.
 */
using SkiaSharp;
using Zelk.Desktop;
using Zelk.Platform;
using Zelk.Tests.UiToolkit;

namespace Zelk.Tests.Desktop;

public sealed class WindowTests
{
    [Theory]
    [InlineData(1366, 728)]
    [InlineData(1920, 1040)]
    [InlineData(3840, 2160)]
    [InlineData(800, 2400)]
    public void The_first_window_fits_the_desktop_and_the_game_fills_it(int width, int height)
    {
        var window = WindowGeometry.Fit(new SKSizeI(width, height));

        Assert.True(window.Width <= width && window.Height < height);
        Assert.Equal(SKRectI.Create(window), WindowGeometry.Stage(window));
    }

    /// <summary>
    /// The column is centred, with half the spare width, rounded down, on its left: (360 - 295) / 2
    /// gives 32. For heights 640, 700 and 600 its width is height * 360 / 780, rounded down. At
    /// density 2, 720x1280 is laid out like 360x640, giving 590 and 65.
    /// </summary>
    [Theory]
    [InlineData(1011, 869, 300, 411)]
    [InlineData(360, 640, 32, 295)]
    [InlineData(411, 700, 44, 323)]
    [InlineData(360, 780, 0, 360)]
    [InlineData(340, 600, 32, 276)]
    [InlineData(400, 846, 0, 400)]
    [InlineData(720, 1280, 65, 590, 2)]
    public void A_squat_window_shows_a_centred_column_as_slim_as_the_pages_at_its_width(
        int width, int height, int left, int column, float density = 1) =>
        Assert.Equal(SKRectI.Create(left, 0, column, height), WindowGeometry.Stage(new SKSizeI(width, height), density));

    [Fact]
    public void The_limiter_makes_up_for_a_late_frame_but_not_for_a_stall()
    {
        var limiter = new FrameLimiter();
        // At 50 frames per second a frame is due every 20 ms. Ending at 5 leaves 15; 45 is past
        // the 40 mark, so no rest; 50 is back on the beat and waits for 60. After the stall the
        // beat restarts at 1000, so 1005 waits for 1020.
        int[] framesEndAt = [5, 45, 50, 1000, 1005];

        var rests = framesEndAt.Select(ms => limiter.RestAfterFrame(TimeSpan.FromMilliseconds(ms), framesPerSecond: 50).TotalMilliseconds);

        Assert.Equal([15, 0, 10, 0, 15], rests.ToList());
    }

    /// <summary>
    /// A renderer whose name is unknown, given as null, counts as a real card.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("D3D12 (Microsoft Basic Render Driver)", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("Apple M2", false)]
    [InlineData(null, false)]
    public void Only_a_driver_that_draws_on_the_processor_is_taken_for_one(string? renderer, bool emulated) =>
        Assert.Equal(emulated, GraphicsCard.IsEmulated(renderer));

    [Fact]
    public void A_frame_begun_early_starts_the_beat_again_and_one_begun_late_changes_nothing()
    {
        var limiter = new FrameLimiter();
        static TimeSpan ms(double milliseconds) => TimeSpan.FromMilliseconds(milliseconds);

        limiter.RestAfterFrame(ms(5), framesPerSecond: 50);
        // The next frame was due at 20, so beginning at 12 moves the beat and the following one is
        // due at 32: 32 - 14 = 18. Beginning at 40 is late and leaves the beat at 52: 52 - 45 = 7.
        limiter.BeginEarly(ms(12));
        var afterEarly = limiter.RestAfterFrame(ms(14), framesPerSecond: 50);
        limiter.BeginEarly(ms(40));
        var afterLate = limiter.RestAfterFrame(ms(45), framesPerSecond: 50);

        Assert.Equal((18, 7), (afterEarly.TotalMilliseconds, afterLate.TotalMilliseconds));
    }

    [Fact]
    public void The_icon_is_given_top_row_first_in_straight_colour_and_a_damaged_one_is_refused()
    {
        using var picture = new SKBitmap(new SKImageInfo(3, 2, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        // Six different pixels in two rows reveal a flipped or shifted order. The half-transparent
        // one would come back with roughly halved colours if they were premultiplied.
        SKColor[] colours = [new(255, 0, 0), new(0, 255, 0), new(0, 0, 255), new(10, 20, 30, 128), new(0, 0, 0, 0), new(255, 255, 255)];
        for (var index = 0; index < colours.Length; index++)
        {
            picture.SetPixel(index % 3, index / 3, colours[index]);
        }

        using var png = picture.Encode(SKEncodedImageFormat.Png, quality: 100);
        using var archive = Stage.Archive(new PackedFile(new(WindowIcon.Path, Texture.Kind), png.ToArray()));
        using var damaged = Stage.Archive(new PackedFile(new(WindowIcon.Path, Texture.Kind), [1, 2, 3]));

        var (width, height, rows) = WindowIcon.Read(archive)!.Value;

        Assert.Equal((3, 2), (width, height));
        Assert.Equal(colours, rows.Select(pixel => new SKColor(pixel.R, pixel.G, pixel.B, pixel.A)));
        // An archive without an icon gives null, whereas an icon that is present but unreadable
        // throws.
        Assert.Null(WindowIcon.Read(Stage.Archive()));
        Assert.Throws<InvalidDataException>(() => WindowIcon.Read(damaged));
    }
}
