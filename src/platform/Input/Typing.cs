namespace Zelk.Platform;

/// <summary>Brings each frame's keystrokes to the text field that is being edited.</summary>
public sealed class Typing(Input input, Log log)
{
    /// <summary>The field that has the keyboard. While there is one, a phone would show its soft keyboard.</summary>
    public TextField? Field { get; internal set; }

    internal void Route()
    {
        for (var i = 0; i < input.Keystrokes.Count; i++)
        {
            try
            {
                Field?.Receive(input.Keystrokes[i]);
            }
            catch (Exception error)
            {
                log.Error(error);
            }
        }
    }
}
