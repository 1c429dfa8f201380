using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Rewards;

/// <summary>What the parts of the rewards sheet share, and their ways back to the sheet.</summary>
sealed class RewardsContext(Clock clock, Font font)
{
    public const string DailyTab = "daily";
    public const string WheelTab = "wheel";
    public const string CodeTab = "code";

    public static readonly Color Navy = Color.Hex(0x07182F);
    public static readonly Color Gold = Color.Hex(0xF4C95E);
    public static readonly Color LightGold = Color.Hex(0xFFE7A1);

    public required NativeRewardsFlow Flow { get; init; }

    public required Action<NativeRewardRequest> Issue { get; init; }

    public required Action<string> Cue { get; init; }

    /// <summary>Gets the kind of the claim that has changed the balances.</summary>
    public required Action<string> Paid { get; init; }

    /// <summary>A tab has been drawn anew, so the video panel under it may have to change.</summary>
    public required Action Rendered { get; init; }

    public RewardsArt Art { get; } = new();

    public Font Font => font;

    public string Locale { get; set; } = Locales.Persian;

    public string Selected { get; set; } = DailyTab;

    public bool ReduceMotion { get; set; }

    public double Now => clock.RealTime;

    public string this[Phrase phrase] => phrase.In(Locale);

    /// <summary>The words after a number, in the form that the number takes.</summary>
    public string this[CountedWord words, long count] => words.In(Locale, count);

    /// <summary>One line of a fixed size.</summary>
    public LabelStyle Line(int size, Color color) => new(font, size, color) { ShrinksTo = null, Confined = false };

    public LabelStyle Paragraph(int size, Color color) => new(font, size, color);

    public string Number(long value) => LocalNumber.Grouped(Locale, value);

    /// <summary>The whole seconds left until a deadline, rounded up, as its clock shows them.</summary>
    public long SecondsUntil(double deadline) => (long)Math.Max(0, Math.Ceiling(deadline - Now));

    /// <summary>The time left until a deadline, as hours, minutes and seconds.</summary>
    public string Clock(double deadline)
    {
        var left = TimeSpan.FromSeconds(SecondsUntil(deadline));
        return $"{Padded((long)left.TotalHours)}:{Padded(left.Minutes)}:{Padded(left.Seconds)}";

        string Padded(long value) => Number(value).PadLeft(2, Locales.IsPersian(Locale) ? '۰' : '0');
    }
}
