/*
 * Runs a chat composer on a headless host, with a send button and a page that dismisses the
 * keyboard, and checks typing, caret, focus and the height the soft keyboard covers. The
 * constructor taps the composer, so each test starts with the field being edited. Send copies the
 * field's text into sent at the moment of the tap, which shows what a real send would carry.
 */
using System.Numerics;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Tests.UiToolkit;

public sealed class FieldTests : IDisposable
{
    readonly Stage stage = new();
    readonly NativeChatComposerInput field;
    readonly List<string> sent = [];

    public FieldTests()
    {
        var send = stage.Canvas.Child("Send", 300, 0, 60, 60);
        send.AddButton(Send);
        send.Child("Icon").CatchTouches();
        stage.Canvas.Child("Page", 0, 200, 400, 400).CatchTouches().Node.Add<NativeKeyboardDismiss>();
        field = stage.Canvas.Child("Composer", 0, 0, 180, 120).AddTextField(
            new NativeChatComposerInput { SendTarget = send, MultiLine = true },
            stage.Style(16) with { Alignment = Alignment.TopRight },
            limit: 180);
        Host.Tap("Composer");
    }

    HeadlessHost Host => stage.Host;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Typed_Persian_is_drawn_joined_from_the_top_line_and_read_in_logical_order()
    {
        const string Message = "سلام دوستان، ساعت 12:30 سر میز Zelk 😀 می\u200Cبینمتان";

        Host.Type(Message);
        var lines = field.TextLabel?.Text.Split('\n') ?? [];

        Assert.Equal(Message, field.Text);
        Assert.True(lines.Length > 1);
        // Drawn text is stored from left to right, so Persian that is read first stands at the end
        // of the first line, and the last words stand at the start of the last line.
        Assert.EndsWith(OnlinePersianText.Shape("سلام دوستان،"), lines[0]);
        Assert.StartsWith(OnlinePersianText.Shape("می\u200Cبینمتان"), lines[^1]);
    }

    [Fact]
    public void The_caret_moves_left_through_Persian_and_a_tap_edits_where_it_points()
    {
        Host.Type("میز");
        var afterFirstWord = field.CaretOnScreen.Center;
        Host.Type(" آبی");
        Assert.True(field.CaretOnScreen.Center.X < afterFirstWord.X);

        // The saved point lies just after the first word, so the new letters must go in there and
        // not at the end.
        Host.TapAt(afterFirstWord);
        Host.Type("ها");

        Assert.Equal("میزها آبی", field.Text);
    }

    [Fact]
    public void Sending_keeps_the_keyboard_and_a_tap_elsewhere_puts_it_away()
    {
        Host.Type("سلام");
        Host.Tap("Send");
        field.RestoreSendFocus();

        Assert.Equal(["سلام"], sent);
        Assert.True(field.IsEditing);
        Assert.Same(field.Node, Host.Engine.Pointer.Selected);

        Host.Tap("Page");
        Assert.False(field.IsEditing);
    }

    [Fact]
    public void Sending_in_the_middle_of_a_composed_word_ends_the_edit_and_includes_the_word()
    {
        // The word is still being composed and has not been typed into the field, yet Send must
        // find it in Text.
        Host.Engine.Input.Composition = "سلام";
        Host.Tap("Send");

        Assert.Equal(["سلام"], sent);
        Assert.False(field.IsEditing);
    }

    /// <summary>
    /// Halves go to the even number: 1002 * 0.25 = 250.5 gives 250, and 1006 * 0.25 = 251.5 gives
    /// 252. A share above 1 stops at the whole screen. NaN or a negative share falls back to the
    /// 700 area, itself cut to a screen of 500. A hidden keyboard covers nothing.
    /// </summary>
    [Theory]
    [InlineData(1002, 0.25f, true, 250)]
    [InlineData(1006, 0.25f, true, 252)]
    [InlineData(2000, 1.5f, true, 2000)]
    [InlineData(2000, float.NaN, true, 700)]
    [InlineData(500, -1, true, 500)]
    [InlineData(2000, 0.5f, false, 0)]
    public void The_soft_keyboard_covers_its_share_or_else_its_own_area(int screen, float fraction, bool visible, int covered) =>
        Assert.Equal(covered, NativeKeyboardGeometry.Bottom(screen, ludraHeight: 700, fraction, visible));

    [Fact]
    public void A_keyboard_measurement_that_failed_once_is_not_asked_again()
    {
        var keyboard = new Keyboard();
        Host.Resize(new Vector2(400, 1000));
        Host.Engine.Services.Add<ISoftKeyboard>(keyboard);
        using var viewport = new NativeKeyboardViewport();
        // 0.4 of a screen 1000 high; once reading fails, the keyboard's own Height of 300 takes
        // over.
        Assert.Equal(400, viewport.Bottom());

        keyboard.Broken = true;
        Assert.Equal(300, viewport.Bottom());
        keyboard.Broken = false;
        // The keyboard works again, but the viewport stays with 300, and the log holds a single
        // warning.
        Assert.Equal(300, viewport.Bottom());
        Assert.Single(Host.Log, entry => entry.Level == LogLevel.Warning);
    }

    void Send() => sent.Add(field.Text);

    sealed class Keyboard : ISoftKeyboard, IKeyboardViewport
    {
        public bool Broken { get; set; }

        public bool Visible => true;

        public float Height => 300;

        /// <summary>
        /// Returning itself lets a test change Broken on a viewport that is already open.
        /// </summary>
        public IKeyboardViewport OpenViewport() => this;

        public float ReadFraction() => Broken ? throw new InvalidOperationException() : 0.4f;

        public void Dispose()
        {
        }
    }
}
