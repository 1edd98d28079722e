/*
 * Moves an invitation from entrance to answer. A derived screen calls Introduce before showing;
 * the entrance plays once the screen has fully appeared, and PlayAccept lets the players clash and
 * ends in OnAcceptAnimationFinished. The animations share theAnimation, and
 * theChoice.IgnoresPointer doubles as the sign that an answer was given.
 */
namespace Tavrin;

/// <summary>What both kinds of invitation share: two players who face each other, and a choice.</summary>
public abstract partial class InvitationScreen : UIScreen
{
    private const float EntranceDistance = 420;
    /// <summary>
    /// How far each player moves past their resting place towards the other: you to +130, the
    /// opponent to -130.
    /// </summary>
    private const float ClashDistance = 130;

    private Tween? theAnimation;

    public abstract void OnAcceptButton();

    public abstract void OnDeclineButton();

    /// <summary>
    /// Last step of PlayAccept's animation, so the clash is over when it runs.
    /// </summary>
    public abstract void OnAcceptAnimationFinished();

    /// <summary>Sets the stage for the entrance. The description's key takes the other player's name.</summary>
    protected void Introduce(Player you, Player other, string descriptionKey)
    {
        YourAvatar.Initialize(you, true);
        OtherAvatar.Initialize(other, true);
        // An empty name falls back to the word for "you".
        YourLabel.Text = you.DisplayName.Length > 0 ? you.DisplayName : "line_you".Localized();
        OtherLabel.Text = other.DisplayName;
        // The name is escaped so that markup in it isn't read as formatting.
        DescriptionLabel.Text = descriptionKey.Localized(RichText.Escape(other.DisplayName));

        // A tween still running from an earlier showing would overwrite the starting values set
        // next.
        theAnimation?.Stop();
        (thePlayers.You.Position, thePlayers.You.Alpha) = (new Vector2(-EntranceDistance, 0), 0);
        (thePlayers.Opponent.Position, thePlayers.Opponent.Alpha) = (new Vector2(EntranceDistance, 0), 0);
        (theVersusMark.Scale, theChoice.Alpha, theChoice.IgnoresPointer) = (Vector2.Zero, 1, false);
    }

    protected void PlayAccept()
    {
        // Keeps a second press from starting the clash again, and tells PlayEntrance to stay out.
        // Introduce resets it.
        theChoice.IgnoresPointer = true;
        // Completes an entrance that is still under way, so that the clash starts from the resting
        // places.
        theAnimation?.Stop(complete: true);
        theAnimation = this.Tween()
            .On(theChoice).FadeTo(0, 0.2f)
            .With.On(thePlayers.You).MoveTo(new Vector2(ClashDistance, 0), 0.4f, Ease.InBack)
            .With.On(thePlayers.Opponent).MoveTo(new Vector2(-ClashDistance, 0), 0.4f, Ease.InBack)
            .Then(() => UISounds.Play("approve"))
            .On(theVersusMark).ScaleTo(1.35f, 0.4f, Ease.OutBack)
            .With.On(thePlayers.You).MoveTo(Vector2.Zero, 0.5f, Ease.OutBack)
            .With.On(thePlayers.Opponent).MoveTo(Vector2.Zero, 0.5f, Ease.OutBack)
            .Then(OnAcceptAnimationFinished);
    }

    protected override void OnUIScreenShowFinished()
    {
        base.OnUIScreenShowFinished();
        // Waits for the screen's own transition to end, so that the two movements don't overlap.
        PlayEntrance();
    }

    protected override void OnUIScreenHideStart()
    {
        base.OnUIScreenHideStart();
        theAnimation?.Stop();
    }

    private void PlayEntrance()
    {
        // An answer that came before the entrance has the stage already.
        if (theChoice.IgnoresPointer)
            return;
        UISounds.Play("whoosh");
        theAnimation = this.Tween()
            .On(thePlayers.You).MoveTo(Vector2.Zero, 0.4f, Ease.OutBack).With.FadeTo(1, 0.2f)
            .With.On(thePlayers.Opponent).MoveTo(Vector2.Zero, 0.4f, Ease.OutBack).With.FadeTo(1, 0.2f)
            .On(theVersusMark).ScaleTo(1, 0.25f, Ease.OutBack);
    }
}
