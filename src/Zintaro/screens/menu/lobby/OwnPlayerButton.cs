namespace Tavrin;

/// <summary>The signed-in player's avatar, name and tag, at the head of the lobby.</summary>
public sealed class OwnPlayerButton : Button
{
    private readonly Label theTagLabel = new Caption { FontSize = Theme.TinySize, Align = Align.Start, MaxLines = 1 };
    private readonly PlayerLine theLine;

    public OwnPlayerButton(Action onClick) : base(onClick)
    {
        (Name, Radius, Padding) = ("My profile", Round, new Insets(Right: Theme.Gap));
        theLine = Add(new PlayerLine(theTagLabel));
    }

    // Another of the player's devices can change the name at any time.
    protected override void Update()
    {
        if (Auth.Shared.LocalUser?.Player is not { } player
            || (player == theLine.Avatar.Player && player.DisplayName == theLine.NameLabel.Text))
        {
            return;
        }

        theLine.Set(player);
        theTagLabel.Text = player.IsRegistered ? $"#{player.Tag}" : "overview_guest".Localized();
    }
}
