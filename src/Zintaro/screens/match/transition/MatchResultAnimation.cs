/*
 * Plays the result of a finished match as a chain of steps. Initialize reads the game and starts
 * PlayIntro, which waits for the entrance and then for each row's count. OnAnimationIntro then
 * runs the dots of both players, and the opponent's column calls OnProgressResult when it is done.
 * That names the outcome, honours the avatars and, after ResultInSec, ends the show through the
 * base class. theResults and theAnimationState carry the outcome from the first step to the last.
 */
namespace Tavrin;

/// <summary>Replays a finished match: the scores count up round by round, dots judge them, and the winner is named.</summary>
public sealed partial class MatchResultAnimation : MatchTransitionAnimation
{
    public const int StateWin = 1;
    public const int StateLoss = 2;
    public const int StateDraw = 3;

    /// <summary>
    /// How long the outcome stays on stage before the show ends by itself.
    /// </summary>
    private const float ResultInSec = 3.6f;

    private int theAnimationState;
    private int[] theResults = [];

    // Everything is read here, because a sync may move the game on while the show runs.
    public override void Initialize(BaseGameData gameData, IMatchResultTransitionHandler handler)
    {
        base.Initialize(gameData, handler);
        TitleLabel.Text = MatchTexts.AboutMatch("match_result_title", gameData.YourActiveMatch);
        TextLabel.Text = MatchTexts.Result(gameData);
        theResults = [.. gameData.GetRoundResultsForActiveMatch()];
        // The sum is rounds won minus rounds lost: 1, -1, 1 gives 1, a win, and 1, 0, -1 gives 0,
        // a draw.
        theAnimationState = theResults.Sum() switch
        {
            > 0 => StateWin,
            < 0 => StateLoss,
            _ => StateDraw,
        };
        foreach (var row in Rounds)
            row.Set(gameData);

        UISounds.Play("match_result_jingle");
        Run(PlayIntro());
    }

    private IEnumerable<Wait> PlayIntro()
    {
        SlideIn(SubTitleLabel, new Vector2(0, -40), delay: 0.15f);
        SlideIn(Scoreboard, new Vector2(0, 90), delay: 0.35f);
        yield return PlayEntrance();
        // Each row is waited for, so the rounds count up in order and the dots come after the
        // last.
        foreach (var row in Rounds)
            yield return row.CountUp();
        OnAnimationIntro();
    }

    private void OnAnimationIntro()
    {
        YourProgress.ShowResults(theResults, withSound: true, onComplete: null);
        // A round you won is one the opponent lost, hence the minus. Both columns run at the same
        // time, so just one plays sounds and just one has the callback, or the finale would start
        // twice.
        OpponentProgress.ShowResults([.. theResults.Select(result => -result)], withSound: false, OnProgressResult);
    }

    private void OnProgressResult()
    {
        var (sound, emblem, tint, remarkKey) = theAnimationState switch
        {
            StateWin => ("match_won", Icons.TrophyColor, Theme.White, "match_result_remark_won"),
            StateLoss => ("match_lost", Icons.Heart, Theme.Pink, "match_result_remark_lost"),
            _ => ("match_draw", Icons.StarColor, Theme.White, "match_result_remark_draw"),
        };
        UISounds.Play("match_result_end");
        UISounds.Play(sound);
        (Emblem.Sprite, Emblem.Color, RemarkLabel.Text) = (emblem, tint, remarkKey.Localized());
        VSLabel.Tween().ScaleTo(0, 0.15f, Ease.InCubic);
        PopIn(Emblem, delay: 0.15f);
        PopIn(TextLabel);
        SlideIn(RemarkLabel, new Vector2(0, 40), delay: 0.5f);

        // A draw passes both this test and the next, so both avatars are honoured.
        if (theAnimationState != StateLoss)
            Honour(Players.YourAvatar);
        if (theAnimationState != StateWin)
            Honour(Players.OpponentAvatar);
        if (theAnimationState == StateWin)
        {
            TextLabel.Color = Theme.Gold;
            Add(new Confetti());
        }

        // After a skip this call does no harm, as the base class has let go of the handler by
        // then.
        this.Tween().Delay(ResultInSec).Then(OnAnimationFinished);
    }

    private void Honour(Avatar avatar)
    {
        var rays = Players.Add(new Rays { Floating = true, Anchor = Anchor.TopLeft, Order = -1 });
        // The avatar's middle goes through world space, because the rays are placed in the
        // coordinates of Players.
        rays.Position = Players.ToLocal(avatar.ToWorld(new Vector2(AvatarDiameter / 2)));
        // Turns for a second longer than the outcome is shown, so the rays do not stop before the
        // end.
        PopIn(rays).With.RotateTo(70, ResultInSec + 1, Ease.Linear);
        avatar.Tween()
            .ScaleTo(1.12f, 0.4f, Ease.OutBack)
            .With.PunchPosition(new Vector2(0, -50), 0.9f, vibrations: 5, elasticity: 0);
    }
}
