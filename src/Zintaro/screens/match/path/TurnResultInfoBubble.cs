/*
 * Shows one turn of a match and reports taps on it. Set works out a State from the game and the
 * turn's record, and that state picks the text, the colours, the ripple or hourglass and the look
 * of the connected bonus. It also stores the turn and the callback, which a tap hands on together
 * with the state. SetWinEffect has to come after Set, because Set gives the label its plain colour
 * again.
 */
namespace Tavrin;

/// <summary>One turn on the match path: its score, the call to play it, or a sign that it is still to come.</summary>
public sealed class TurnResultInfoBubble : PathBubble
{
    public const float Diameter = 192;

    private const float ScoreSize = 72;
    private const float WordSize = 54;

    private static readonly SKColor ColorOn = Theme.White;
    private static readonly SKColor ColorOff = Theme.Unlit;
    private static readonly SKColor TextColorNormal = Theme.Ink;
    private static readonly SKColor TextColorRoundWon = Theme.DeepMint;
    private static readonly SKColor TextColorRoundLost = Theme.MutedInk.Faded(0.8f);

    private Action<int, State>? theCallback;
    private int theTurn;

    public TurnResultInfoBubble() : base(Diameter)
    {
        (Lip, Padding) = (Theme.Lip, 14);
        Add(
            Ripple = new Ripple { Floating = true, Active = false },
            WaitingIcon = new Image(Icons.Hourglass) { Square = 96, Color = Theme.Violet, Active = false });
    }

    public enum State
    {
        Disabled,
        Played,
        Hidden,
        YourTurn,
        OtherTurn,
    }

    public TurnResultBonusBubble? ConnectedBonus { get; init; }

    public Ripple Ripple { get; }

    public Image WaitingIcon { get; }

    public State BubbleState { get; private set; }

    public void Set(int match, int turn, BaseGameData aGameData, TurnData? aTurnData, Action<int, State> callback)
    {
        (theTurn, theCallback, BubbleState) = (turn, callback, StateOf(match, turn, aGameData, aTurnData));
        // These two states say only whose turn it is. When the match is finished, a bubble in
        // either of them falls through to "-" and gets no ripple or hourglass.
        var isCurrent = BubbleState is State.YourTurn or State.OtherTurn;
        var isOpen = !aGameData.IsMatchFinished;
        Interactable = BubbleState != State.Disabled;
        Label.Color = Interactable ? TextColorNormal : Theme.UnlitText;
        (Label.Text, Label.FontSize) = BubbleState switch
        {
            State.YourTurn when isOpen => ("line_play".Localized(), WordSize),
            State.OtherTurn when isOpen => ("", WordSize),
            State.Hidden => ("?", ScoreSize),
            State.Played when aTurnData is not null => (aTurnData.Score.ToText(), ScoreSize),
            _ => ("-", ScoreSize),
        };
        SetRippleEffect(isOpen && BubbleState == State.YourTurn);
        SetWaitingFor(isOpen && BubbleState == State.OtherTurn);

        // The current turn starts unlit and fades to its colour below, while the others get their
        // final colour at once. SetColor also stops a fade left from an earlier call.
        SetColor(Interactable && !isCurrent ? ColorOn : ColorOff);
        ConnectedBonus?.SetLit(Interactable);
        if (!isCurrent)
            return;
        AnimateColorTo(BubbleState == State.YourTurn ? Theme.Gold : ColorOn, 0.4f, delay: 0.5f);
        ConnectedBonus?.LightUp();
    }

    /// <summary>
    /// In a drawn round MatchPath passes false for both turns, so both scores are muted.
    /// </summary>
    public void SetWinEffect(bool isOn) => Label.Color = isOn ? TextColorRoundWon : TextColorRoundLost;

    public override void SetFlipped(bool isFlipped)
    {
        base.SetFlipped(isFlipped);
        // The bonus is a neighbour on the path and not a child of this bubble, so the flip has to
        // be passed on.
        ConnectedBonus?.SetFlipped(isFlipped);
    }

    protected override void OnTap() => theCallback?.Invoke(theTurn, BubbleState);

    protected override void Draw(Painter painter)
    {
        // The lip follows the disc's colour, which may be in the middle of a fade, so it is worked
        // out at each draw.
        LipColor = Theme.LipOf(Color);
        base.Draw(painter);
    }

    private static State StateOf(int match, int turn, BaseGameData game, TurnData? record)
    {
        // Comes before the test for a missing record, as otherwise a current turn that has none
        // yet would be Disabled.
        if (match == game.Match && turn == game.TurnInMatch)
            return game.IsYourCurrentTurn ? State.YourTurn : State.OtherTurn;
        if (record is null)
            return State.Disabled;

        // The score to beat stays secret until you have played.
        var isToBeat = game.IsYourCurrentTurn && !record.IsYourTurn && match == game.Match && turn + 1 == game.TurnInMatch;
        // With TurnInMatch at 3 and you to play, the opponent's turn 2 is Hidden. Once TurnInMatch
        // is 4, it is Played.
        return isToBeat ? State.Hidden : State.Played;
    }

    private void SetRippleEffect(bool isOn)
    {
        (Ripple.Active, Ripple.Amount) = (isOn, 0);
        // A wave from an earlier Set would otherwise go on writing Amount.
        Ripple.StopTweens();
        if (isOn)
            Ripple.Tween().Value(0, 1, 3, amount => Ripple.Amount = amount, Ease.Linear);
    }

    private void SetWaitingFor(bool isOn)
    {
        (WaitingIcon.Active, WaitingIcon.Alpha, WaitingIcon.Rotation) = (isOn, 0, -180);
        WaitingIcon.StopTweens();
        if (isOn)
            WaitingIcon.Tween().Delay(0.5f).FadeTo(1, 0.5f).With.RotateTo(0, 0.8f, Ease.OutBack);
    }
}
