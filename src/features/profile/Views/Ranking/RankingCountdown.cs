using Zelk.Platform;
using Zelk.UiToolkit;

namespace Zelk.Features.Profile;

/// <summary>Counts down to the end of a board's period, in days, hours, minutes and seconds.</summary>
sealed class RankingCountdown(RankingKit kit, SlotSection slots, Func<DateTimeOffset, int> remainingSeconds) : Component
{
    const int PartCount = 4;

    Label[] parts = [];
    int shown = -1;

    protected override void OnCreated()
    {
        parts = [.. Enumerable.Range(0, PartCount).Select(BuildPart)];
        Repaint(remainingSeconds(Engine.Clock.UtcNow));
    }

    // Looked at in every frame and drawn when the count changes: a beat of its own would drift from the clock's seconds by
    // part of a frame each time, and then skip one.
    protected override void OnUpdate()
    {
        if (remainingSeconds(Engine.Clock.UtcNow) is var seconds && seconds != shown)
        {
            Repaint(seconds);
        }
    }

    Label BuildPart(int index)
    {
        var cell = slots[$"TimeCell{index}"];
        var height = slots[$"TimeLabel{index}"].Y - cell.Y - 1;
        var size = (int)(slots[$"Time{index}"].FontSize ?? height / 2);
        return Node.Child($"Part-{index}", cell.X + 2, cell.Y + 1, cell.Width - 4, height).AddLabel(kit.Style(size, RankingKit.Clock));
    }

    void Repaint(int seconds)
    {
        shown = seconds;
        var left = TimeSpan.FromSeconds(seconds);
        ReadOnlySpan<int> values = [left.Days, left.Hours, left.Minutes, left.Seconds];
        for (var index = 0; index < PartCount; index++)
        {
            parts[index].SetText(kit.Number(values[index]));
        }
    }
}
