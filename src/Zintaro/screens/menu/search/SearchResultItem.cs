namespace Tavrin;

/// <summary>Is told whom the player wants to play.</summary>
public interface ISearchResultHandler
{
    void OnSearchResultClick(string userId);
}

/// <summary>A player who was found. A click shows their profile, from where a game can be started.</summary>
public sealed class SearchResultItem : Button
{
    private string theUserId = "";
    private ISearchResultHandler? theHandler;

    public SearchResultItem()
    {
        (Color, Radius, Padding) = (Theme.Card, Theme.CardRadius, (40, 32));
        Clicked += OnClick;
        Add(new Row
        {
            Gap = 36,
            Children =
            [
                Avatar = new Avatar(128),
                new Column
                {
                    Grow = 1,
                    Justify = Align.Center,
                    Children =
                    [
                        NameLabel = new Heading { FontSize = 48, Align = Align.Start },
                        new Row { Children = [new Caption("#"), TagLabel = new Caption()] },
                    ],
                },
                new Image(Icons.ChevronRight) { Square = 56, Color = Theme.Muted },
            ],
        });
    }

    public Label NameLabel { get; }

    public Label TagLabel { get; }

    public Avatar Avatar { get; }

    public void Initialize(SearchResult res, ISearchResultHandler? handler)
    {
        (theUserId, theHandler) = (res.Player.UserId, handler);
        (NameLabel.Text, TagLabel.Text) = (res.Player.DisplayName, res.Player.Tag);

        // The row takes the avatar's clicks too, as the avatar's own popup couldn't start a game.
        Avatar.Initialize(res.Player, false);
    }

    public void OnClick()
    {
        if (Avatar.Player is { } player)
            Overlay.ShowProfile(player, () => theHandler?.OnSearchResultClick(theUserId));
    }
}
