/*
 * Takes a picture from the chosen source to the server: PickFrom gets a path, UploadProfilePicture
 * settles the payment, and ReplacePicture resizes, uploads and spends the change item. The file is
 * passed on as a function, so it is not read until the item is there. Exceptions from reading,
 * resizing or uploading all end in the one catch of UploadProfilePicture.
 */
using static Tavrin.Overlay.ButtonInfo;

namespace Tavrin;

// The profile picture, from a file or the camera.
public sealed partial class EditProfileScreen
{
    /// <summary>
    /// 50 &lt;&lt; 20 is 50 × 1,048,576 = 52,428,800 bytes; a file of just that size is still
    /// accepted.
    /// </summary>
    private const long LargestFileInBytes = 50 << 20;

    /// <summary>
    /// The size is checked before the file is read into memory. An empty file, one that is too
    /// large and one that does not decode all end in the same exception.
    /// </summary>
    private static Texture LoadPicture(string path) =>
        (new FileInfo(path).Length is > 0 and <= LargestFileInBytes ? Texture.Decode(File.ReadAllBytes(path)) : null)
        ?? throw new InvalidDataException("The file is no picture, or too large.");

    private static Task UploadImage(Texture texture, string url) =>
        FirebaseManager.Shared.Cloud.Pictures.Upload(url, texture.EncodeJpeg());

    /// <summary>
    /// The item is consumed last, so an upload that throws leaves it unspent.
    /// </summary>
    private static async Task ReplacePicture(Func<Texture> getTexture, User user)
    {
        // Off the main thread: a large photo takes a second or more.
        var (small, large) = await Task.Run(() =>
        {
            using var source = getTexture();
            return (TextureUtil.Resize(source, (int)Avatar.Size.Small), TextureUtil.Resize(source, (int)Avatar.Size.Large));
        });
        using (small)
        using (large)
        {
            await UploadImage(small, user.Player.GetAvatarUrl(Avatar.Size.Small));
            await UploadImage(large, user.Player.GetAvatarUrl(Avatar.Size.Large));
        }

        await user.ConsumeItem(ItemId.AvatarChange);
    }

    private void ShowProfileImageOptions() => Overlay.ShowMessage(
        "popup_edit_profile_image_title".Localized(),
        "popup_edit_profile_image_body".Localized(),
        Overlay.WindowIcon.None,
        aHasCloseButton: true,
        [
            new("button_photo_gallery".Localized(), ButtonIcon.Gallery, ButtonStyle.Normal, OnOpenPhotoGallery),
            new("button_camera".Localized(), ButtonIcon.Camera, ButtonStyle.Normal, OnOpenCameraApp),
        ],
        addToQueue: true);

    private void OnOpenPhotoGallery() => PickFrom(Device.Current.Gallery, "line_select_image").Forget();

    private void OnOpenCameraApp() => PickFrom(Device.Current.Camera, "button_camera").Forget();

    private async Task PickFrom(IPictureSource? source, string titleKey)
    {
        // A missing source and a denied one get the same message. An empty path does nothing, and
        // IsDestroyed is asked after the wait because the screen may be gone by then.
        if (source is not { IsDenied: false })
            Overlay.ShowPictureSourceDenied();
        else if (await source.Pick(titleKey.Localized()) is { Length: > 0 } path && !IsDestroyed)
            await UploadProfilePicture(() => LoadPicture(path));
    }

    private async Task UploadProfilePicture(Func<Texture> getTexture)
    {
        if (Auth.Shared.LocalUser is not { } user)
            return;
        try
        {
            // Declared inside the try, so the block is lifted before either message appears.
            using var block = Overlay.BlockAutoUnblockUI();
            if (!await HasChangeItem(ItemId.AvatarChange, TradeManager.PackId.zintaro_avatarchange))
                return;
            await ReplacePicture(getTexture, user);
        }
        catch (Exception exception)
        {
            Log.Warning("[EditProfileScreen] The picture was not changed: " + exception.Message);
            Overlay.ShowUnknownError();
            return;
        }

        AccountPrompts.ShowSuccess("line_profile_image_updated".Localized());
        Avatar.Reload();
        AvatarCache.Shared?.Get(user.Player, Avatar.Size.Small);
    }
}
