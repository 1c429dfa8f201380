/*
 * Runs each page's description on a new PageLayout for every language and width and writes the
 * result as JSON; the matching page is also repeated for each tone and phase. One PagePictures
 * serves the whole build, so a picture that many layouts name is drawn once. Afterwards come the
 * pictures whose paths do not come from PagePictures.
 */
using Zelk.UiToolkit;

namespace Zelk.Content;

/// <summary>The layout file of every menu page in each language and width, with the pictures that the files name.</summary>
public sealed class PagesSet() : ContentSet(
    "Pages",
    "content/PageCheck",
    "content/Illustration",
    "content/Avatars",
    "content/Cards",
    "content/Scenes",
    "src/ui_toolkit/Text/NativeCopy.cs")
{
    public override void Build(ContentWriter output)
    {
        var pictures = new PagePictures(output);
        foreach (var locale in Locales.All)
        {
            foreach (var width in (int[])[Sheet.NarrowWidth, Sheet.WideWidth])
            {
                // A factory, because a layout gathers one page's nodes and its end, and so can
                // serve one page only.
                WritePages(output, () => new PageLayout(pictures, locale, width));
            }
        }

        MatchAvatars.Write(output);
        WriteForPagesBuiltInCode(output);
    }

    /// <summary>
    /// These paths are fixed, so each picture is written once, with no language or size in its
    /// name.
    /// </summary>
    static void WriteForPagesBuiltInCode(ContentWriter output)
    {
        var company = Box.Sized(100, 74);
        output.Picture("App/Source/company", company.Width, company.Height, canvas => GatheringPages.DrawCompany(canvas, company));
        output.Picture("App/Source/retry-background", PalaceViews.Size.Width, PalaceViews.Size.Height, PalaceViews.DrawHorizon);
        output.Picture("App/Source/button-bevel", ButtonBevel.Side, ButtonBevel.Side, ButtonBevel.Draw);
    }

    static void WritePages(ContentWriter output, Func<PageLayout> blank)
    {
        Write("Language", WelcomePages.Language);
        Write("Choice", WelcomePages.Choice);
        Write("Recovery", WelcomePages.Recovery);
        Write("Profile", ProfileFormPage.Describe);
        Write("Gathering", GatheringPages.Entry);
        Write("GatheringLobby", GatheringPages.Lobby);
        Write("Rooms", RoomsPage.Describe);
        foreach (var tone in NativeBuildPolicy.Tones)
        {
            foreach (var phase in NativeBuildPolicy.Phases)
            {
                // Tone and phase are passed on again to tell the files apart: ResourcePath adds
                // them to the name.
                Write("Matching", page => new MatchingPage(page, tone, phase).Describe(), tone, phase);
            }
        }

        void Write(string route, Action<PageLayout> describe, string? tone = null, string? phase = null)
        {
            var page = blank();
            // The description must run first, since the document takes its nodes and height from
            // the finished layout.
            describe(page);
            var document = page.ToDocument(route, tone, phase);
            output.Json(document.ResourcePath(), document);
        }
    }
}
