/*
 * Asks the player to answer an invitation that came by link. SetPlayers fills two static fields,
 * which the screen reads when it starts to show and when the player accepts. Accepting creates the
 * game first, then plays the animation, whose end broadcasts NewGameAccept; declining has no game
 * to resign and just broadcasts.
 */
namespace Tavrin;

/// <summary>Somebody's invitation link has been opened. There is no game until the player accepts.</summary>
public sealed class NewGameLinkScreen : InvitationScreen
{
    private static Player? theYourPlayer;
    private static Player? theOtherPlayer;

    public static void SetPlayers(Player yourPlayer, Player otherPlayer) =>
        (theYourPlayer, theOtherPlayer) = (yourPlayer, otherPlayer);

    public override void OnAcceptButton() => Accept().Forget();

    public override void OnDeclineButton() => StateMachine.Broadcast(FSMEventName.NewGameDecline);

    public override void OnAcceptAnimationFinished() => StateMachine.Broadcast(FSMEventName.NewGameAccept);

    protected override void OnUIScreenShowStart()
    {
        base.OnUIScreenShowStart();
        if (theYourPlayer is not null && theOtherPlayer is not null)
            Introduce(theYourPlayer, theOtherPlayer, "new_game_invite_description");
        DictIcon.Set(WordList.Shared.PreferredDictionary);
    }

    private async Task Accept()
    {
        if (!GameCreation.CheckLimit())
            return;
        // Any outcome but Created leaves the invitation on the screen, with no animation and no
        // event.
        if (await GameCreation.Challenge(theOtherPlayer?.UserId, "link") == GameCreation.Outcome.Created)
            PlayAccept();
    }
}
