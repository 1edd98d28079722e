namespace Tavrin;

/// <summary>The signed-in player's avatar, name and tag, at the head of the lobby.</summary>
public sealed class OwnPlayerButton : Button
{
    private readonly Avatar theAvatar;
    private readonly Label theNameLabel;
    private readonly Label theTagLabel;

    public OwnPlayerButton(Action onClick) : base(onClick)
    {
        (Name, Radius, Padding) = ("My profile", Round, new Insets(Right: Theme.Gap));
        Add(new Row
        {
            Gap = Theme.Gap,
            Children =
            [
                theAvatar = new Avatar(124),
                new Column
                {
                    Grow = 1,
                    Justify = Align.Center,
                    Children =
                    [
                        theNameLabel = new Heading { FontSize = 48, MinFontSize = Theme.TinySize, Align = Align.Start },
                        theTagLabel = new Caption { FontSize = Theme.TinySize, Align = Align.Start, MaxLines = 1 },
                    ],
                },
            ],
        });
    }

    // Another of the player's devices can change the name at any time.
    protected override void Update()
    {
        if (Auth.Shared.LocalUser?.Player is not { } player
            || (player == theAvatar.Player && player.DisplayName == theNameLabel.Text))
        {
            return;
        }

        theAvatar.Initialize(player, false);
        theNameLabel.Text = player.DisplayName;
        theTagLabel.Text = player.IsRegistered ? $"#{player.Tag}" : "overview_guest".Localized();
    }
}
