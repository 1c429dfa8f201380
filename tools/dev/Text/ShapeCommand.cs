using System.CommandLine;
using Zelk.UiToolkit;

namespace Zelk.Dev;

/// <summary>
/// Writes each logical line read from standard input as the game draws it, from left to right, so that the game's order can
/// be held against any other layout of the same text.
/// </summary>
static class ShapeCommand
{
    public static Command Create()
    {
        var player = new Option<bool>("--player") { Description = "Lay each line out as a player's text, in the direction of its first strong letter." };
        var command = new Command("shape", "Write each line of standard input as drawn: as a Persian text of the game, or a player's text.") { player };
        command.SetAction(result =>
        {
            var direction = result.GetValue(player) ? TextDirection.OwnDirection : TextDirection.RightToLeft;
            var output = result.InvocationConfiguration.Output;
            for (var line = Console.In.ReadLine(); line is not null; line = Console.In.ReadLine())
            {
                output.WriteLine(OnlinePersianText.Shape(line, direction));
            }
        });
        return command;
    }
}
