/*
 * Holds the event names as text constants, so that the code that sends an event and the state that
 * waits for it with On use the same value. Each value has to stay unique, since two equal texts
 * would be one event to a machine. The prefix doesn't follow the groups: GameDataUpdate begins
 * with c_ among names that begin with g_.
 */
namespace Tavrin;

/// <summary>The events with which code moves the state machines.</summary>
public static class FSMEventName
{
    // How a step ended, sent to the machine that entered it
    public const string Success = "c_Success";
    /// <summary>
    /// In WelcomeFlow this leads back to where the step began, without an alert.
    /// </summary>
    public const string Cancel = "c_Cancel";
    /// <summary>
    /// WelcomeFlow shows an alert made from the login screen's last result before it goes back.
    /// </summary>
    public const string Fail = "c_Fail";
    /// <summary>
    /// WelcomeFlow sends each of its steps to one shared state on this event, which shows a popup,
    /// signs out and returns to the sign-in form.
    /// </summary>
    public const string Banned = "c_Banned";

    // Changes of data, told to every machine
    public const string GameDataUpdate = "c_GameDataUpdate";
    public const string ProfileDataUpdate = "g_ProfileDataUpdate";
    public const string InventoryUpdate = "g_InventoryUpdate";
    public const string RemoteConfigChanged = "g_RemoteConfigChanged";
    public const string GameSettingsChanged = "g_GameSettingsChanged";
    public const string IdTokenInvalid = "g_IdTokenInvalid";

    // Starting a game
    public const string NewGame = "c_NewGame";
    public const string GameNewVersus = "c_GameNewVersus";
    public const string NewGameLink = "c_NewGameLink";
    public const string NewGameAccept = "c_NewGameAccept";
    public const string NewGameDecline = "c_NewGameDecline";

    // Playing a match
    public const string GameResult = "c_GameResult";
    public const string EnterGame = "c_EnterGame";
    public const string ExitGame = "c_ExitGame";
    public const string HasActiveGame = "c_HasActiveGame";
    public const string GameTurnResult = "c_GameTurnResult";
    public const string GameResigned = "c_GameResigned";
    public const string MatchTransitionFinished = "c_MatchTransitionFinished";
    public const string MatchRewardCollect = "c_MatchRewardCollect";
    public const string MatchRewardCollectSuccess = "c_MatchRewardCollectSuccess";
    public const string MatchRewardCollectFailed = "c_MatchRewardCollectFailed";
    public const string Chat = "c_Chat";
    public const string ChatError = "c_ChatError";

    // The practice game
    public const string TutorialStart = "c_TutorialStart";
    public const string TutorialContinue = "c_TutorialContinue";
    public const string TutorialNextStep = "c_TutorialNextStep";
    public const string TutorialPlayedWord = "c_TutorialPlayedWord";
    public const string TutorialHintUsed = "c_TutorialHintUsed";
    public const string TutorialTurnEnd = "c_TutorialTurnEnd";

    // Account and shop
    public const string ShowRegistration = "c_Register";
    public const string VerifyEmailProceed = "c_VerifyEmailProceed";
    public const string TradeProduct = "c_TradeProduct";
    public const string ShowInventoryCap = "g_InventoryCap";
}
