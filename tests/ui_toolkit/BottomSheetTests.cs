/*
 * Checks how BottomSheet.Fit scales a sheet to its shell, places it and decides whether it
 * scrolls. Build makes a sheet that is already displaced and moving, so each case shows whether
 * Fit kept or cleared that state.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Tests.UiToolkit;

public sealed class BottomSheetTests : IDisposable
{
    readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The scale is the shell width, at most 520, over the sheet width: 411 / 400 = 1.0275. The
    /// sheet is then 616.5 high; in a shell of 800 it drops 183.5 to reach the bottom, and in one
    /// of 500 it must scroll.
    /// </summary>
    [Theory]
    [InlineData(411, 800, false, 400, 600, 1.0275f, false, -183.5f)] // shorter: rests on the bottom edge, still
    [InlineData(411, 500, false, 400, 600, 1.0275f, true, 9)] // taller: scrolls, and keeps its place
    [InlineData(411, 500, true, 400, 600, 1.0275f, true, 0)] // taller, reset: back to the top, still
    [InlineData(1040, 2000, false, 400, 600, 1.3f, false, -1220)] // a wide shell scales as one 520 wide
    public void A_sheet_scales_to_its_shell_and_scrolls_only_when_too_tall(
        float shellWidth, float shellHeight, bool reset, float sheetWidth, float sheetHeight, float scale, bool scrolls, float y)
    {
        var (shell, sheet, scroll) = Build(shellWidth, shellHeight, sheetWidth, sheetHeight);
        // Starting from null, a callback that is not called fails the comparison below for either
        // expected value.
        bool? told = null;

        BottomSheet.Fit(shell, sheet, scroll, reset, value => told = value);

        Assert.Equal(new Vector2(scale), sheet.Scale);
        Assert.Equal(scrolls, told);
        Assert.Equal(y, sheet.Position.Y, 0.01f);
        Assert.Equal(scrolls && !reset ? new Vector2(0, 50) : Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void A_shell_without_size_leaves_the_sheet_alone()
    {
        var (shell, sheet, scroll) = Build(0, 500, 400, 600);

        BottomSheet.Fit(shell, sheet, scroll, reset: true, _ => Assert.Fail("A shell without size has no scrolling to decide."));

        Assert.Equal(Vector2.One, sheet.Scale);
        Assert.Equal(new Vector2(0, 50), scroll.Velocity);
    }

    (Node Shell, Node Sheet, ScrollView Scroll) Build(float shellWidth, float shellHeight, float sheetWidth, float sheetHeight)
    {
        var shell = stage.Canvas.Child("Shell").Pin(0.5f, 0.5f);
        shell.Size = new Vector2(shellWidth, shellHeight);
        var sheet = new Node("Sheet", shell).Pin(0.5f, 1);
        sheet.Size = new Vector2(sheetWidth, sheetHeight);
        // The 9 here and the velocity of 50 below are nonzero so that a reset can be told from no
        // change.
        sheet.Position = new Vector2(0, 9);
        var scroll = shell.Add(new ScrollView { Content = sheet, Velocity = new Vector2(0, 50) });
        return (shell, sheet, scroll);
    }
}
