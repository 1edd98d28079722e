namespace Tavrin;

/// <summary>Opens popups. Titles and bodies are rich texts, so what a player wrote must be escaped in them.</summary>
public static partial class Overlay
{
    public static Popup ShowMessage(string aTitle, string aBody) =>
        ShowMessage(aTitle, aBody, WindowIcon.None, true, null, false);

    public static Popup ShowAlert(string aTitle, string aBody) => ShowMessage(aTitle, aBody, WindowIcon.Alert, true, null, false);

    /// <summary>The alert for a failure that has no words of its own, unless the server said that it was too busy.</summary>
    public static Popup ShowUnknownError() =>
        ShowAlert("line_error".Localized(), (Request.LastWasBusy ? "line_server_busy" : "line_unknown_error").Localized());

    public static Popup ShowMessage(
        string aTitle, string aBody, WindowIcon aWindowIcon, bool aHasCloseButton, ButtonInfo[]? aButtonList, bool addToQueue) =>
        ShowMessage(new MessagePopup(), aTitle, aBody, aWindowIcon, aHasCloseButton, aButtonList, addToQueue);

    public static Popup ShowMessage(
        MessagePopup aCustomMessagePopup,
        string aTitle,
        string aBody,
        WindowIcon aWindowIcon,
        bool aHasCloseButton,
        ButtonInfo[]? aButtonList,
        bool addToQueue)
    {
        aButtonList ??= [new ButtonInfo("button_okay".Localized())];
        aCustomMessagePopup.Init(aTitle, aBody, aWindowIcon, aButtonList, aHasCloseButton);
        aCustomMessagePopup.Open(addToQueue);
        UISounds.Play("popup_alert");
        return aCustomMessagePopup;
    }

    /// <summary>The position of the button that was pressed, or -1. The buttons' own callbacks are not called.</summary>
    public static Task<int> ShowMessageAsync(
        string aTitle, string aBody, WindowIcon aWindowIcon, bool aHasCloseButton, ButtonInfo[]? aButtonList, bool addToQueue)
    {
        var answer = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        ButtonInfo[]? copies = null;
        if (aButtonList is { Length: > 0 })
            copies = [.. aButtonList.Select((button, index) => button with { Callback = () => answer.TrySetResult(index) })];
        else
            answer.SetResult(-1);

        // Whoever holds a block may be waiting for this answer, while the popup ahead in the queue lies beneath the block.
        var popup = ShowMessage(aTitle, aBody, aWindowIcon, aHasCloseButton, copies, addToQueue && !IsBlocked);
        popup.Closed += () => answer.TrySetResult(-1);
        return answer.Task;
    }

    /// <summary>For a gallery or camera that is missing or may not be used.</summary>
    public static Popup ShowPictureSourceDenied() =>
        ShowAlert("popup_permission_denied_title".Localized(), "popup_permission_denied_body".Localized());

    public static void ShowPermissionDenied() => ShowMessage(
        "popup_permission_denied_title".Localized(),
        "popup_permission_denied_body".Localized(),
        WindowIcon.Alert,
        aHasCloseButton: true,
        [
            new("button_open_system_settings".Localized(), Util.OpenOSAppSettings),
            ButtonInfo.Outline("button_not_now".Localized()),
        ],
        addToQueue: true);
}
