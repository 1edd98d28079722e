using static Tavrin.FSMEventName;

namespace Tavrin;

/// <summary>What the coach tells a newcomer on each screen of the practice game. A screen adds its coach as a child.</summary>
public static class PracticeFlow
{
    /// <summary>Long enough for a screen to come in, a word to leave the board, or the mark before to close.</summary>
    private const float PauseInSec = 0.6f;
    private const float PatienceInSec = 8;

    public static TutorialController ForLobby(OverviewScreen screen)
    {
        var script = new Script();
        var start = script.Say("tutorial_lobby_start", screen.NewGameButton, Positioning.Above, CutoutShape.Circle);
        var remind = script.Say("tutorial_lobby_continue", screen.RegisterButton, Positioning.Below);

        // The prompt can't be refused, so it comes only once: who turns back from the registration just gets a reminder.
        var hasAsked = false;
        var ask = script.Machine.AddState("Asking to register")
            .Delay(PauseInSec)
            .WaitUntil(() => screen.IsShown)
            .Do(() => hasAsked = true)
            .Do(OverviewScreen.GoToRegister);

        script.Machine.AnyState
            .On(TutorialStart, start.Cue)
            .On(TutorialContinue, remind.Cue, when: () => hasAsked)
            .On(TutorialContinue, ask);
        return script.Coach;
    }

    public static TutorialController ForMatchPath(SceneObject path, SceneObject continueButton, SceneObject backButton)
    {
        var script = new Script();
        // Above the path it would hide the score that it speaks of.
        var rounds = script.Say("tutorial_match_rounds", path, Positioning.Below, CutoutShape.RoundedRectangle, blocks: true);
        var play = script.Say("tutorial_match_play", continueButton, Positioning.Above, CutoutShape.Circle);
        var done = script.Say("tutorial_match_done", backButton, Positioning.Below);

        script.Machine.AnyState.On(TutorialStart, rounds.Cue).On(TutorialContinue, done.Cue);
        rounds.Shown.On(TutorialNextStep, play.Cue);
        return script.Coach;
    }

    public static TutorialController ForTurn(GameScreen screen)
    {
        // The coach never speaks into a stroke, nor after the turn.
        var script = new Script(() => screen.Controller is { IsStarted: true, IsTracing: false });
        var trace = script.Say("tutorial_turn_trace", screen.BoardTop, Positioning.Above);
        var score = script.Say("tutorial_turn_score", screen.ScoreLabel, Positioning.Below, CutoutShape.Circle, blocks: true);
        var hint = script.Say("tutorial_turn_hint", screen.HintButton, Positioning.Above, CutoutShape.Circle);
        var undo = script.Say("tutorial_turn_undo", screen.UndoButton, Positioning.Above, CutoutShape.Circle);
        var end = script.Say("tutorial_turn_end", screen.EndTurnButton, Positioning.Above, CutoutShape.Circle);
        var trying = script.Machine.AddState("Trying for a first word");
        var playing = script.Machine.AddState("Following the hint");

        script.Machine.AnyState.On(TutorialStart, trace.Cue).On(TutorialTurnEnd, screen.CloseGame);
        trace.Cue.On(TutorialPlayedWord, score.Cue);
        trace.Shown
            .Do(() => (screen.Controller as TutorialGameController)?.ShowDemo())
            .On(TutorialNextStep, trying)
            .On(TutorialPlayedWord, score.Cue);
        trying.Delay(PatienceInSec).Then(trace.Cue).On(TutorialPlayedWord, score.Cue);
        score.Shown.On(TutorialNextStep, hint.Cue);
        hint.Cue.On(TutorialHintUsed, playing);
        hint.Shown.On(TutorialHintUsed, playing).On(TutorialPlayedWord, undo.Cue);
        playing.On(TutorialPlayedWord, undo.Cue);
        undo.Shown.On(TutorialPlayedWord, end.Cue);
        return script.Coach;
    }

    /// <summary>
    /// The box hangs from the words over the top of the board. Above them it would hide the score, and under the board the
    /// statistics and the way on, which the board leaves too close. The first swipe closes it.
    /// </summary>
    public static TutorialController ForTurnResult(SnapList words)
    {
        var script = new Script();
        var swipe = script.Say("tutorial_result_words", words, Positioning.Below, spacing: 8);
        script.Machine.AnyState.On(TutorialStart, swipe.Cue, when: () => words.PageCount > 1);
        return script.Coach;
    }

    /// <summary>One thing that the coach says: the state that waits for the moment, and the one that says it.</summary>
    private readonly record struct Line(State Cue, State Shown);

    private sealed class Script
    {
        private readonly Func<bool> theIsGoodMoment;

        public Script(Func<bool>? isGoodMoment = null)
        {
            theIsGoodMoment = isGoodMoment ?? (() => true);
            Machine.AddState("Silent");
        }

        public TutorialController Coach { get; } = new();

        public StateMachine Machine => Coach.ControllerFsm;

        public Line Say(
            string key,
            SceneObject about,
            Positioning side,
            CutoutShape cutout = CutoutShape.None,
            bool blocks = false,
            float spacing = 40)
        {
            var marker = Coach.AddMarker(new InfoMarker
            {
                Message = key,
                IsLocaKey = true,
                CustomAnchorTarget = about,
                CustomFocusTarget = about,
                DisplayOffset = side,
                MoveMessageOutsideBounds = true,
                AdditionalVerticalSpacing = spacing,
                CutoutShape = cutout,
                BlockAndClaimAnyTouch = blocks,
            });
            var shown = Machine.AddState(key).Do(() => Coach.Show(marker));
            return new Line(Machine.AddState($"Before {key}").Delay(PauseInSec).WaitUntil(theIsGoodMoment).Then(shown), shown);
        }
    }
}
