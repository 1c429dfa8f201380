/*
 * Pins down how OnlinePersianText.Shape turns text from logical order, as typed, into the visual
 * order in which it is drawn from left to right, with letters replaced by their joined forms. Most
 * tests pass one string through Shape and compare the whole result, so letter forms, dropped
 * control characters and order are checked together. Direction comes in through the text itself
 * (Own, Phrase.Format) or through the TextDirection argument, and a reference table held as an
 * embedded resource covers both values used here. The last tests check the digits of LocalNumber
 * and the language fallback of NativeCopy.
 */
using System.Text;
using Zelk.UiToolkit;

namespace Zelk.Tests.UiToolkit;

public sealed class PersianTextTests
{
    /// <summary>
    /// Constants, not fields, because attribute arguments such as Beh + "!" must be compile-time
    /// constants. Beh joins on both sides, so as a neighbour it brings out the joined forms of
    /// another letter.
    /// </summary>
    const string Beh = "\u0628";
    /// <summary>
    /// The form that Shape gives to a beh with no letter joined to it, as when a space or a full
    /// stop follows.
    /// </summary>
    const string IsolatedBeh = "\uFE8F";
    /// <summary>
    /// The name stands last in all three templates, so the surrounding language alone decides on
    /// which side it is drawn.
    /// </summary>
    static readonly Phrase GiftFor = new("هدیه برای {0}", "Gift for {0}", "Подарок для {0}");

    /// <summary>
    /// Expected strings run from left to right, so the last letter of the word comes first. Three
    /// behs give FE90 (final), FE92 (medial), FE91 (initial). In beh, lam, alef with madda, the
    /// last two merge into the single final ligature FEF6, and the beh before it takes its initial
    /// form FE91.
    /// </summary>
    [Theory]
    [InlineData("\u0633\u0644\u0627\u0645", "\uFEE1\uFEFC\uFEB3")] // lam-alef joined to the seen, the meem left alone
    [InlineData("\u0644\u0627", "\uFEFB")]
    [InlineData("\u0628\u0644\u0622", "\uFEF6\uFE91")]
    [InlineData("\u0628\u0628\u0628", "\uFE90\uFE92\uFE91")]
    [InlineData("\u0645\u200C\u0628", "\uFE8F\uFEE1")] // the non-joiner separates and is not drawn
    [InlineData("\u0628\u0621\u0628", "\uFE8F\uFE80\uFE8F")] // hamza joins nothing
    [InlineData("\u0649\u0628", "\uFE8F\uFEEF")] // nothing joins on after alef maksura
    [InlineData("\u0644\u064E\u0627", "\uFE8E\uFEDF\u064E")] // a mark prevents the ligature but not the join
    [InlineData("\u0628\u200F\u0628\u2067", "\uFE90\uFE91")] // direction controls are not drawn, and letters join across them
    public void Letters_take_the_form_of_their_place_in_the_word(string logical, string visual) =>
        Assert.Equal(visual, OnlinePersianText.Shape(logical));

    /// <summary>
    /// Turns the shaping round: a shaped word, put back in logical order and stripped of its forms,
    /// must give the word that went in. A wrong entry that points to another letter's form fails
    /// here.
    /// </summary>
    [Fact]
    public void Every_form_is_a_form_of_its_own_letter()
    {
        // Takes U+0600 to U+06FF one character at a time and keeps those that Shape alters even
        // when alone. Characters that come back unchanged or as an empty string have no form to
        // check.
        var letters = Enumerable.Range(0x0600, 0x100).Select(code => ((char)code).ToString())
            .Where(letter => OnlinePersianText.Shape(letter) is { Length: > 0 } shaped && shaped != letter)
            .ToList();

        // The exact count catches a letter that loses its forms. Such a letter would drop out of
        // the list above, and the check below would pass without it.
        Assert.Equal(44, letters.Count);
        // The four words put the letter alone, last, first and in the middle. Reverse restores
        // logical order, and FormKC maps a presentation form to its base letter, for example FE90
        // to 0628. With beh as the neighbour no lam-alef ligature arises, so one character stands
        // for one letter.
        Assert.All(letters.SelectMany(letter => new[] { letter, Beh + letter, letter + Beh, Beh + letter + Beh }), word =>
            Assert.Equal(word, string.Concat(OnlinePersianText.Shape(word).Reverse()).Normalize(NormalizationForm.FormKC)));
    }

    /// <summary>
    /// The leading beh makes the line run from the right, so it is expected at the right end with
    /// the rest to its left. Latin and Cyrillic words keep their inner order and brackets keep
    /// their shape. The two emoji have no direction of their own and swap places, but their
    /// surrogate pairs must stay whole. The embedding controls U+202E and U+202C vanish without
    /// turning "abc".
    /// </summary>
    [Theory]
    [InlineData("a  b", "a  b")]
    [InlineData("a:b", "a:b")]
    [InlineData("a (b) c", "a (b) c")]
    [InlineData("(x1)", "(x1)")]
    [InlineData("«x1»", "«x1»")]
    [InlineData("Подарок для", "Подарок для")]
    [InlineData("café crème", "café crème")]
    [InlineData("😀🎉", "🎉😀")]
    [InlineData("Привет\u202Eabc\u202C xyz", "Приветabc xyz")]
    public void Words_and_numbers_after_a_Persian_letter_keep_their_order(string rest, string visual) =>
        Assert.Equal($"{visual} {IsolatedBeh}", OnlinePersianText.Shape($"{Beh} {rest}"));

    // Each expected line is what the reference bidirectional algorithm (with Arabic shaping) makes of the logical one.
    [Theory]
    [InlineData("هدیه برای O'Neil", "O'Neil ﯼﺍﺮﺑ ﻪﯾﺪﻫ")]
    [InlineData("دوست: test@example.com", "test@example.com :ﺖﺳﻭﺩ")]
    [InlineData("https://example.com را باز کن", "ﻦﮐ ﺯﺎﺑ ﺍﺭ https://example.com")]
    [InlineData("بازیکن Reza: hello world پیوست", "ﺖﺳﻮﯿﭘ Reza: hello world ﻦﮑﯾﺯﺎﺑ")]
    [InlineData("گروه ABC · XYZ آماده است", "ﺖﺳﺍ ﻩﺩﺎﻣﺁ ABC · XYZ ﻩﻭﺮﮔ")]
    [InlineData("Zelk Ludra · TEST محلی", "ﯽﻠﺤﻣ Zelk Ludra · TEST")]
    [InlineData("کد ZK_42-AB فعال شد", "ﺪﺷ ﻝﺎﻌﻓ ZK_42-AB ﺪﮐ")]
    [InlineData("فایل C:\\Users\\reza\\notes.txt پیدا نشد", "ﺪﺸﻧ ﺍﺪﯿﭘ C:\\Users\\reza\\notes.txt ﻞﯾﺎﻓ")]
    [InlineData("اتحاد Tom & Jerry ساخته شد", "ﺪﺷ ﻪﺘﺧﺎﺳ Tom & Jerry ﺩﺎﺤﺗﺍ")]
    [InlineData("درود Mr. Smith خوش آمدید", "ﺪﯾﺪﻣﺁ ﺵﻮﺧ Mr. Smith ﺩﻭﺭﺩ")]
    [InlineData("بازی (Reza vs Ali) تمام شد", "ﺪﺷ ﻡﺎﻤﺗ (Reza vs Ali) ﯼﺯﺎﺑ")]
    [InlineData("بازیکن «Sara» آمد", "ﺪﻣﺁ «Sara» ﻦﮑﯾﺯﺎﺑ")]
    [InlineData("نشانی user_name+zelk@mail.example.org ثبت شد", "ﺪﺷ ﺖﺒﺛ user_name+zelk@mail.example.org ﯽﻧﺎﺸﻧ")]
    [InlineData("نسخه v1.2.3-beta آماده است", "ﺖﺳﺍ ﻩﺩﺎﻣﺁ v1.2.3-beta ﻪﺨﺴﻧ")]
    [InlineData("امتیاز Reza 12 و Ali 7", "Ali 7 ﻭ Reza 12 ﺯﺎﯿﺘﻣﺍ")]
    [InlineData("ساعت 12:30 تا 13:45 باز است", "ﺖﺳﺍ ﺯﺎﺑ 13:45 ﺎﺗ 12:30 ﺖﻋﺎﺳ")]
    [InlineData("پیام: hello, world!", "!hello, world :ﻡﺎﯿﭘ")]
    [InlineData("درود Reza!", "!Reza ﺩﻭﺭﺩ")]
    [InlineData("دو  فاصله a  b", "a  b ﻪﻠﺻﺎﻓ  ﻭﺩ")]
    [InlineData("ایمیل a@b.co یا c@d.io", "c@d.io ﺎﯾ a@b.co ﻞﯿﻤﯾﺍ")]
    [InlineData("۳۰۰ + ۱ روز", "ﺯﻭﺭ ۱ + ۳۰۰")]
    [InlineData("تا ۱۴۰۵، ۰۹:۰۰", "۰۹:۰۰ ،۱۴۰۵ ﺎﺗ")]
    [InlineData("فقط PNG، JPG یا WEBP", "WEBP ﺎﯾ PNG، JPG ﻂﻘﻓ")]
    [InlineData("بازیکن Reza 12: abc", "Reza 12: abc ﻦﮑﯾﺯﺎﺑ")]
    [InlineData("نتیجه abc : -5", "abc : -5 ﻪﺠﯿﺘﻧ")]
    [InlineData("پرسید Reza؟ Ali گفت", "ﺖﻔﮔ Ali ؟Reza ﺪﯿﺳﺮﭘ")]
    public void Mixed_lines_read_as_the_bidirectional_algorithm_reads_them(string logical, string visual) =>
        Assert.Equal(visual, OnlinePersianText.Shape(logical));

    // Expected strings from GNU FriBidi in a right-to-left paragraph, as above.
    [Theory]
    [InlineData("۱ / ۱۰۰", "۱۰۰ / ۱")]
    [InlineData("۰ / ۲٬۰۰۰", "۲٬۰۰۰ / ۰")]
    [InlineData("ویدیوهای جایزه روزانه: ۱ / ۱۰", "۱۰ / ۱ :ﻪﻧﺍﺯﻭﺭ ﻩﺰﯾﺎﺟ ﯼﺎﻫﻮﯾﺪﯾﻭ")]
    [InlineData("دوستان ۱۲ / ۵۰ نفر", "ﺮﻔﻧ ۵۰ / ۱۲ ﻥﺎﺘﺳﻭﺩ")]
    [InlineData("امتیاز 12 / 30", "30 / 12 ﺯﺎﯿﺘﻣﺍ")]
    [InlineData("صفحه page 1 / 2 باز شد", "ﺪﺷ ﺯﺎﺑ page 1 / 2 ﻪﺤﻔﺻ")]
    [InlineData("۱۴۰۵/۰۹/۰۱", "۱۴۰۵/۰۹/۰۱")]
    [InlineData("۶/۳۰", "۶/۳۰")]
    [InlineData("12 / 30", "12 / 30")]
    [InlineData("نتیجه ۷ - ۳ شد", "ﺪﺷ ۳ - ۷ ﻪﺠﯿﺘﻧ")]
    [InlineData("بازی 7 - 3 تموم شد", "ﺪﺷ ﻡﻮﻤﺗ 3 - 7 ﯼﺯﺎﺑ")]
    [InlineData("۷ - ۳", "۳ - ۷")]
    [InlineData("نتیجه abc - 5 شد", "ﺪﺷ abc - 5 ﻪﺠﯿﺘﻧ")]
    public void A_count_out_of_a_total_or_a_score_reads_from_the_right(string logical, string visual) =>
        Assert.Equal(visual, OnlinePersianText.Shape(logical));

    // Expected strings from GNU FriBidi in a left-to-right paragraph.
    [Theory]
    [InlineData("en", "نیلوفر", "Gift for ﺮﻓﻮﻠﯿﻧ")]
    [InlineData("ru", "نیلوفر", "Подарок для ﺮﻓﻮﻠﯿﻧ")]
    [InlineData("en", "مهمان 3963", "Gift for 3963 ﻥﺎﻤﻬﻣ")]
    [InlineData("en", "رضا_۹۹", "Gift for ۹۹_ﺎﺿﺭ")]
    [InlineData("en", "Reza (رضا)", "Gift for Reza (ﺎﺿﺭ)")]
    [InlineData("en", "«سارا»!", "Gift for «ﺍﺭﺎﺳ»!")]
    [InlineData("ru", "کاوه 2 раза", "Подарок для 2 ﻩﻭﺎﮐ раза")]
    [InlineData("en", "علی، رضا.", "Gift for ﺎﺿﺭ ،ﯽﻠﻋ.")]
    [InlineData("fa", "Reza", "Reza ﯼﺍﺮﺑ ﻪﯾﺪﻫ")]
    public void A_Persian_name_in_an_English_or_Russian_line_reads_from_the_right_where_it_stands(string locale, string name, string visual) =>
        Assert.Equal(visual, OnlinePersianText.Shape(GiftFor.Format(locale, name)));

    /// <summary>
    /// The stop goes with its surroundings. Between two Latin words, as in "Mr. X", it stays inside
    /// their run. Between a beh and "abc" it takes the direction of the line and is drawn between
    /// them. In the first row the number follows a Persian letter, so 12 stands apart from "abc"
    /// and is drawn to its right.
    /// </summary>
    [Theory]
    [InlineData(Beh + ". 12 abc", "abc 12 ." + IsolatedBeh)]
    [InlineData(Beh + " Mr. X", "Mr. X " + IsolatedBeh)]
    [InlineData(Beh + ".abc", "abc." + IsolatedBeh)]
    public void A_full_stop_stays_with_the_word_that_it_ends(string logical, string visual) =>
        Assert.Equal(visual, OnlinePersianText.Shape(logical));

    // The hand-written lines and a sample of random ones, each as the reference draws it in a right-to-left paragraph and in
    // one of its own direction. Letter forms are compared as the letters they are forms of: only the order is at stake.
    [Fact]
    public void Lines_are_ordered_as_the_reference_bidirectional_layout_orders_them()
    {
        // The table must be embedded in the test assembly under exactly this name. Otherwise the
        // stream is null and the StreamReader constructor throws.
        using var fixture = typeof(PersianTextTests).Assembly.GetManifestResourceStream("bidi-reference.tsv")!;
        using var reader = new StreamReader(fixture, Encoding.UTF8);
        // Differences are gathered, not asserted one by one, so that a single run reports on the
        // whole table.
        var differing = new List<string>();
        var count = 0;
        for (var line = reader.ReadLine(); line is not null; line = reader.ReadLine())
        {
            if (line.StartsWith('#'))
            {
                continue;
            }

            // A row holds exactly three columns parted by tabs: the logical text, its drawing in a
            // right-to-left paragraph and its drawing in its own direction. Another number of
            // columns, a blank row included, stops the test with the row as the message.
            var (logical, rightToLeft, own) = line.Split('\t') is [var a, var b, var c] ? (a, b, c) : throw new InvalidDataException(line);
            count++;
            foreach (var (direction, expected) in new[] { (TextDirection.RightToLeft, rightToLeft), (TextDirection.OwnDirection, own) })
            {
                var drawn = OnlinePersianText.Shape(logical, direction);
                if (Letters(drawn) != Letters(expected))
                {
                    differing.Add($"{direction} '{logical}': '{drawn}', not '{expected}'");
                }
            }
        }

        // An empty or truncated table would leave no differences and pass, so a minimum number of
        // rows is required as well.
        Assert.True(count > 300);
        Assert.Empty(differing);
    }

    /// <summary>
    /// Reduces a drawn line to plain letters, so that a different choice of form does not count as
    /// a difference in order. The non-joiner and U+FEFF are dropped, and presentation forms are
    /// normalised one character at a time: FE90 becomes 0628, and the ligature FEFB becomes lam and
    /// alef. Characters outside that range stay untouched.
    /// </summary>
    static string Letters(string visual) => string.Concat(visual.Where(c => c is not ('\u200C' or '\uFEFF')).Select(c =>
        c is >= '\uFB50' and <= '\uFEFE' ? c.ToString().Normalize(NormalizationForm.FormKC) : c.ToString()));

    // A player's line reads in the direction of its first strong letter whatever the language shown; a game's Persian line
    // reads from the right even where it opens with a Latin word.
    [Theory]
    [InlineData("Hi آرش here, write to arash.z@example.com", "Hi ﺵﺭﺁ here, write to arash.z@example.com", "here, write to arash.z@example.com ﺵﺭﺁ Hi")]
    [InlineData("Zelk ستاره 7", "Zelk 7 ﻩﺭﺎﺘﺳ", "7 ﻩﺭﺎﺘﺳ Zelk")]
    [InlineData("VIP کاربران", "VIP ﻥﺍﺮﺑﺭﺎﮐ", "ﻥﺍﺮﺑﺭﺎﮐ VIP")]
    [InlineData("آرش gg!", "!gg ﺵﺭﺁ", "!gg ﺵﺭﺁ")]
    [InlineData("12 آرش", "ﺵﺭﺁ 12", "ﺵﺭﺁ 12")]
    [InlineData("۱ / ۱۰۰", "۱ / ۱۰۰", "۱۰۰ / ۱")]
    [InlineData("\u200Fabc!", "!abc", "!abc")] // a right-to-left mark that the player typed is honoured
    [InlineData("abc \u2067آرش!\u2069 x", "abc ﺵﺭﺁ! x", "x !ﺵﺭﺁ abc")] // an isolate is dropped, and the line reads as if it were not there
    [InlineData("Reza (رضا)\nسارا (Sara)", "Reza (ﺎﺿﺭ)\n(Sara) ﺍﺭﺎﺳ", "(ﺎﺿﺭ) Reza\n(Sara) ﺍﺭﺎﺳ")]
    public void A_players_text_takes_its_own_direction_and_a_games_text_that_of_Persian(string logical, string own, string game)
    {
        // Shape receives nothing but the string, so the direction chosen by Own has to travel
        // within it. "Zelk ستاره 7" opens with a Latin letter and so reads from the left through
        // Own, but from the right without it. In "12 آرش" the digits are not strong letters, so
        // both readings agree. Where there are several lines, each takes its own direction.
        Assert.Equal(own, OnlinePersianText.Shape(OnlinePersianText.Own(logical)));
        Assert.Equal(game, OnlinePersianText.Shape(logical));
    }

    /// <summary>
    /// Own must return these texts unchanged, because Shape already draws them in their own
    /// direction: one has no Persian letter, one opens with a Persian letter, and one is empty.
    /// </summary>
    [Theory]
    [InlineData("Reza")]
    [InlineData("آرش")]
    [InlineData("")]
    public void A_players_text_that_reads_so_anyway_is_left_as_it_is(string logical) =>
        Assert.Equal(logical, OnlinePersianText.Own(logical));

    /// <summary>
    /// Null gives an empty string. Persian digits alone do not turn "۱۲ (۳)", although a total such
    /// as "۱ / ۱۰۰" is turned in another test. The last row shows that lines are judged one by one,
    /// that "\r\n" becomes "\n" and that a closing line break is kept.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("plain (text)", "plain (text)")]
    [InlineData("۱۲ (۳)", "۱۲ (۳)")]
    [InlineData(Beh + "!\r\nplain!\n", "!" + IsolatedBeh + "\nplain!\n")]
    public void Only_lines_with_a_Persian_letter_are_turned(string? logical, string visual) =>
        Assert.Equal(visual, OnlinePersianText.Shape(logical));

    /// <summary>
    /// The minus sign comes first in all languages. Persian changes the digits as well as the
    /// separator, and Russian groups with the no-break space U+00A0, so an ordinary space in its
    /// place fails.
    /// </summary>
    [Theory]
    [InlineData("fa", -1234567, "-۱٬۲۳۴٬۵۶۷", "-۱۲۳۴۵۶۷")]
    [InlineData("fa", 0, "۰", "۰")]
    [InlineData("en", 1250, "1,250", "1250")]
    [InlineData("ru", -1234567, "-1\u00A0234\u00A0567", "-1234567")]
    public void Numbers_follow_the_language(string locale, long value, string grouped, string plain)
    {
        Assert.Equal(grouped, LocalNumber.Grouped(locale, value));
        Assert.Equal(plain, LocalNumber.Plain(locale, value));
    }

    /// <summary>
    /// Locale names are matched by case: "EN" is not "en" and gets Persian, as null does.
    /// </summary>
    [Theory]
    [InlineData("ru", "retry", "Повторить")]
    [InlineData("EN", "retry", "تلاش دوباره")]
    [InlineData(null, "retry", "تلاش دوباره")]
    [InlineData("en", "LOCAL_REQUEST_FAILED", "Could not reach the server. Please try again.")]
    public void Shell_texts_fall_back_to_Persian_and_to_the_connection_error(string? locale, string key, string text) =>
        Assert.Equal(text, NativeCopy.Get(locale, key));
}
