/*
 * Shows a turn's bonus dark or lit at the order of the TurnResultInfoBubble that holds it as
 * ConnectedBonus, and explains it in a message when tapped.
 */
namespace Tavrin;

/// <summary>The "+1" on the bend before a bonus turn.</summary>
public sealed class TurnResultBonusBubble : PathBubble
{
    public const float Diameter = 100;

    public TurnResultBonusBubble() : base(Diameter) => Label.Text = "+1";

    public void SetLit(bool isLit)
    {
        SetColor(isLit ? Theme.Sky : Theme.Unlit);
        Label.Color = isLit ? Theme.Ink : Theme.UnlitText;
    }

    public void LightUp()
    {
        // Goes dark first, so the fade starts from the unlit look.
        SetLit(false);
        AnimateColorTo(Theme.Sky, 0.3f, delay: 0.25f);
        this.Tween().On(Label).Delay(0.25f).ColorTo(Theme.Ink, 0.3f);
    }

    protected override void OnTap() =>
        Overlay.ShowMessage("popup_bonus_info_title".Localized(), "popup_bonus_info_body".Localized());
}
