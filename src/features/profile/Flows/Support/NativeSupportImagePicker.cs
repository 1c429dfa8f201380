using Zelk.Connection;
using Zelk.Platform;

namespace Zelk.Features.Profile;

/// <summary>The bridge to the phone's image picker. Whatever goes wrong over there ends as no picture.</summary>
public static class NativeSupportImagePicker
{
    const double PatienceSeconds = 180;

    /// <summary>The picture that the player chose; none when they chose nothing, took too long, or the file is not acceptable.</summary>
    public static async Resumable<NativeSupportImage?> Pick()
    {
        var token = ++Engine.Current.State<Tokens>().Last;
        if (!TryOpen(token))
        {
            return null;
        }

        try
        {
            return await AwaitAnswer(token) == PickerState.Ready
                ? NativeSupportImage.TryCreate(PhoneCall.Ask(fallback: null, (ILabSupportImagePicker picker) => picker.Take(token)))
                : null;
        }
        finally
        {
            PhoneCall.Tell<ILabSupportImagePicker>(picker => picker.Cancel(token));
        }
    }

    /// <summary>A new texture of the picture, which the caller destroys; none when it cannot be shown.</summary>
    public static Texture? Texture(NativeSupportImage? image) =>
        image is not null && PhoneCall.Ask(fallback: null, (ILabSupportImagePicker picker) => picker.Preview(image.CopyBytes())) is { } file
            ? Platform.Texture.TryDecode("support image", file)
            : null;

    static bool TryOpen(int token) => PhoneCall.Ask(fallback: false, (ILabSupportImagePicker picker) =>
    {
        picker.Open(token);
        return true;
    });

    static async Resumable<PickerState> AwaitAnswer(int token)
    {
        var clock = Engine.Current.Clock;
        var deadline = clock.RealTime + PatienceSeconds;
        while (clock.RealTime < deadline)
        {
            var state = PhoneCall.Ask(PickerState.Finished, token, static (ILabSupportImagePicker picker, int pick) => picker.State(pick));
            if (state != PickerState.Choosing)
            {
                return state;
            }

            await Wait.Frame();
        }

        return PickerState.Finished;
    }

    sealed class Tokens
    {
        public int Last { get; set; }
    }
}
