namespace Zintaro.Server;

/// <summary>The plain pages that the app opens in a browser.</summary>
internal static class InfoPages
{
    private const string Terms = """
        <p>Zintaro is a word game for two. It is free, and offered as it is by whoever runs this server.</p>
        <h2>Play fair, be kind</h2>
        <p>Don't cheat, and don't use names, pictures or messages that insult, threaten or break the law. An account that
        does can be banned.</p>
        <h2>Coins and items</h2>
        <p>They are part of the game. They cost no money, are worth none, and go when the account goes.</p>
        <h2>No guarantees</h2>
        <p>The service can be interrupted, changed or ended. You can delete your account at any time in your profile.</p>
        """;

    private const string Privacy = """
        <h2>What this server keeps</h2>
        <p>Your name, picture, language, items and statistics; your games and their chats; your e-mail address, if you sign
        in with one; and for about 90 days, which features of the game you used. Passwords are kept only as hashes.</p>
        <h2>Who sees it</h2>
        <p>Anybody can see your name, picture, avatar item, language and statistics. Your opponent sees your turns and
        messages. Whoever runs this server can see all that it keeps. Nothing goes to advertisers or other companies, apart
        from the mail service that delivers your verification and reset mails.</p>
        <h2>Deleting it</h2>
        <p>Delete your account in your profile. That removes your data and your messages, and resigns your games.</p>
        """;

    private const string Support = """
        <h2>Forgot your password?</h2>
        <p>Enter your address on the sign-in screen and ask for a reset mail.</p>
        <h2>No connection?</h2>
        <p>A turn that could not be sent is saved, and goes out by itself when the server is back.</p>
        <h2>Something else?</h2>
        <p>Get in touch with whoever runs this server.</p>
        """;

    private const string Download = """
        <p>Zintaro runs on Linux, Windows and macOS. Ask the friend who invited you, or whoever runs this server, for a copy
        or for the latest version; its README tells how to start it.</p>
        <p>To play on this server, start the game with <code>--server</code> followed by the address of this site.</p>
        """;

    public static void Map(Api api)
    {
        Map(api, "terms-of-service", "Terms of use", _ => Terms);
        Map(api, "privacy-policy", "Privacy policy", _ => Privacy);
        Map(api, "support", "Support", http => Support + DescribeDevice(http.Request.Query["data"].ToString()));
        Map(api, "play", "Get Zintaro", _ => Download);
    }

    private static void Map(Api api, string route, string title, Func<HttpContext, string> html) =>
        api.Map(HttpMethods.Get, route, http => Page.Write(http, Wording.English, title, html(http)));

    /// <summary>The app sends its version and device, as Base64 of a JSON object.</summary>
    private static string DescribeDevice(string data)
    {
        var bytes = new byte[data.Length];
        if (!Convert.TryFromBase64String(data, bytes, out var length) || Fields.TryParse(bytes[..length]) is not { } facts)
            return "";
        var lines = string.Join('\n', facts.Select(fact => $"{fact.Key}: {fact.Value}"));
        return $"<p>Send these details along:</p><pre>{Page.Encode(lines)}</pre>";
    }
}
