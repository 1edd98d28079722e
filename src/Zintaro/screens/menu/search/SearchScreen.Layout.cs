/*
 * Builds the search screen and wires its input field to the search. The spinner, the info block
 * and the result list stand in one column, and the other part of the class switches them on and
 * off as a search proceeds. Typing leads to a delayed search, submitting to an immediate one.
 */
namespace Tavrin;

public sealed partial class SearchScreen
{
    public SearchScreen()
    {
        var header = Header("search_title".Localized());
        TitleLabel = header.Title;
        Add(new Column
        {
            Gap = Theme.Gap,
            Children =
            [
                header,
                InputName = new InputField("line_player_name".Localized(), Icons.Search)
                {
                    Margin = new Insets(Top: Theme.Gap),
                    Input = { MaxLength = 40 },
                },
                SearchIndicator = new Spinner { Anchor = Anchor.Top, Margin = new Insets(Top: 160) },
                SearchResultInfo = new Column
                {
                    Margin = (72, 160),
                    Gap = Theme.Gap,
                    Children = [new Image(Illustrations.Search) { Height = 440 }, SearchResultInfoLabel = new Paragraph()],
                },
                new ScreenList(isLast: true)
                {
                    Body = SearchResultContainer = new Column { Gap = Theme.Gap, Padding = new Insets(Top: Theme.Gap) },
                },
            ],
        });
        InputName.Input.Changed += _ => OnInputNameChanged();
        // Goes through SearchAfter like typing does, so it cancels a pause that is still running
        // and the same name is not looked up twice.
        InputName.Input.Submitted += _ => SearchAfter(0).Forget();
    }

    public Label TitleLabel { get; }

    public InputField InputName { get; }

    /// <summary>
    /// Makes a new row for each result; FindName empties the container and does not reuse rows.
    /// </summary>
    public Func<SearchResultItem> SearchResultTemplate { get; } = () => new SearchResultItem();

    public SceneObject SearchResultInfo { get; }

    public SceneObject SearchIndicator { get; }

    public Label SearchResultInfoLabel { get; }

    public SceneObject SearchResultContainer { get; }
}
