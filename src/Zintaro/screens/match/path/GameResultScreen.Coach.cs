/*
 * Registers the hints on the match path and decides when one appears. AddCoachMarks runs once,
 * from the constructor; CheckCoachMarks runs each time the screen begins to show. A practice game
 * gets its tutorial event at once, while any other game waits half a second for ShowCoachMark,
 * which picks at most one mark and ties it to a turn's bubble.
 */
using static Tavrin.InfoMarker;

namespace Tavrin;

public sealed partial class GameResultScreen
{
    private const float CoachDelayInSec = 0.5f;
    /// <summary>
    /// Zero-based index of the turn that opens the last round: with 6 turns in a match and 2 in a
    /// round it would be 4.
    /// </summary>
    private const int LastRoundsFirstTurn = GameSettings.TurnsPerMatch - GameSettings.TurnsPerRound;

    private void AddCoachMarks()
    {
        AddMark(InfoMarkerId.GameResultTwoTurns, "marker_match_two_turns", Positioning.Below, CutoutShape.None);
        AddMark(InfoMarkerId.GameResultCheckTurns, "marker_match_check_turns", Positioning.Above, CutoutShape.Circle);

        void AddMark(InfoMarkerId id, string key, Positioning side, CutoutShape cutout) => Coach.AddMarker(new InfoMarker
        {
            MarkerId = id,
            DisplayFilter = Filter.OnlyOnce,
            Message = key,
            IsLocaKey = true,
            DisplayOffset = side,
            CutoutShape = cutout,
            MoveMessageOutsideBounds = true,
            AdditionalVerticalSpacing = Theme.Margin,
        });
    }

    private void CheckCoachMarks()
    {
        if (CurrentGameData is TutorialGameData practice)
            Coach.SendEvent(practice.IsYourCurrentTurn ? FSMEventName.TutorialStart : FSMEventName.TutorialContinue);
        else
            this.DelayedCall(CoachDelayInSec, ShowCoachMark, unscaled: true);
    }

    // A mark shows only once, so it isn't spent on a path that is hidden, or shows an earlier match.
    private void ShowCoachMark()
    {
        if (!IsShown || CurrentGameData is not { IsResigned: false, IsMatchFinished: false } game)
            return;
        // Two turns in a row: at TurnInMatch 2, turn 1 was yours as well. The test for > 0 comes
        // first and keeps the index from becoming -1.
        if (game is { TurnInMatch: > 0, IsYourCurrentTurn: true } && game.IsYourTurn(game.TurnInMatch - 1))
            ShowMark(InfoMarkerId.GameResultTwoTurns, game.TurnInMatch);
        else if (game is { Match: > 0, TurnInMatch: >= LastRoundsFirstTurn })
            ShowMark(InfoMarkerId.GameResultCheckTurns, turn: 0);
    }

    private void ShowMark(InfoMarkerId id, int turn)
    {
        if (Coach.GetMarkerById(id) is not { } marker)
            return;
        // The target is set here and not on registration, because the bubble depends on the turn
        // that is being played.
        marker.CustomAnchorTarget = marker.CustomFocusTarget = GamePath.InfoBubbles[turn];
        marker.Show();
    }
}
