using System.Text.Json.Nodes;
using Zelk.Platform;
using Zelk.Server;

namespace Zelk.Screens;

/// <summary>The name, balances, level and experience that head the home and rooms pages.</summary>
static class PlayerHeader
{
    const int TopLevel = 200;

    /// <summary>Draws the bar beneath its text, whichever the layout lists first.</summary>
    public static void Arrange(SourcePage page)
    {
        var (bar, text) = (page["Progress"], page["XP"]);
        if (bar.Parent == text.Parent && text.SiblingIndex < bar.SiblingIndex)
        {
            bar.SiblingIndex = text.SiblingIndex;
        }
    }

    public static void Bind(SourcePage page, MenuKit kit, JsonObject user, Func<long, string> balance)
    {
        page.SetText("Name", user.FindText("displayName") ?? "");
        page.SetText("Coins", balance(user.FindLong("coins") ?? 0));
        page.SetText("Tickets", balance(user.FindLong("redealCards") ?? 0));
        BindLevel(page, kit, user.FindLong("experience") ?? 0);
    }

    static void BindLevel(SourcePage page, MenuKit kit, long experience)
    {
        var (level, rest) = (1, Math.Max(0, experience));
        for (; level < TopLevel && rest >= Need(level); level++)
        {
            rest -= Need(level);
        }

        page.SetText("Level", kit.AppNumber(level));
        page.SetText("XP", level == TopLevel ? MenuTexts.TopLevel : $"{kit.AppNumber(rest)}/{kit.AppNumber(Need(level))} XP");
        page.Get<Picture>("Progress").FillAmount = level == TopLevel ? 1 : (float)rest / Need(level);
    }

    static int Need(int level) => 50 * level + 50;
}
