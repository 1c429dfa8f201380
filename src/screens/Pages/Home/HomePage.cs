/*
 * Chooses between two forms of the home board and fills in the player's data. BindHomeResume picks
 * the route and applies the layout, and LoadLayout and OnApplied build what that route needs.
 * BindHome writes the header and portrait on its own and sets IsBound, so that a later layout does
 * not bring the default portrait back.
 */
using System.Text.Json.Nodes;
using Zelk.Connection;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Screens;

/// <summary>The palace board. While a game can be resumed, its hero picture leads back to it.</summary>
sealed class HomePage(MenuKit kit, RoutePage frame) : SourcePage(kit, frame, Plain)
{
    const string Plain = "Home";
    const string WithResume = "HomeResume";

    public HomeMotion Motion => field ??= new HomeMotion(this, Kit.Assets);

    public bool IsBound { get; private set; }

    public void BindHome(JsonObject? user)
    {
        if (user is not null)
        {
            PlayerHeader.Bind(this, Kit, user, balance => LocalNumber.Grouped(Kit.Locale, balance));
            ShowPortrait(user.FindInteger("avatarIndex") ?? 0);
            IsBound = true;
        }
    }

    public void BindHomeResume(bool canResume)
    {
        // Set before ApplySource, since LoadLayout and OnApplied read the route to decide whether
        // the resume area exists.
        Route = canResume ? WithResume : Plain;
        ApplySource();
    }

    protected override PageLayout LoadLayout() => HomeLayout.VantoHomeManifest(resume: Route == WithResume);

    protected override (SlotBox Box, LabelStyle Style) Typeset(LayoutNode entry, LabelStyle style, PageLayout layout)
    {
        var alignment = entry.Id == "Name" ? Alignment.MiddleRight : Alignment.MiddleCenter;
        return (entry.Box, PlayerHeader.Typeset(entry.Id, style with { Confined = true, ShrinksTo = 9, Alignment = alignment }));
    }

    /// <summary>
    /// The viewport is bound last because it records each node's current position as its rest pose;
    /// whatever moves a node has to run before it.
    /// </summary>
    protected override void OnApplied(PageLayout layout)
    {
        PlayerHeader.Arrange(this);
        new HomeArtwork(Kit, this).ApplyVantoHomeArtwork(resume: Route == WithResume);
        if (!IsBound)
        {
            ShowPortrait(1);
        }

        Parent.GetOrAdd<NativeHomeViewport>().Bind(Frame, layout.Nodes.Select(entry => this[entry.Id]));
    }

    void ShowPortrait(int index) =>
        this["Avatar"].MaskRounded(Kit.Assets).Covering("Portrait").Show(Kit.Assets.Portrait(index), keepsAspect: true);
}
