/*
 * Checks how the avatar cache and a widget on Ann's screen follow the picture that Bob uploads. A
 * widget named "Probe" is added to Ann's world once per test, and ShownSize then reads it after
 * each step. The pictures are blank squares told apart by their width alone, so every upload whose
 * arrival matters needs a size of its own.
 */
namespace Zintaro.Journeys;

public sealed class AvatarJourney : Journey
{
    [Fact]
    public async Task AWidgetFollowsItsPictureThroughChangeDeletionAndEviction()
    {
        var (ann, bob) = (this.NewRegisteredPlayer("Ann"), this.NewRegisteredPlayer("Bob"));
        var bobId = bob.UserId();
        await Server.Admin.SetItemCount(bobId, ItemId.AvatarChange, 1);
        ann.Do(() => World.Root.Add(new Avatar { Name = "Probe" }).Initialize(new Tavrin.Player(bobId, "Bob", "1"), false));
        Wait(0.2);

        // That there is no picture is remembered for an hour, like a picture.
        Upload(bob, size: 100);
        Assert.Equal(0, ShownSize(ann, askAgain: true));
        Skip(TimeSpan.FromMinutes(61));
        Assert.Equal(100, ShownSize(ann, askAgain: true));
        Skip(TimeSpan.FromMinutes(61));
        Assert.Equal(100, ShownSize(ann, askAgain: true));

        Upload(bob, size: 128);
        ann.Do(() => AvatarCache.Shared?.Delete(new Tavrin.Player(bobId, null, null)));
        Assert.Equal(0, ShownSize(ann, askAgain: false));
        Assert.Equal(128, ShownSize(ann, askAgain: true));

        ann.Do(() =>
        {
            // As many other players as the cache can hold push Bob's picture out, and the widget
            // must fall back to the initial without being asked.
            for (var other = 0; other < AvatarCache.MaxCacheSize; other++)
                AvatarCache.Shared?.Get(new Tavrin.Player($"other{other}", null, null), Avatar.Size.Small);
        });
        Assert.Equal(0, ShownSize(ann, askAgain: false));
    }

    [Fact]
    public async Task APictureThatDoesNotDecodeIsNotKept()
    {
        var (ann, bob) = (this.NewRegisteredPlayer("Ann"), this.NewRegisteredPlayer("Bob"));
        var bobId = bob.UserId();
        await Server.Admin.SetItemCount(bobId, ItemId.AvatarChange, 2);

        // Whole to the server, but no decoder takes a sample precision of 3 bits.
        var jpeg = bob.Ask(() => Jpeg(100));
        // The frame header starts with a marker of two bytes and a length of two, so the sample
        // precision is the byte at offset 4.
        jpeg[jpeg.AsSpan().IndexOf([(byte)0xFF, (byte)0xC0]) + 4] = 3;
        Upload(bob, jpeg);
        ann.Do(() => World.Root.Add(new Avatar { Name = "Probe" }).Initialize(new Tavrin.Player(bobId, "Bob", "1"), false));
        Assert.Equal(0, ShownSize(ann, askAgain: false));

        Upload(bob, size: 100);
        Assert.Equal(100, ShownSize(ann, askAgain: true));
    }

    private static void Upload(Player player, int size) => Upload(player, player.Ask(() => Jpeg(size)));

    /// <summary>
    /// The user id is read inside the player's own call, so the path is that of the player who
    /// uploads.
    /// </summary>
    private static void Upload(Player player, byte[] jpeg) => player.Await(() =>
        FirebaseManager.Shared.Cloud.Pictures.Upload($"/avatars/{Auth.Shared.UserId}/small.jpg", jpeg));

    private static byte[] Jpeg(int size)
    {
        using var picture = new Texture(size, size, new SKColor[size * size]);
        return picture.EncodeJpeg();
    }

    /// <summary>
    /// Single throws unless exactly one widget has the name, so a test may add one probe per
    /// player.
    /// </summary>
    private static Avatar Probe() => Game.All<Avatar>().Single(avatar => avatar.Name == "Probe");

    /// <summary>The edge of the picture that the widget holds, or 0 while it shows the initial.</summary>
    private int ShownSize(Player player, bool askAgain)
    {
        // The result is dropped on purpose: the widget has to take up the new picture by itself.
        // Without this call, the test sees what the cache's own changes did to it.
        if (askAgain)
            player.Do(() => AvatarCache.Shared?.Get(Probe().Player, Avatar.Size.Small));
        Wait(0.2);
        // A mixed state, such as a disposed texture or a letter on top of a picture, gives -1 and
        // so matches no expected size.
        return player.Ask(() => Probe() switch
        {
            { Texture: null, Letter.Active: true } => 0,
            { Texture: { IsDisposed: false } picture, Letter.Active: false } => picture.Width,
            _ => -1,
        });
    }
}
