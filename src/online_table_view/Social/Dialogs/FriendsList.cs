/*
 * Lays out the friends list as rows from the social state's JSON and draws them inside the menu's
 * chrome. Open shows the panel and forces a poll. Draw obtains the rows for the current friends
 * object and locale from LayOut, then draws requests as accept buttons and everyone else as plain
 * text.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>The menu's list of friends: requests to accept first, then as many friends and sent requests as there is room for.</summary>
sealed class FriendsList(Sheet sheet) : ISheetPanel
{
    const int MostRequests = 8;
    const float LastRowTop = 650;

    static readonly HudRect FirstRow = new(45, 244, 321, 44);
    static readonly HudTextStyle NameStyle = Sheet.Text(14) with { Alignment = Alignment.MiddleRight };

    readonly MenuChrome chrome = new(sheet);
    readonly Remembered<(JsonObject Friends, string Locale), List<Row>> rows = new(list => LayOut(list.Friends, list.Locale));

    public HudRect? Bounds => Sheet.DialogBounds;

    public void Open()
    {
        sheet.Open(this);
        sheet.Social.Poll(force: true);
    }

    public void Draw(GameViewDto game)
    {
        var painter = sheet.Painter;
        var listed = rows.For((sheet.Social.Friends, painter.Locale));
        chrome.DrawPanel();
        foreach (var row in listed)
        {
            if (row.RequesterId is { } requester)
            {
                chrome.Button(row.Key, SheetControl.Accept, row.Text, row.Place, requester);
            }
            else
            {
                painter.Label(row.Key, row.Text, row.Place, NameStyle);
            }
        }

        if (listed.Count == 0)
        {
            painter.Label("Online friends empty", painter.Text(SocialTexts.NoRequests), FirstRow with { Y = 280, Height = 50 }, Sheet.Text(15));
        }
    }

    static List<Row> LayOut(JsonObject friends, string locale)
    {
        var rows = new List<Row>();
        var place = FirstRow;
        // Rows here are 52 apart, so eight requests move the next place from 244 to 660, past
        // LastRowTop, and leave no room for friends.
        foreach (var request in People("incoming").Take(MostRequests))
        {
            rows.Add(new Row($"accept {rows.Count}", Line(SocialTexts.Accept, request), place, request.FindText("id") ?? ""));
            place = place.Moved(0, 52);
        }

        var known = People("friends").Select(person => Line(SocialTexts.Friend, person));
        var asked = People("outgoing").Select(person => Line(SocialTexts.RequestSent, person));
        // TakeWhile is lazy and reads place before each row, after the loop body has moved it;
        // collecting the lines beforehand would defeat the limit. Without requests ten rows fit,
        // the last at 622.
        foreach (var line in known.Concat(asked).TakeWhile(_ => place.Y <= LastRowTop))
        {
            rows.Add(new Row($"Online friends row {rows.Count}", line, place with { Height = 36 }, RequesterId: null));
            place = place.Moved(0, 42);
        }

        return rows;

        // A missing list counts as empty, and entries that are not objects are skipped.
        IEnumerable<JsonObject> People(string list) => friends.FindArray(list)?.OfType<JsonObject>() ?? [];

        string Line(Phrase form, JsonObject person) => form.Format(locale, person.FindText("displayName") ?? person.FindText("name"));
    }

    /// <summary>
    /// A null RequesterId makes the row plain text; any string, even an empty one, makes it an
    /// accept button.
    /// </summary>
    sealed record Row(string Key, string Text, HudRect Place, string? RequesterId);
}
