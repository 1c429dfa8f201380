namespace Zelk.App.Root;

/// <summary>The root's side of one of the sheets that open over the menu: who may open it, what loads it, when it must go.</summary>
public interface ISheet
{
    bool IsOpen { get; }

    /// <summary>Makes way for another sheet: hides this one, and drops a load of it that is under way.</summary>
    void CloseForOtherOverlay();

    /// <summary>Runs every frame. Hides the sheet, or drops its load, once the user, snapshot or page under it has changed.</summary>
    void CloseIfStale();

    /// <summary>The back key, while this is the topmost sheet.</summary>
    void Back();

    /// <summary>
    /// The app has just turned to another language. A sheet keeps the words, and the server's texts, that it was bound with, so
    /// unless it binds itself again it makes way: opened anew, it speaks the new language throughout.
    /// </summary>
    void FollowLanguage();
}

/// <summary>Closes every sheet but the ones named.</summary>
public delegate void CloseOtherSheets(ISheet opening, ISheet? beneath = null);
