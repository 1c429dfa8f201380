using Zelk.Dev;
using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Tests.Screens;

/// <summary>What a player can tell by looking at the menu.</summary>
static class MenuSight
{
    public static Node Shown(this Player player, string path) =>
        player.Host.Find(path) ?? throw new InvalidOperationException($"No active node is named \"{path}\".");

    public static T Shown<T>(this Player player, string path)
        where T : class => player.Shown(path).Get<T>() ?? throw new InvalidOperationException($"\"{path}\" is no {typeof(T).Name}.");

    /// <summary>Asserts that a label shows this logical text on one line.</summary>
    public static void AssertReads(this Player player, string path, string text) =>
        Assert.Equal(OnlinePersianText.Shape(text), player.Shown<Label>(path).Text);

    /// <summary>What every label on the screen reads, as drawn.</summary>
    public static IEnumerable<string> ShownTexts(this Player player) =>
        player.Engine.Scene.SelectMany(top => top.Subtree())
            .Where(node => node.ActiveInScene && node.Get<Label>() is { Enabled: true })
            .Select(node => node.Get<Label>()!.Text);

    public static bool CanPress(this Player player, string path) => player.Shown<Button>(path).Interactable;

    public static bool IsMuted(this Player player, string path) => player.Shown<Picture>($"{path}/Artwork").Material is not null;

    public static string PictureOf(this Player player, string path) => player.Shown<Picture>($"{path}/Artwork").Sprite?.Name ?? "";
}
