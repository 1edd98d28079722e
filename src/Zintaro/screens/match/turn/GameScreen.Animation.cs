/*
 * Holds the movements of the turn screen, from the entrance of the players to the wait for the
 * upload. AnimateInit sets the starting state that AnimateStart completes, and AnimateStop starts
 * a delayed spinner that AnimateUploaded has to call off.
 */
namespace Tavrin;

public sealed partial class GameScreen
{
    /// <summary>An upload that is quicker than this goes unnoticed.</summary>
    private const float UploadPatienceInSec = 0.7f;

    private static void AnimateBlocked(SceneObject button)
    {
        UISounds.Play("deny");
        button.Retween(complete: true).Shake(new Vector2(14, 0), 0.4f, vibrations: 14);
    }

    /// <summary>The players come in from their sides, and the buttons wait below for the board.</summary>
    private void AnimateInit()
    {
        SlideIn(YourAvatar, -260);
        SlideIn(OpponentAvatar, 260);
        theUploadSpinner.Active = false;
        (theButtons.Alpha, theButtons.Position) = (0, new Vector2(0, 120));
        // The area may still be fading or pale from the end of an earlier turn, so its tween is
        // stopped before the alpha is restored.
        GameArea.StopTweens();
        GameArea.Alpha = 1;

        static void SlideIn(SceneObject avatar, float fromX)
        {
            avatar.Position = new Vector2(fromX, 0);
            avatar.Retween().MoveTo(Vector2.Zero, 0.55f, Ease.OutBack);
        }
    }

    private void AnimateStart() => theButtons.Retween().MoveTo(Vector2.Zero, 0.45f, Ease.OutBack).With.FadeTo(1, 0.25f);

    private void AnimateScore()
    {
        // Finishes a punch that is still running, so that quick scores don't start from a
        // half-grown label.
        ScoreLabel.StopTweens(complete: true);
        ScoreLabel.Color = Theme.Gold;
        ScoreLabel.Tween().PunchScale(new Vector2(0.3f), 0.4f).With.ColorTo(Theme.White, 0.7f, Ease.InCubic);
    }

    /// <summary>The board pales as it stops answering.</summary>
    private void AnimateStop()
    {
        GameArea.Retween().FadeTo(0.35f, 0.5f);
        theButtons.Retween().FadeTo(0, 0.3f);
        theUploadSpinner.Retween().Delay(UploadPatienceInSec).Then(() => theUploadSpinner.Active = true);
    }

    private void AnimateUploaded()
    {
        // Cancels the delay as well: an upload that takes 0.5 seconds ends before the 0.7 are
        // over, and the spinner never appears.
        theUploadSpinner.StopTweens();
        theUploadSpinner.Active = false;
    }
}
