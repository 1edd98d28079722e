/*
 * Maps each popup's name to a new instance, so callers can ask for a popup without knowing its
 * class.
 */
namespace Tavrin;

/// <summary>The popups that can be asked for by name.</summary>
public static class Popups
{
    public const string Message = "Message Popup";
    public const string WaitIndicator = "Wait Indicator";
    public const string Profile = "Profile Popup";
    public const string Shop = "Shop Popup";
    public const string ItemReceived = "Item Received Popup";
    public const string LexiscopeActivation = "Lexiscope Activation Popup";

    /// <summary>
    /// Each call makes a new popup and does not open it. A message popup comes without text or
    /// buttons until its Init is called. An unknown name throws.
    /// </summary>
    public static Popup Create(string name) => name switch
    {
        Message => new MessagePopup(),
        WaitIndicator => new WaitIndicator(),
        Profile => new ProfilePopup(),
        Shop => new ShopView(),
        ItemReceived => new ItemReceivedPopup(),
        LexiscopeActivation => new LexiscopeActivationPopup(
            GameResultScreen.CurrentGameData?.DictionaryId ?? WordList.Shared.PreferredDictionary),
        _ => throw new ArgumentException($"There is no popup '{name}'.", nameof(name)),
    };
}
