/*
 * Holds the endpoint paths as constants, grouped by the segment after the version: identity,
 * documents, tree, config, links and analytics. The compiler copies a public constant into each
 * assembly that uses it, so after a change all of those must be rebuilt.
 */
namespace Zintaro.Cloud;

/// <summary>The services' endpoints below the server's address. Each takes a JSON object by POST and answers with one.</summary>
public static class Routes
{
    /// <summary>
    /// The paths have no leading slash, so a Uri joined from a base ending in "app/" keeps that
    /// part: "app/v1/config". With a leading slash it would be dropped.
    /// </summary>
    public const string SignInAnonymously = "v1/identity/anonymous";
    public const string SignIn = "v1/identity/sign-in";
    public const string SignOut = "v1/identity/sign-out";
    public const string Refresh = "v1/identity/refresh";
    public const string Account = "v1/identity/account";
    public const string Link = "v1/identity/link";
    public const string Unlink = "v1/identity/unlink";
    public const string Reauthenticate = "v1/identity/reauthenticate";
    public const string ChangeEmail = "v1/identity/change-email";
    public const string ChangePassword = "v1/identity/change-password";
    public const string SendVerification = "v1/identity/send-verification";
    public const string SendPasswordReset = "v1/identity/send-password-reset";
    public const string DeleteAccount = "v1/identity/delete";
    public const string GetDocument = "v1/documents/get";
    public const string FindGames = "v1/documents/find-games";
    public const string UpdateDocuments = "v1/documents/update";
    public const string ReadTree = "v1/tree/read";
    public const string WriteTree = "v1/tree/write";
    public const string Config = "v1/config";
    public const string ShortenLink = "v1/links/shorten";
    public const string ResolveLink = "v1/links/resolve";
    public const string Track = "v1/analytics";
}
