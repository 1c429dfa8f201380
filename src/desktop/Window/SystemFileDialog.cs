using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Zelk.Desktop;

/// <summary>The system's dialog for opening a file. It runs beside the game's frames and may answer on any thread.</summary>
static unsafe class SystemFileDialog
{
    // The system reads the filter for as long as a dialog is open, so it lies where the collector never moves it.
    static readonly SDL_DialogFileFilter* PictureFilter = KeepFilter("PNG, JPG, WebP"u8, "png;jpg;jpeg;webp"u8);

    /// <summary>The chosen path or none; a <see cref="NotSupportedException"/> where the system cannot show the dialog.</summary>
    public static Task<string?> ChoosePicture(GameWindow window)
    {
        var answer = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        var handle = GCHandle<TaskCompletionSource<string?>>.ToIntPtr(new(answer));
        SDL_ShowOpenFileDialog(&Answered, handle, window.Handle, PictureFilter, nfilters: 1, (byte*)null, allow_many: false);
        return answer.Task;
    }

    // A UTF-8 literal is part of the program's image, and is followed by a zero there.
    static SDL_DialogFileFilter* KeepFilter(ReadOnlySpan<byte> nameLiteral, ReadOnlySpan<byte> patternLiteral)
    {
        var filter = (SDL_DialogFileFilter*)RuntimeHelpers.AllocateTypeAssociatedMemory(
            typeof(SystemFileDialog), sizeof(SDL_DialogFileFilter));
        filter->name = (byte*)Unsafe.AsPointer(ref MemoryMarshal.GetReference(nameLiteral));
        filter->pattern = (byte*)Unsafe.AsPointer(ref MemoryMarshal.GetReference(patternLiteral));
        return filter;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Answered(nint handle, byte** paths, int filter)
    {
        using var held = GCHandle<TaskCompletionSource<string?>>.FromIntPtr(handle);
        if (paths is null)
        {
            held.Target.SetException(new NotSupportedException(SDL_GetError()));
        }
        else
        {
            held.Target.SetResult(Marshal.PtrToStringUTF8((nint)paths[0]));
        }
    }
}
