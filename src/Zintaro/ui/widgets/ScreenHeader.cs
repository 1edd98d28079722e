namespace Tavrin;

/// <summary>The top of a screen: the way back on the left and the title in the middle.</summary>
public sealed class ScreenHeader : SceneObject
{
    public ScreenHeader(string title = "")
    {
        Height = Theme.RoundButtonSize;
        Add(
            Title = new Heading(title) { Margin = (Theme.RoundButtonSize + Theme.Gap, 0) },
            BackButton = new RoundButton("Back", Icons.Back) { Anchor = Anchor.Left });
    }

    public Label Title { get; }

    public RoundButton BackButton { get; }
}
