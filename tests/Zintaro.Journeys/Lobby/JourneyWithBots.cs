/*
 * Gives journeys opponents that talk to the server through a CloudClient instead of a game window.
 * NewBot signs one up, InvitationFrom lets it invite a player and play, and the clients are
 * disposed before the base journey.
 */
using Zintaro.Bench;
using Zintaro.Cloud;

namespace Zintaro.Journeys;

/// <summary>A journey with opponents who need no window.</summary>
public abstract class JourneyWithBots : Journey
{
    private readonly List<CloudClient> theClients = [];

    public override async Task DisposeAsync()
    {
        theClients.ForEach(client => client.Dispose());
        await base.DisposeAsync();
    }

    /// <summary>
    /// Await one call before making the next: the new client is taken from the end of the shared
    /// list.
    /// </summary>
    private protected Task<Bot> NewBot(string name) => Task.Run(() =>
    {
        theClients.Add(new CloudClient(Server.Address, new MemoryCloudStore(), Clock));
        return new Bot(theClients[^1]).SignUp(name);
    });

    /// <summary>A new opponent invites the player, and plays the first turn.</summary>
    private protected async Task<(Bot Bot, string GameId)> InvitationFrom(string name, Player player)
    {
        var bot = await NewBot(name);
        var gameId = await bot.Invite(player.UserId());
        await bot.Play(gameId);
        return (bot, gameId);
    }

    private protected static async Task GivePicture(Bot bot)
    {
        // Dividing 4096 pixels by 16 runs the hue from 0 to 255, a gradient instead of one flat
        // colour.
        using var texture = new Texture(64, 64, [.. Enumerable.Range(0, 64 * 64).Select(at => SKColor.FromHsv(at / 16, 60, 95))]);
        await bot.Trade(ItemId.AvatarChange, 1);
        foreach (var size in (string[])["small", "large"])
            await bot.Cloud.Pictures.Upload($"/avatars/{bot.Id}/{size}.jpg", texture.EncodeJpeg());
    }
}
