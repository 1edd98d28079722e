/*
 * Places two columns of equal width in the top corners, each an avatar over a name, with the given
 * middle part between them. The constructor leaves them empty and Set fills them from a game; it
 * may be called again once an opponent is found, as it rewrites both sides completely.
 */
namespace Tavrin;

/// <summary>You on the left, your opponent on the right, and something in between.</summary>
public sealed class VersusRow : SceneObject
{
    private const float SideWidth = 390;

    public VersusRow(SceneObject middle, float diameter = 200, Avatar.Size pictureSize = Avatar.Size.Small)
    {
        (middle.Anchor, middle.Height) = (Anchor.Top, diameter);
        Add(
            You = Side(Anchor.TopLeft, YourAvatar = new Avatar(diameter, pictureSize), YourNameLabel = NameText()),
            Opponent = Side(Anchor.TopRight, OpponentAvatar = new Avatar(diameter, pictureSize), OpponentNameLabel = NameText()),
            middle);
    }

    public SceneObject You { get; }

    public SceneObject Opponent { get; }

    public Avatar YourAvatar { get; }

    public Avatar OpponentAvatar { get; }

    public Label YourNameLabel { get; }

    public Label OpponentNameLabel { get; }

    public void Set(BaseGameData game)
    {
        YourAvatar.Initialize(game.You, true);
        OpponentAvatar.Initialize(game.Other, true);
        YourNameLabel.Text = game.You.DisplayName;
        OpponentNameLabel.Text = game.Other?.DisplayName ?? "line_searching".Localized();
        // Set either way, so the italics of the searching text go once there is a name.
        OpponentNameLabel.Italic = game.Other is null;
    }

    private static Label NameText() => new() { MaxLines = 1, MinFontSize = Theme.TinySize };

    private static Column Side(Anchor anchor, Avatar avatar, Label name)
    {
        avatar.Anchor = Anchor.Top;
        return new Column { Anchor = anchor, Width = SideWidth, Margin = (-Theme.Gap, 0), Gap = 20, Children = [avatar, name] };
    }
}
