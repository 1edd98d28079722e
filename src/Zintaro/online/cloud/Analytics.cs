/*
 * Names the game's events and hands them, with their parameters, to the cloud client's analytics
 * service. FirebaseManager calls Initialize once it has created the client, and the outcome
 * decides whether Track sends or does nothing. Track gathers the pairs into one JSON object, so a
 * parameter name may occur only once per event.
 */
namespace Tavrin;

/// <summary>Records how the game is played. Without the cloud services events are dropped.</summary>
public sealed class Analytics : Component
{
    public const string GAME_CREATED = "game_created";
    public const string GAME_REWARD_CLAIMED = "game_reward_claimed";
    public const string COIN_LIMIT_REACHED = "coin_limit_reached";
    public const string TUTORIAL_TURN_STARTED = "tutorial_turn_started";
    public const string TUTORIAL_TURN_FINISHED = "tutorial_turn_finished";
    public const string TURN_STARTED = "turn_started";
    public const string TURN_FINISHED = "turn_finished";
    public const string ITEM_USED_LEXISCOPE = "item_used_lexiscope";
    public const string ITEM_USED_HINT = "item_used_hint";
    public const string ITEM_USED_UNDO = "item_used_undo";
    public const string TRADE_SUCCESS = "trade_success";
    public const string NEW_PROFILE_CREATED = "new_profile_created";
    public const string PROFILE_REGISTERED = "profile_registered";
    public const string CHAT_ROOM_CREATED = "chat_room_created";
    public const string CHAT_SENT = "chat_sent";
    public const string AVATAR_ITEM_CHANGE = "avatar_item_change";
    public const string INVITE_LINK_CREATED = "invite_link_created";
    public const string SCREEN_EDIT_PROFILE = "screen_edit_profile";

    private Zintaro.Cloud.AnalyticsService? theService;

    /// <summary>
    /// The choice is made once: run before the client exists, this leaves the service null, and
    /// events are dropped until it runs again. A server that is merely away does not matter, as
    /// IsEnabled only asks whether there is a client.
    /// </summary>
    public void Initialize() => theService = FirebaseManager.Shared.IsEnabled ? FirebaseManager.Shared.Cloud.Analytics : null;

    /// <summary>The parameters' values are texts or integers. May be called on any thread.</summary>
    public void Track(string anEventName, params (string Name, JsonNode? Value)[] aParameterList) =>
        theService?.Track(anEventName, new JsonObject(aParameterList.Select(pair => KeyValuePair.Create(pair.Name, pair.Value))));
}
