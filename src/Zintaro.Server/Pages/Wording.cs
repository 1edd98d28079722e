namespace Zintaro.Server;

/// <summary>What the server says in pushes, mails and pages, in one of the game's languages.</summary>
internal sealed partial record Wording(
    string Key, string YourTurn, string MatchWon, string MatchLost, string MatchDrawn, string Invited, string VerifySubject,
    string VerifyMail, string Verified, string ResetSubject, string ResetMail, string NewPassword, string Save,
    string PasswordSet, string IgnoreMail, string SharedAddress, string LinkGone, string MailLinkExpired, string InvitationGone,
    string InvitationTitle, string InvitationHow, string GetTheGame)
{
    public static Wording For(string? language) => Find(language) ?? English;

    /// <summary>The language that a page's address names, or else the one of ours that the browser likes best.</summary>
    public static Wording For(HttpContext http) => http.Request.GetTypedHeaders().AcceptLanguage
        .OrderByDescending(asked => asked.Quality ?? 1)
        .Select(asked => asked.Value.ToString().Split('-')[0].ToLowerInvariant())
        .Prepend(http.Request.Query["lang"].ToString())
        .Select(Find)
        .FirstOrDefault(words => words is not null) ?? English;

    /// <summary>A language key from outside. Every language has its dictionary, under the same key.</summary>
    public static string ReadLanguage(JsonNode? json) => Find(json.AsText("language"))?.Key ?? throw Refusal.Invalid("language");

    private static Wording? Find(string? language) => language switch
    {
        "en" => English,
        "nl" => Dutch,
        "fr" => French,
        "de" => German,
        "it" => Italian,
        "es" => Spanish,
        _ => null,
    };
}
