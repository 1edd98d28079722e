namespace Tavrin;

/// <summary>Is told whom the player wants to play.</summary>
public interface ISearchResultHandler
{
    void OnSearchResultClick(string userId);
}

/// <summary>A player who was found. A click shows their profile, from where a game can be started.</summary>
public sealed class SearchResultItem : Button
{
    private readonly PlayerLine theLine;
    private string theUserId = "";
    private ISearchResultHandler? theHandler;

    public SearchResultItem()
    {
        (Color, Radius, Padding) = (Theme.Card, Theme.CardRadius, (40, 32));
        Clicked += OnClick;
        theLine = Add(new PlayerLine(new Row { Children = [new Caption("#"), TagLabel] }) { Gap = 36 });
        theLine.Add(new Image(Icons.ChevronRight) { Square = 56, Color = Theme.Muted });
    }

    public Label NameLabel => theLine.NameLabel;

    public Label TagLabel { get; } = new Caption();

    public Avatar Avatar => theLine.Avatar;

    public void Initialize(SearchResult res, ISearchResultHandler? handler)
    {
        (theUserId, theHandler) = (res.Player.UserId, handler);
        TagLabel.Text = res.Player.Tag;
        theLine.Set(res.Player);
    }

    public void OnClick()
    {
        if (Avatar.Player is { } player)
            Overlay.ShowProfile(player, () => theHandler?.OnSearchResultClick(theUserId));
    }
}
