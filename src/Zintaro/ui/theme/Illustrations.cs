/*
 * Offers the larger pictures as shared Sprite objects, each made once by Load from a file name
 * under Art/Illustrations. They are made in the same way as Icons, but from a folder of their own.
 */
namespace Tavrin;

/// <summary>The pictures of Art/Illustrations: 4 to 3, for the backdrop as well as for white.</summary>
public static class Illustrations
{
    public static Sprite WelcomeTrace { get; } = Load("welcome-trace");
    public static Sprite WelcomeDuel { get; } = Load("welcome-duel");
    public static Sprite WelcomeBoosters { get; } = Load("welcome-boosters");
    public static Sprite WelcomeLanguages { get; } = Load("welcome-languages");
    public static Sprite EmptyLobby { get; } = Load("empty-lobby");
    public static Sprite EmptyChat { get; } = Load("empty-chat");
    /// <summary>
    /// Icons has a Search as well, from another folder; the class name in front decides which
    /// picture a caller gets.
    /// </summary>
    public static Sprite Search { get; } = Load("search");
    public static Sprite Invitation { get; } = Load("invitation");
    public static Sprite VerifyMail { get; } = Load("verify-mail");
    public static Sprite Update { get; } = Load("update");
    public static Sprite Maintenance { get; } = Load("maintenance");
    public static Sprite AdCoins { get; } = Load("ad-coins");
    public static Sprite AdFriends { get; } = Load("ad-friends");
    public static Sprite AdStyle { get; } = Load("ad-style");

    /// <summary>The name of the game in letter tiles, 9 to 2.</summary>
    public static Sprite Logo { get; } = Load("logo");

    /// <summary>
    /// The name goes in without folder or extension: "logo" becomes Art/Illustrations/logo.svg when
    /// the Sprite calls the function.
    /// </summary>
    private static Sprite Load(string name) => new(() => Assets.Require($"Art/Illustrations/{name}.svg"));
}
