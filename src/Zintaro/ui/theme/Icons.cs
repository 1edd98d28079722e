/*
 * Gives the interface its icons as ready Sprite objects, so that callers name a property and not a
 * file. Load turns a file name into a path under Art/Icons, while App names its own path one
 * folder up. The properties are filled once, when the class is initialized, so two widgets that
 * read the same icon share one Sprite. A tint therefore belongs to the Image that shows the icon,
 * which is where IconButton and InputField set it. The white group takes that tint as its colour;
 * the coloured group needs white there to look as drawn.
 */
namespace Tavrin;

/// <summary>The square icons of Art/Icons.</summary>
public static class Icons
{
    // White, to be tinted.
    public static Sprite ArrowRight { get; } = Load("arrow-right");
    public static Sprite Back { get; } = Load("back");
    public static Sprite Bell { get; } = Load("bell");
    public static Sprite Book { get; } = Load("book");
    public static Sprite Camera { get; } = Load("camera");
    public static Sprite Cancel { get; } = Load("cancel");
    public static Sprite Chat { get; } = Load("chat");
    public static Sprite Check { get; } = Load("check");
    public static Sprite ChevronLeft { get; } = Load("chevron-left");
    public static Sprite ChevronRight { get; } = Load("chevron-right");
    public static Sprite Clock { get; } = Load("clock");
    public static Sprite Close { get; } = Load("close");
    /// <summary>
    /// Browser.Open shows this in its toast when an address went onto the clipboard instead of into
    /// a browser.
    /// </summary>
    public static Sprite Copy { get; } = Load("copy");
    public static Sprite Dice { get; } = Load("dice");
    public static Sprite Download { get; } = Load("download");
    public static Sprite Edit { get; } = Load("edit");
    public static Sprite Eye { get; } = Load("eye");
    /// <summary>
    /// A property name of two words has a hyphen in its file name. The compiler doesn't compare the
    /// string with the files, so rename both together.
    /// </summary>
    public static Sprite EyeOff { get; } = Load("eye-off");
    public static Sprite Flag { get; } = Load("flag");
    public static Sprite Gallery { get; } = Load("gallery");
    public static Sprite Gift { get; } = Load("gift");
    public static Sprite Globe { get; } = Load("globe");
    public static Sprite Heart { get; } = Load("heart");
    public static Sprite Help { get; } = Load("help");
    public static Sprite Hourglass { get; } = Load("hourglass");
    public static Sprite Info { get; } = Load("info");
    public static Sprite Key { get; } = Load("key");
    public static Sprite Link { get; } = Load("link");
    public static Sprite Lock { get; } = Load("lock");
    public static Sprite Mail { get; } = Load("mail");
    public static Sprite Menu { get; } = Load("menu");
    public static Sprite Minus { get; } = Load("minus");
    public static Sprite Offline { get; } = Load("offline");
    public static Sprite OpenLink { get; } = Load("open-link");
    public static Sprite Person { get; } = Load("person");
    public static Sprite PersonAdd { get; } = Load("person-add");
    public static Sprite Play { get; } = Load("play");
    public static Sprite Plus { get; } = Load("plus");
    public static Sprite Search { get; } = Load("search");
    public static Sprite Send { get; } = Load("send");
    public static Sprite SignIn { get; } = Load("sign-in");
    public static Sprite SignOut { get; } = Load("sign-out");
    public static Sprite Sound { get; } = Load("sound");
    public static Sprite Sparkle { get; } = Load("sparkle");
    public static Sprite Spinner { get; } = Load("spinner");
    public static Sprite Trash { get; } = Load("trash");
    public static Sprite Trophy { get; } = Load("trophy");
    public static Sprite Vibration { get; } = Load("vibration");

    // In their own colours.
    public static Sprite Alert { get; } = Load("alert");
    /// <summary>
    /// Theme.Install puts this into RichText.Sprites, with HintColor, LexiscopeColor and UndoColor,
    /// for use inside running text. Whoever removes or renames one of the four has to change that
    /// list too.
    /// </summary>
    public static Sprite Coin { get; } = Load("coin");
    public static Sprite CoinPile { get; } = Load("coin-pile");
    /// <summary>
    /// A separate file from Gift, not a tinted copy of it. In an IconButton it needs IconColor set
    /// to white, because the default there is the ink of the look.
    /// </summary>
    public static Sprite GiftColor { get; } = Load("gift-color");
    public static Sprite HandColor { get; } = Load("hand-color");
    public static Sprite HintColor { get; } = Load("hint-color");
    public static Sprite LexiscopeColor { get; } = Load("lexiscope-color");
    public static Sprite NameTagColor { get; } = Load("name-tag-color");
    public static Sprite PictureChangeColor { get; } = Load("picture-change-color");
    public static Sprite ProviderA { get; } = Load("provider-a");
    public static Sprite ProviderF { get; } = Load("provider-f");
    public static Sprite ProviderG { get; } = Load("provider-g");
    public static Sprite Resign { get; } = Load("resign");
    public static Sprite StarColor { get; } = Load("star-color");
    public static Sprite Success { get; } = Load("success");
    public static Sprite TrophyColor { get; } = Load("trophy-color");
    public static Sprite UndoColor { get; } = Load("undo-color");

    /// <summary>The icon of the program itself.</summary>
    public static Sprite App { get; } = new(() => Assets.Require("Art/app-icon.svg"));

    /// <summary>
    /// The path is put together inside the function, so it is built and the file required when the
    /// Sprite calls that function: "eye-off" then leads to Art/Icons/eye-off.svg.
    /// </summary>
    private static Sprite Load(string name) => new(() => Assets.Require($"Art/Icons/{name}.svg"));
}
