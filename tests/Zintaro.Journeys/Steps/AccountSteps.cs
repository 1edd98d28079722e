using System.Text.Json.Nodes;
using Zintaro.Cloud;

namespace Zintaro.Journeys;

/// <summary>Players who start with an account, without going through the screens that make one.</summary>
public static class AccountSteps
{
    public const string Password = "open sesame";

    public static string EmailOf(string name) => $"{CloudPath.Escape(name).ToLowerInvariant()}@example.com";

    /// <summary>An anonymous player in the lobby.</summary>
    public static Player NewGuest(this Journey journey, string name = "Ann", string language = "en", string? link = null) =>
        journey.NewPlayer(name, language, link).EnterAfter(() => Seed(cloud => cloud.Identity.SignInAnonymously()));

    /// <summary>A player in the lobby who signs in with the Google stand-in of that name, or with a verified address.</summary>
    public static Player NewRegisteredPlayer(
        this Journey journey, string name = "Ann", string language = "en", string? link = null, bool withEmail = false) =>
        journey.NewPlayer(name, language, link).EnterAfter(() => Seed(cloud => Register(cloud, name, language, withEmail)));

    /// <summary>A second device, in the lobby, of a player who was registered without an address.</summary>
    public static Player NewDeviceOf(this Journey journey, Player owner)
    {
        var name = owner.Name;
        return journey.NewPlayer(name + "2", owner.Language).EnterAfter(() => Seed(cloud =>
            cloud.Identity.SignIn(ToCredential(StandInAccount.All(Auth.Provider.Google).Last(account => account.Name == name)))));
    }

    /// <summary>
    /// Puts a file where the server leaves its mail, so that no mail goes out until it is disposed of. The mail that went out
    /// before is thrown away.
    /// </summary>
    public static IDisposable BlockMail(this Journey journey)
    {
        var outbox = journey.Folder.Combine("server", "outbox");
        if (Directory.Exists(outbox))
            Directory.Delete(outbox, recursive: true);
        File.WriteAllText(outbox, "No mail can be left here.");
        return new Unblocking(outbox);
    }

    public static void WaitForMainScene(this Player player)
    {
        player.WaitUntil(() => player.Ask(() => Scenes.ActiveName == App.MainScene && !Game.All<Splash>().Any()), "the lobby");
        player.Settle();
    }

    private sealed class Unblocking(string outbox) : IDisposable
    {
        public void Dispose() => File.Delete(outbox);
    }

    private static Player EnterAfter(this Player player, Func<Task> seed)
    {
        player.Await(seed);
        player.Do(() => Game.Find<Bootloader>().OnAccept());
        player.WaitForMainScene();
        return player;
    }

    /// <summary>Leaves in the device's store what an earlier run with that account would have.</summary>
    private static async Task Seed(Func<CloudClient, Task> signIn)
    {
        using var cloud = new CloudClient(Device.Current.ServerAddress, new LocalCloudStore(), Device.Clock);
        await signIn(cloud);
        var userId = cloud.Identity.CurrentUser?.Id ?? "";
        var record = await cloud.Documents.Get(Firestore.Keys.Users, userId) ?? [];
        record["id"] = userId;
        new OwnPlayer(record).Save();
    }

    private static async Task Register(CloudClient cloud, string name, string language, bool withEmail)
    {
        await cloud.Identity.SignInAnonymously();
        await cloud.Identity.Link(withEmail
            ? Credential.ForEmail(EmailOf(name), Password)
            : ToCredential(StandInAccount.Add(Auth.Provider.Google, name)));
        var body = new JsonObject { ["name"] = Util.Base64Encode(name), ["locale"] = language };
        await cloud.Functions.Call(HttpMethod.Post, "/account/register", body);
        if (!withEmail)
            return;

        await cloud.Identity.SendVerificationMail();
        using var browser = NewBrowser();
        await browser.GetStringAsync(cloud.Identity.LastMail?.Link);
        await cloud.Identity.Reload();
    }

    public static HttpClient NewBrowser() => new(new SocketsHttpHandler { UseProxy = false });

    private static Credential ToCredential(StandInAccount account) =>
        Credential.ForProvider(Auth.Provider.Google, account.Secret);
}
