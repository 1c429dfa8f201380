/*
 * Checks that a count picks the right word form in Russian, English and Persian, both through
 * CountedWord directly and through the choices written inside a Phrase. Bars separate the forms:
 * two for English, three for Russian. Persian has a single form.
 */
using Zelk.UiToolkit;

namespace Zelk.Tests.UiToolkit;

public sealed class PluralTests
{
    /// <summary>
    /// {0} writes the count, while {0:a|b} writes the word that the same count selects.
    /// </summary>
    static readonly Phrase HeadCount = new(
        "{0} بازیکن · {1} ربات", "{0} {0:player|players} · {1} {1:bot|bots}", "{0} {0:игрок|игрока|игроков} · {1} {1:бот|бота|ботов}");

    /// <summary>
    /// Russian goes by the last digits: 21 takes the first form, but 111 ends in 11 and takes the
    /// third. The sign is ignored there, whereas English has its singular for exactly 1, so -1
    /// gives "players".
    /// </summary>
    [Theory]
    [InlineData(0, "игроков", "players")]
    [InlineData(1, "игрок", "player")]
    [InlineData(2, "игрока", "players")]
    [InlineData(4, "игрока", "players")]
    [InlineData(5, "игроков", "players")]
    [InlineData(11, "игроков", "players")]
    [InlineData(12, "игроков", "players")]
    [InlineData(14, "игроков", "players")]
    [InlineData(21, "игрок", "players")]
    [InlineData(22, "игрока", "players")]
    [InlineData(25, "игроков", "players")]
    [InlineData(101, "игрок", "players")]
    [InlineData(111, "игроков", "players")]
    [InlineData(-1, "игрок", "players")]
    [InlineData(1_000_002, "игрока", "players")]
    public void A_count_takes_its_form_in_each_language(long count, string russian, string english)
    {
        var word = new CountedWord("بازیکن", "player|players", "игрок|игрока|игроков");

        Assert.Equal((russian, english, "بازیکن"), (word.In("ru", count), word.In("en", count), word.In("fa", count)));
    }

    [Fact]
    public void A_phrase_writes_each_count_as_given_and_its_word_in_the_form_that_the_count_takes()
    {
        // The number in a Count selects the word and its text is what gets written, so the caller
        // supplies Persian digits.
        Assert.Equal("1 игрок · 3 бота", HeadCount.Format("ru", new Count(1, "1"), new Count(3, "3")));
        Assert.Equal("1 player · 3 bots", HeadCount.Format("en", new Count(1, "1"), new Count(3, "3")));
        Assert.Equal("۱ بازیکن · ۳ ربات", HeadCount.Format("fa", new Count(1, "۱"), new Count(3, "۳")));
    }

    [Fact]
    public void Plain_values_and_texts_without_choices_are_left_as_they_were()
    {
        Assert.Equal("VIP 3 · 7", new Phrase("", "VIP {0} · {1}", "").Format("en", "3", 7));
        // Without bars the one form serves any count.
        Assert.Equal("дн.", new CountedWord("روز", "days", "дн.").In("ru", 21));
        Assert.Equal("days", new CountedWord("روز", "days", "дн.").In("en", 1));
    }
}
