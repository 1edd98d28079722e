/*
 * Lets the user pick one picture and returns its path, or null if nothing was chosen. Pick opens
 * SDL's dialog and at the same time waits for a path from Offer; whichever comes first wins. Where
 * no dialog can be shown, a message asks for a drop instead. SDL's answer comes through the native
 * callback OnDialogClosed, which completes the task that ShowDialog returned.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tavrin;

namespace Zintaro.Desktop;

/// <summary>Asks for a picture with the system's file dialog, or takes a file dropped on the window meanwhile.</summary>
internal sealed class FileGallery(DesktopWindow window) : IPictureSource
{
    private static readonly nint theFilter = CreateFilter("JPEG, PNG, WebP, GIF, BMP", "jpg;jpeg;png;webp;gif;bmp");

    /// <summary>
    /// The pick that Offer answers. It stays set afterwards, when a further path has no effect on
    /// the finished pick.
    /// </summary>
    private TaskCompletionSource<string?>? theChoice;

    public bool IsDenied => false;

    public async Task<string?> Pick(string title)
    {
        // A new pick ends the one before it with null, so that its caller does not wait forever.
        theChoice?.TrySetResult(null);
        var choice = theChoice = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        var dialog = ShowDialog(title);
        // A drop has come first. The dialog may still be open, but its later answer is ignored.
        if (await Task.WhenAny(dialog, choice.Task) != dialog)
            return await choice.Task;
        // An empty array means that the user cancelled, so the pick ends with null. A null answer
        // means that no dialog appeared, and goes on to the hint.
        if (await dialog is { } answer)
            return answer is [{ Length: > 0 } path] ? path : null;

        // This desktop has no dialog.
        var hint = Overlay.ShowMessage(
            title, "popup_drop_picture_body".Localized(), Overlay.WindowIcon.None, aHasCloseButton: true,
            [Overlay.ButtonInfo.Outline("button_cancel".Localized())], addToQueue: false);
        // Closing the hint cancels the pick. After a drop the choice is already set, so this
        // changes nothing.
        hint.Closed += () => choice.TrySetResult(null);
        var dropped = await choice.Task;
        hint.Hide();
        return dropped;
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

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void OnDialogClosed(nint answer, byte** files, int filter)
    {
        // Disposing the handle frees it, so SDL must call back just once for each dialog.
        using var handle = GCHandle<TaskCompletionSource<string[]?>>.FromIntPtr(answer);
        // SDL passes a null list on an error, and a list that starts with null when the user
        // cancelled.
        handle.Target.SetResult(files is null ? null : PtrToStringUTF8(*files) is { } path ? [path] : []);
    }

    /// <summary>The chosen files; null when no dialog could be shown.</summary>
    private unsafe Task<string[]?> ShowDialog(string title)
    {
        var answer = new TaskCompletionSource<string[]?>(TaskCreationOptions.RunContinuationsAsynchronously);
        var properties = SDL_CreateProperties();
        SDL_SetStringProperty(properties, SDL_PROP_FILE_DIALOG_TITLE_STRING, title);
        SDL_SetPointerProperty(properties, SDL_PROP_FILE_DIALOG_WINDOW_POINTER, (nint)window.Handle);
        SDL_SetPointerProperty(properties, SDL_PROP_FILE_DIALOG_FILTERS_POINTER, theFilter);
        SDL_SetNumberProperty(properties, SDL_PROP_FILE_DIALOG_NFILTERS_NUMBER, 1);
        // SDL holds just a number, so the handle keeps the task source from being collected until
        // the callback.
        var handle = GCHandle<TaskCompletionSource<string[]?>>.ToIntPtr(new(answer));
        SDL_ShowFileDialogWithProperties(SDL_FileDialogType.SDL_FILEDIALOG_OPENFILE, &OnDialogClosed, handle, properties);
        SDL_DestroyProperties(properties);
        return answer.Task;
    }
}
