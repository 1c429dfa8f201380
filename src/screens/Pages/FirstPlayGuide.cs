/*
 * Applies the first-play mode to the Home and Rooms pages. BindFirstPlay derives FirstPlayFocus
 * from the state, then places the marker, mutes the other controls and adjusts the frame on each
 * of the two pages that exists; with the focus off, the same path takes the muting away. Markers,
 * footer and muted material are made on first need and kept. AdvanceFirstPlayGuide only moves
 * markers that a bind has already created and activated.
 */
using System.Numerics;
using Zelk.App.State;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Screens;

/// <summary>Leads a new player to the first game: all of Home and Rooms is muted but the one control that a marker points at.</summary>
sealed class FirstPlayGuide(MenuKit kit, MenuPages pages)
{
    const float FooterHeight = 106;
    const int ShownEntryFee = 100;
    const string PlayPlate = "play";
    const string FirstRoom = "room-0";

    NativeFirstPlayMarquee? homeMarker;
    NativeFirstPlayMarquee? roomMarker;
    Node? footer;
    Material? muted;

    public bool FirstPlayFocus { get; private set; }

    /// <summary>
    /// One material shared by the muted graphics. A missing shader throws the first time something
    /// is muted, not when the guide is created.
    /// </summary>
    Material Muted => muted ??= new Material(
        "First play muted",
        Engine.Current.Resources.Load<Shader>("App/FirstPlayMuted") ?? throw new InvalidOperationException("First-play UI shader missing"));

    public void BindFirstPlay(NativeAppState state)
    {
        // A state with a ResumeGameId turns the guide off even while FirstGamePending is true.
        FirstPlayFocus = state is { FirstGamePending: true, ResumeGameId: null };
        if (pages.Home is { } home)
        {
            GuideHome(home);
        }

        if (pages.Rooms is { } rooms)
        {
            GuideRooms(rooms);
        }

        if (state.Route == NativeAppRoute.Profile)
        {
            pages.Profile?.BindFirstPlay(state);
        }
    }

    public void AdvanceFirstPlayGuide(double now, bool reducedMotion)
    {
        foreach (var marker in (ReadOnlySpan<NativeFirstPlayMarquee?>)[homeMarker, roomMarker])
        {
            if (marker is { IsActive: true })
            {
                marker.Advance(now, reducedMotion);
            }
        }
    }

    void GuideHome(HomePage home)
    {
        BindGuide(homeMarker ??= CreateFirstPlayGuide(home[PlayPlate]), home[PlayPlate]);
        footer ??= BuildFooter(home.Frame.Node);
        footer.Active = FirstPlayFocus;
        BindFirstPlayFocus(home, home[PlayPlate]);
        // Keeps 106 units free for the footer and gives them back when the focus ends.
        home.Frame.LeaveFree(FirstPlayFocus ? FooterHeight : 0);
    }

    void GuideRooms(RoomsPage rooms)
    {
        BindGuide(roomMarker ??= CreateFirstPlayGuide(rooms[FirstRoom]), rooms[FirstRoom]);
        BindFirstPlayFocus(rooms, rooms[FirstRoom]);
        rooms.Frame.SetScrolling(!FirstPlayFocus);
        if (FirstPlayFocus)
        {
            // Written only with the focus on, and a fixed 100 rather than a fee read from the
            // state.
            rooms.SetText("entry-0", kit.AppNumber(ShownEntryFee));
        }
    }

    // The other way in: a friend's table, by its code.
    Node BuildFooter(Node page)
    {
        var bar = new Node("First play gathering footer", page).AlongBottom(FooterHeight);
        bar.AddFill(new Color(0.01f, 0.025f, 0.05f, 0.97f));
        kit.Copy(bar.Child("Question", 16, 0, 379, 28), "first-play-code-question", size: 16, MenuColors.Cream);
        var shortcut =
            kit.CopyButton(bar, "gathering", "first-play-gathering", new SlotBox(16, 34, 272, 58), new Color(0.24f, 0.08f, 0.47f)).Node;
        shortcut.Name = "First play gathering shortcut";
        // The icon spans x 14 to 52 and the label starts at 62, which leaves 10 between them.
        shortcut.RoomNode("Label", new SlotBox(62, 0, 198, 58)).Write(kit.Style(21, MenuColors.Cream));
        shortcut.Child("Friends", 14, 10, 38, 38).AddIcon(kit.Assets.Load("friends"));
        bar.Child("Company", 302, 28, 93, 69).AddIcon(kit.Assets.LoadSource("App/Source/company"));
        return bar;
    }

    NativeFirstPlayMarquee CreateFirstPlayGuide(Node control)
    {
        // A child of the control it points at, so it moves and hides with that control.
        var node = control.Child("First play guide", 0, 0, 148, 68);
        node.Pivot = new Vector2(0, 0.5f);
        node.Rotation = 38;
        kit.Copy(node.Child("Label", 46, 18, 94, 30), "first-play-go", size: 23, MenuColors.Gold)
            .CastShadow(new Color(0.2f, 0, 0), down: 1);
        return node.Decoration<NativeFirstPlayMarquee>();
    }

    void BindGuide(NativeFirstPlayMarquee marker, Node target)
    {
        marker.Node.Active = FirstPlayFocus;
        // Taken from the target's present width at each bind: a width of 300 puts the marker at x
        // 186. Origin and Position get the same point and have to change together.
        marker.Node.Position = marker.Origin = new Vector2(0.62f * target.Rect.Width, 9);
    }

    void BindFirstPlayFocus(SourcePage page, Node target)
    {
        foreach (var (id, node) in page.Nodes)
        {
            // The target and whatever lies inside it stay clear, but a node that contains the
            // target is muted. Where two nodes reach the same graphic, the later one in page.Nodes
            // decides its material.
            var isMuted = FirstPlayFocus && !node.IsWithin(target);

            // Outside the guide, a room's own terms say whether it can be pressed.
            if (FirstPlayFocus || !id.StartsWith(RoomsPage.CardPrefix, StringComparison.Ordinal))
            {
                // Back stays pressable though it looks muted, so the player can still leave the
                // page.
                node.Get<Button>()?.Interactable = !isMuted || id == "back";
            }

            foreach (var graphic in node.GetAllBelow<Graphic>())
            {
                // Null takes the muted material off again once the focus ends.
                graphic.Material = isMuted ? Muted : null;
            }
        }
    }
}
