/*
 * Builds the state machine of the main scene. The constructor creates the states that areas share,
 * then lets each area add its screens, private states and transitions. Events and buttons drive it
 * from there.
 */
namespace Tavrin;

/// <summary>The screens of a signed-in player, and the ways between them. Each area has a file of its own.</summary>
public sealed partial class MainFlow : StateMachine
{
    private readonly UI theUI;
    private readonly State theStart;
    private readonly State theLobby;
    private readonly State theMatchPath;
    private readonly State theTurn;
    private readonly State theTurnResult;
    private readonly State theChat;
    private readonly State theSettings;
    private readonly State theRegistration;
    private readonly State theProfileEditor;

    public MainFlow(UI ui)
    {
        theUI = ui;
        theStart = AddState("Start");
        theLobby = AddState("Lobby");
        theMatchPath = AddState("Match path");
        theTurn = AddState("Turn");
        theTurnResult = AddState("Turn result");
        theChat = AddState("Chat");
        theSettings = AddState("Settings");
        theRegistration = AddState("Registration");
        theProfileEditor = AddState("Profile editor");

        // The areas refer to each other's states, so all shared ones must exist before the first
        // area is added.
        theStart.Then(theLobby);
        AddAccountStates();
        AddLobbyStates();
        AddMatchStates();
        AddTurnStates();
        AddChatStates();
        AddSettingsStates();
        AddProfileStates();
    }
}
