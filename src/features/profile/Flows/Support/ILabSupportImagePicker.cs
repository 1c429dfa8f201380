namespace Zelk.Features.Profile;

public enum PickerState
{
    Choosing,
    Ready,

    /// <summary>Cancelled or failed: there is nothing to take.</summary>
    Finished,
}

/// <summary>The phone's image picker. A token names one pick; any of the calls may throw.</summary>
public interface ILabSupportImagePicker
{
    /// <summary>Shows the picker and returns at once.</summary>
    void Open(int token);

    PickerState State(int token);

    /// <summary>The chosen file, unchecked.</summary>
    byte[]? Take(int token);

    /// <summary>Releases whatever the token still holds. It ends every pick that was opened.</summary>
    void Cancel(int token);

    /// <summary>The picture as a PNG or JPEG file fit for display; none when it cannot be decoded.</summary>
    byte[]? Preview(byte[] image);
}
