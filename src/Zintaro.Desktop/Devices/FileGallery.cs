using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zintaro.Desktop;

/// <summary>Asks for a picture with the system's file dialog, and also takes a file that is dropped on the window meanwhile.</summary>
internal sealed class FileGallery(DesktopWindow window) : IPictureSource
{
    private static readonly nint theFilter = CreateFilter("JPEG, PNG, WebP, GIF, BMP", "jpg;jpeg;png;webp;gif;bmp");

    private TaskCompletionSource<string?>? theChoice;

    public bool IsDenied => false;

    public Task<string?> Pick(string title)
    {
        theChoice?.TrySetResult(null);
        theChoice = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        ShowDialog(title, theChoice);
        return theChoice.Task;
    }

    public void Offer(string path) => theChoice?.TrySetResult(path);

    // SDL reads the filter for as long as a dialog is open, so it is never freed.
    private static unsafe nint CreateFilter(string name, string pattern)
    {
        var filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
        filter->name = (byte*)Marshal.StringToCoTaskMemUTF8(name);
        filter->pattern = (byte*)Marshal.StringToCoTaskMemUTF8(pattern);
        return (nint)filter;
    }

    // Called on any thread. No list at all means that this desktop has no dialog: the choice stays open for a drop.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnDialogClosed(nint choice, byte** files, int filter)
    {
        using var handle = GCHandle<TaskCompletionSource<string?>>.FromIntPtr(choice);
        if (files is not null)
            handle.Target.TrySetResult(PtrToStringUTF8(*files) is { Length: > 0 } path ? path : null);
    }

    private unsafe void ShowDialog(string title, TaskCompletionSource<string?> choice)
    {
        var properties = SDL_CreateProperties();
        SDL_SetStringProperty(properties, SDL_PROP_FILE_DIALOG_TITLE_STRING, title);
        SDL_SetPointerProperty(properties, SDL_PROP_FILE_DIALOG_WINDOW_POINTER, (nint)window.Handle);
        SDL_SetPointerProperty(properties, SDL_PROP_FILE_DIALOG_FILTERS_POINTER, theFilter);
        SDL_SetNumberProperty(properties, SDL_PROP_FILE_DIALOG_NFILTERS_NUMBER, 1);
        var handle = GCHandle<TaskCompletionSource<string?>>.ToIntPtr(new(choice));
        SDL_ShowFileDialogWithProperties(SDL_FileDialogType.SDL_FILEDIALOG_OPENFILE, &OnDialogClosed, handle, properties);
        SDL_DestroyProperties(properties);
    }
}
