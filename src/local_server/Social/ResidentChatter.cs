namespace Zelk.LocalServer;

/// <summary>The conversation that a newcomer finds in the public chat.</summary>
sealed class ResidentChatter(Backend backend) : Feature(backend)
{
    static readonly TimeSpan Pause = TimeSpan.FromMinutes(3);

    /// <summary>Each line with the number of the resident who says it, in that resident's language.</summary>
    static readonly (int Resident, string Text)[] Lines =
    [
        (0, "سلام به همه! کی پایهٔ یک دست حکم است؟"),
        (1, "Good evening! Just won seven hands to nothing 🎉"),
        (2, "Поздравляю! А мне весь вечер не идут козыри."),
        (3, "من هستم، فقط اول جایزهٔ امروزم را بگیرم."),
        (3, "چرخ شانس را هم یادتان نرود 😉"),
        (4, "A tip for newcomers: count the trumps, and never cut your partner's ace."),
        (5, "Кто за стол? Нужен надёжный напарник."),
        (6, "دیشب با Reza بازی را بردیم و جایزه ۱٫۵ برابر شد!"),
        (7, "Welcome, everyone. Ask آرش for a game, see you at the tables!"),
    ];

    public override void Populate()
    {
        var residents = Accounts.Residents();
        foreach (var (index, line) in Lines.Index())
        {
            Backend.Get<PublicChat>().Post(residents[line.Resident], line.Text, Now - (Lines.Length - index) * Pause);
        }
    }
}
