/*
 * Plays the profile editor as a user would: renaming, wearing an avatar item and uploading a
 * picture, and checks what each costs and who gets to see it. Each test registers fresh players,
 * works through the texts and buttons on screen, and ends on balances or on what another player's
 * game shows. The picture tests build their JPEG in memory with SkiaSharp and hand it over through
 * a shared upload helper, which writes it to the journey's folder before the gallery button is
 * tapped.
 */
using SkiaSharp;

namespace Zintaro.Journeys;

public sealed class AppearanceJourney : Journey
{
    [Fact]
    public void ANewNameCostsFiveCoinsAndReachesTheOtherDevice()
    {
        var ann = this.NewRegisteredPlayer();
        var otherDevice = this.NewDeviceOf(ann);
        // Apart from the spaces around it this is the name that Ann already has, so there is
        // nothing to save.
        ann.OpenEditor().Type("input_profile_name", " Ann ");
        Assert.False(ann.CanTap("button_save_changes"));

        // With everything selected, the typed text replaces the padded name. The tag in the new
        // name must later show up as plain characters, on both devices.
        ann.Press(Key.SelectAll);
        ann.Type("<b>Annabel");
        ann.Tap("button_save_changes");
        // Declining the price first must leave the edit in place, so that the same button can
        // offer it again.
        ann.Tap("button_not_now");
        ann.Tap("button_save_changes");
        ann.Tap("button_yes_with_cost");
        ann.Acknowledge("popup_profile_name_changed");

        ann.See(Target.Containing("<b>Annabel#"));
        otherDevice.See("<b>Annabel");
        // 100 coins less the price of 5 leave 95, and the name change that was bought is used up
        // at once, which leaves 0.
        Assert.Equal((95, 0), (ann.Balance(ItemId.Coins), ann.Balance(ItemId.NameChange)));
    }

    [Fact]
    public async Task WithoutCoinsTheNameStays()
    {
        var ann = this.NewRegisteredPlayer();
        // One coin less than the price of 5.
        await ann.SetBalance(ItemId.Coins, 4);
        ann.OpenEditor().Type("input_profile_name", "Annabel");
        ann.Press(Key.Enter);
        ann.Tap("button_yes_with_cost");
        ann.Acknowledge("popup_trade_not_enough_coins_body");
        ann.See(Target.Containing("Ann#"));
    }

    [Fact]
    public async Task OnlyAnOwnedItemCanBeWorn()
    {
        var ann = this.NewRegisteredPlayer().OpenEditor();
        // The finder is run inside the game whenever the target is looked up, so it still works
        // after the visit to the shop.
        var firstItem = Target.Object(() => Game.All<AvatarItemOption>().First(option => option.ItemId == "ai1"));
        ann.Tap(firstItem);
        ann.Tap("button_save_changes");
        ann.Tap("button_to_shop");
        ann.See("shop_tab_avatar");
        ann.Press(Key.Escape);

        await ann.SetBalance("ai1", 1);
        Wait(1);
        ann.Tap(firstItem);
        ann.Tap("button_save_changes");
        // The sound is the sign that the save went through. Only then does a disabled button mean
        // that nothing is left to save.
        ann.WaitUntil(() => ann.PlayedSounds.Contains("UI/approve"));
        ann.Settle();
        Assert.False(ann.CanTap("button_save_changes"));
    }

    [Fact]
    public void APhotoTakenSidewaysReachesTheOpponentUpright()
    {
        var (ann, bob) = (this.NewRegisteredPlayer(), this.NewRegisteredPlayer("Bob"));
        Upload(ann.OpenEditor(), SidewaysPhoto());
        ann.Tap("button_yes_with_cost");
        ann.Acknowledge("line_profile_image_updated");
        Assert.Equal((95, 0), (ann.Balance(ItemId.Coins), ann.Balance(ItemId.AvatarChange)));

        ann.Pass(ann.Invite(bob));
        bob.WaitUntil(() => bob.Ask(() => Game.All<Avatar>().Any(avatar => avatar.HasCustomImage)));
        // Red is stored on the left, and a quarter turn clockwise brings it to the top. If there
        // is no texture the array is empty, and the indexing below fails the test.
        var isRed = bob.Ask(() => Game.All<Avatar>().First(avatar => avatar.HasCustomImage).Texture?.GetPixels()
            .Select(pixel => pixel.Red > 128).ToArray() ?? []);
        // Pixels 0 and 127 are the ends of the first 128, and ^128 and ^1 those of the last 128:
        // red at one edge and blue at the other. A picture left unturned would give true, false,
        // true, false.
        Assert.Equal([true, true, false, false], new[] { isRed[0], isRed[127], isRed[^128], isRed[^1] });
    }

    [Fact]
    public async Task ABadFileSpendsNothing()
    {
        var ann = this.NewRegisteredPlayer();
        // With a change in stock no question about the price comes up, so a wrong deduction would
        // show in either balance.
        await ann.SetBalance(ItemId.AvatarChange, 1);
        ann.OpenEditor();
        var photo = SidewaysPhoto();
        var enormous = photo.ToArray();
        // In a JPEG, FF C0 opens the frame header, and its height and width, two bytes each, start
        // 5 bytes after it. Filled with EE, both claim 61166 pixels while the file stays small.
        // The change is made in a copy, because the intact photo is still needed for the truncated
        // case.
        enormous.AsSpan(enormous.AsSpan().IndexOf((ReadOnlySpan<byte>)[0xFF, 0xC0]) + 5, 4).Fill(0xEE);

        foreach (var file in (byte[][])[[], "no picture"u8.ToArray(), photo[..(photo.Length * 2 / 3)], enormous])
        {
            Upload(ann, file);
            ann.Acknowledge("line_unknown_error");
        }

        ann.Tap("Camera");
        ann.Tap("button_camera");
        ann.Acknowledge("popup_permission_denied_body");
        Assert.Equal((100, 1), (ann.Balance(ItemId.Coins), ann.Balance(ItemId.AvatarChange)));
    }

    /// <summary>Red on the left as stored, with a note that it must be turned a quarter clockwise.</summary>
    private static byte[] SidewaysPhoto()
    {
        using var bitmap = new SKBitmap(400, 300);
        bitmap.Erase(SKColors.Blue);
        bitmap.Erase(SKColors.Red, new SKRectI(0, 0, 200, 300));
        using var jpeg = bitmap.Encode(SKEncodedImageFormat.Jpeg, 90);
        // A big-endian Exif segment of 34 bytes, its length field included, with a single entry:
        // tag 0x0112, orientation, set to 6. A change in the number of bytes must also change the
        // 34.
        byte[] exif =
            [0xFF, 0xE1, 0, 34, .. "Exif\0\0MM"u8, 0, 42, 0, 0, 0, 8, 0, 1, 1, 0x12, 0, 3, 0, 0, 0, 1, 0, 6, 0, 0, 0, 0, 0, 0];
        // The segment has to follow the two bytes of the start marker, ahead of the rest of the
        // JPEG.
        return [.. jpeg.AsSpan()[..2], .. exif, .. jpeg.AsSpan()[2..]];
    }

    /// <summary>
    /// Each call overwrites the same file, so a test has to wait for the outcome of one upload
    /// before it starts the next.
    /// </summary>
    private void Upload(Player player, byte[] file)
    {
        var path = Folder.Combine("picture.jpg");
        File.WriteAllBytes(path, file);
        // The choice is set before the gallery button is tapped, since that tap asks for it.
        player.WillPick(path);
        player.Tap("Camera");
        player.Tap("button_photo_gallery");
    }
}
