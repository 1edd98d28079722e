namespace Tavrin;

/// <summary>A group of the lobby: its title, and its tiles or a line that says why there are none.</summary>
public sealed class OverviewSection : Column
{
    public OverviewSection(string title, string info, OverviewGridLayout container)
    {
        var sides = container.Spacing.X;
        Add(
            TitleOf(title, container.Spacing),
            InfoLabel = new Box
            {
                Margin = container.Spacing.Y,
                Padding = (sides, 44),
                Radius = Theme.CardRadius,
                Border = 3,
                BorderColor = Theme.Card,
                Children = [new Caption(info)],
            },
            Container = container);
    }

    public Func<OverviewItem> OverviewItemTemplate { get; init; } = () => new OverviewItem();

    public OverviewGridLayout Container { get; }

    public SceneObject InfoLabel { get; }

    /// <summary>A group's title, drawn into the spacing above its tiles.</summary>
    public static Heading TitleOf(string title, Vector2 spacing) =>
        new(title) { FontSize = 48, Align = Align.Start, Margin = new Insets(spacing.X + 4, 0, spacing.X, 16 - spacing.Y) };

    /// <summary>Replaces the tiles by new ones, and fills up the last row of three with empty cells.</summary>
    public void Add(IReadOnlyList<BaseGameData> games, Action<BaseGameData> onOverviewItem)
    {
        Container.RemoveChildren();
        foreach (var game in games)
            Container.Add(OverviewItemTemplate()).Set(game, onOverviewItem);
        while (Container.Children.Count % 3 != 0)
            Container.Add(new SceneObject());
        ShowTilesOrInfo();
    }

    public void ShowTilesOrInfo() => (Container.Active, InfoLabel.Active) = (Container.HasChildren(), !Container.HasChildren());
}
