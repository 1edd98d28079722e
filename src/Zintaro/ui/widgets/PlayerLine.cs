namespace Tavrin;

/// <summary>An avatar, and beside it a name over a line that tells more.</summary>
public sealed class PlayerLine : Row
{
    public PlayerLine(SceneObject detail)
    {
        Gap = Theme.Gap;
        NameLabel = new Heading { FontSize = 48, MinFontSize = Theme.TinySize, Align = Align.Start };
        Add(Avatar = new Avatar(124), new Column { Grow = 1, Justify = Align.Center, Children = [NameLabel, detail] });
    }

    public Avatar Avatar { get; }

    public Label NameLabel { get; }

    /// <summary>The avatar leaves its clicks to whatever this line lies on.</summary>
    public void Set(Player player)
    {
        Avatar.Initialize(player, false);
        NameLabel.Text = player.DisplayName;
    }
}
