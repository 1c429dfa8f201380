namespace Zelk.Platform;

/// <summary>The system's clipboard; empty text when it holds none.</summary>
public interface IClipboard
{
    string Text { get; set; }
}
