/*
 * Describes a panel afresh each time it is asked and turns its buttons into controller calls.
 * Describe picks the page from the controller's state: nothing once a game is there, the hand-off
 * page when embedded, registration until there is a UserId, and then the tables, with the lobby
 * below them once there is a TableCode. Only the typed name, the typed code and the avatar's index
 * are kept here between calls. A button changes no page itself; the next description follows
 * whatever the controller has become.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.OnlineTable;
using Zelk.Platform;
using Zelk.TableCore;
using Zelk.UiToolkit;

namespace Zelk.OnlineTableView;

/// <summary>
/// The testers' way into a table that runs without the app: it registers a separate account on the local server and creates or
/// joins a gathering. During a hand-off it only shows how the entry is going. Its words are Persian in every language.
/// </summary>
sealed class LabEntryPanel
{
    const int Order = 3000;
    const int Avatars = 8;
    const int LongestName = 10;
    const int LongestCode = 16;

    readonly OnlineTableController controller;
    readonly Func<string> localeProvider;
    readonly NativeAppAssets assets = new();
    readonly Sprite buttonChrome;
    readonly Sprite boxChrome;
    readonly string serverLine;
    /// <summary>
    /// Restyle fills these four styles, and Describe runs it before the first control is drawn.
    /// </summary>
    ImmediateStyle text = new();
    ImmediateStyle button = new();
    ImmediateStyle input = new();
    ImmediateStyle box = new();
    /// <summary>
    /// Null until the first Restyle, so that the first locale never counts as already styled.
    /// </summary>
    string? styledLocale;
    readonly NameSeries avatarPaths = new(OnlineArtworkManifest.ResourceFolder + "avatar-");
    readonly Remembered<string, string> status = new(OnlinePersianText.Shape);
    /// <summary>
    /// A JsonObject is compared by reference, so the text is made again only when the lobby data is
    /// another object. A number changed inside the same object would not show. Without a lobby or a
    /// number, nothing follows the colon.
    /// </summary>
    readonly Remembered<JsonObject?, string> tableNumber = new(lobby => $"Table number: {lobby?["tableNumber"]}");
    /// <summary>
    /// Exactly ten characters, so it just fits LongestName.
    /// </summary>
    string playerName = "Ludra test";
    string joinCode = "";
    int avatar;

    LabEntryPanel(OnlineTableController controller, Func<string> localeProvider)
    {
        this.controller = controller;
        this.localeProvider = localeProvider;
        buttonChrome = Sliced("gift-card-chrome", border: 30);
        boxChrome = Sliced("gift-panel-chrome", border: 80);
        // Authority is the host with its port, without the scheme; a port that is the scheme's
        // default is left out.
        serverLine = LabTexts.ServerLine(new Uri(LabTransportPolicy.Origin).Authority);
    }

    /// <summary>
    /// The panel object is held here by its event subscription alone, so it lives as long as that
    /// handler is attached.
    /// </summary>
    public static void AddTo(Node node, OnlineTableController controller, Func<string> localeProvider) =>
        node.Add(new ImmediatePanel { Order = Order }).Describing += new LabEntryPanel(controller, localeProvider).Describe;

    /// <summary>The panel is written in the Latin font for the languages that use it, and in the Persian one otherwise.</summary>
    void Restyle()
    {
        var locale = localeProvider();
        if (locale == styledLocale)
        {
            return;
        }

        styledLocale = locale;
        var font = locale is Locales.English or Locales.Russian ? assets.LatinFont : assets.Font;
        // Has to come first: the button and box styles below are copies of it and take over its
        // font and colour.
        text = new ImmediateStyle(font, Size: 14) { TextColor = TableVisuals.Cream };
        button = text with { Size = 15, Background = buttonChrome };
        // Typed text is not shaped in advance as the LabTexts are, so this style brings its own
        // shaper. It is a new style, not a copy, and so does not take the cream colour.
        input = new ImmediateStyle(font, Size: 16) { Shaper = NativeChatInputText.VisualText };
        box = text with { Background = boxChrome };
    }

    // The pictures have two pixels to a unit.
    Sprite Sliced(string name, float border) => new(assets.LoadSource(OnlineArtworkManifest.ResourceFolder + name).Texture)
    {
        Border = Insets.All(border),
        PixelsPerUnit = 2 * Sprite.StandardPixelsPerUnit,
    };

    void Describe(ImmediatePanel ui)
    {
        if (controller.NativeHosted || controller.GameId is not null || controller.Store.Current is not null)
        {
            return;
        }

        Restyle();
        ui.Box("Lab panel", new(22, 172, 367, 520), box);
        ui.Label("heading", new(35, 189, 341, 48), LabTexts.Heading, text);
        ui.Label("server", new(35, 238, 341, 46), serverLine, text);
        if (controller.Embedded)
        {
            // This page leaves before Interactable is tied to Busy, so an entry in progress does
            // not itself disable the back button.
            DescribeHandoff(ui);
            return;
        }

        // Covers all controls of the pages below, so that no second request is started from here
        // while one is running.
        ui.Interactable = !controller.Busy;
        if (controller.UserId is null)
        {
            DescribeRegistration(ui);
        }
        else
        {
            DescribeTables(ui);
        }

        ui.Label("status", new(38, 607, 335, 66), status.For(controller.Status), text);
    }

    void DescribeHandoff(ImmediatePanel ui)
    {
        ui.Label("entering", new(40, 310, 331, 100), LabTexts.Entering, text);
        ui.Label("status", new(38, 430, 335, 100), status.For(controller.Status), text);
        if (ui.Button("back", new(45, 560, 321, 46), LabTexts.BackToMenu, button))
        {
            controller.ReturnFromEmbeddedEntry();
        }
    }

    void DescribeRegistration(ImmediatePanel ui)
    {
        ui.Label("name label", new(40, 288, 331, 32), LabTexts.AccountName, text);
        // The field returns its current text, which must be stored and passed in again next time,
        // or the typing would be lost.
        playerName = ui.TextField("name", new(45, 327, 321, 42), playerName, LongestName, input);
        if (ui.Button("previous avatar", new(45, 386, 68, 40), "‹", button))
        {
            // Adding seven instead of subtracting one keeps the remainder from going negative:
            // from 0 this gives 7 % 8 = 7, whereas -1 % 8 is -1 in C#.
            avatar = (avatar + Avatars - 1) % Avatars;
        }

        // Without a picture only the portrait is left out; the arrows and the registration still
        // work with the index.
        if (assets.FindSource(avatarPaths[avatar]) is { } portrait)
        {
            ui.Picture("avatar", new(170, 372, 70, 70), portrait);
        }

        if (ui.Button("next avatar", new(298, 386, 68, 40), "›", button))
        {
            avatar = (avatar + 1) % Avatars;
        }

        if (ui.Button("register", new(45, 465, 321, 46), LabTexts.Register, button))
        {
            controller.Register(playerName, avatar);
        }
    }

    void DescribeTables(ImmediatePanel ui)
    {
        ui.Label("account", new(42, 290, 327, 35), LabTexts.AccountConnected, text);
        joinCode = ui.TextField("code", new(45, 341, 321, 42), joinCode, LongestCode, input);
        if (ui.Button("join", new(45, 397, 154, 46), LabTexts.Join, button))
        {
            controller.JoinTable(joinCode);
        }

        if (ui.Button("create", new(212, 397, 154, 46), LabTexts.Create, button))
        {
            controller.CreateTable();
        }

        // The lobby fits between the buttons above, which end at 397 + 46 = 443, and the status
        // line at 607: it begins at 452 and its last button ends at 598.
        if (controller.TableCode is not null)
        {
            DescribeLobby(ui);
        }
    }

    void DescribeLobby(ImmediatePanel ui)
    {
        ui.Label("table number", new(45, 452, 321, 40), tableNumber.For(controller.LobbyData), text);
        if (ui.Button("start", new(45, 505, 321, 45), LabTexts.Start, button))
        {
            controller.StartTable();
        }

        if (ui.Button("leave", new(45, 558, 321, 40), LabTexts.Leave, button))
        {
            controller.LeaveTable();
        }
    }
}
