using System.Text.Json.Nodes;
using Zelk.App.State;
using Zelk.Connection;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Screens;

/// <summary>The name, balances, level and experience that head the home and rooms pages.</summary>
static class PlayerHeader
{
    /// <summary>Draws the bar beneath its text, whichever the layout lists first.</summary>
    public static void Arrange(SourcePage page)
    {
        var (bar, text) = (page["Progress"], page["XP"]);
        if (bar.Parent == text.Parent && text.SiblingIndex < bar.SiblingIndex)
        {
            bar.SiblingIndex = text.SiblingIndex;
        }
    }

    /// <summary>
    /// A balance shrinks as far as its digits need and stays in its box: one cut short at a size that still reads, or run under
    /// its icon, would show another number.
    /// </summary>
    public static LabelStyle Typeset(string id, LabelStyle style) =>
        id is "Coins" or "Tickets" ? style with { Confined = true, ShrinksTo = 1 } : style;

    public static void Bind(SourcePage page, MenuKit kit, JsonObject user, Func<long, string> balance)
    {
        page.SetText("Name", OnlinePersianText.Own(user.FindText("displayName")));
        page.SetText("Coins", balance(user.FindLong("coins") ?? 0));
        page.SetText("Tickets", balance(user.FindLong("redealCards") ?? 0));
        BindLevel(page, kit, PlayerLevel.Of(user.FindLong("experience") ?? 0));
    }

    static void BindLevel(SourcePage page, MenuKit kit, PlayerLevel level)
    {
        page.SetText("Level", kit.AppNumber(level.Number));
        page.SetText("XP", level.IsTop ? MenuTexts.TopLevel : $"{kit.AppNumber(level.Earned)}/{kit.AppNumber(level.Needed)} XP");
        page.Get<Picture>("Progress").FillAmount = level.IsTop ? 1 : (float)level.Earned / level.Needed;
    }
}
