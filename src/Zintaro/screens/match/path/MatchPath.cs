namespace Tavrin;

/// <summary>A match's six turns as bubbles on a winding line, a row for each round. Your turns are always on the left.</summary>
public sealed class MatchPath : SceneObject
{
    private const float ColumnOffset = 270;
    private const float RowGap = 340;
    private const float BendRadius = RowGap / 2;

    public MatchPath()
    {
        // With some air around the bubbles, for when the coach puts the whole path in the spotlight.
        Width = 2 * (ColumnOffset + BendRadius + Theme.Gap) + TurnResultBonusBubble.Diameter;
        Height = 2 * (RowGap + Theme.Margin) + TurnResultInfoBubble.Diameter;
        var places = Enumerable.Range(0, GameSettings.TurnsPerMatch).Select(PlaceOf).ToArray();
        FlippablePath = Add(new SceneObject { Children = [PathRenderer = new PathLine(places)] });
        InfoBubbles = [.. places.Select(AddTurn)];
        for (var round = 0; round < GameSettings.RoundsPerMatch; round++)
        {
            Add(new Caption(MatchTexts.Round(round))
            {
                Anchor = Anchor.Center,
                Position = new Vector2(0, (round - 1) * RowGap - 58),
            });
        }
    }

    /// <summary>The part that is mirrored when the opponent opens the match.</summary>
    public SceneObject FlippablePath { get; }

    public PathLine PathRenderer { get; }

    public IReadOnlyList<TurnResultInfoBubble> InfoBubbles { get; }

    /// <summary>Shows your active match.</summary>
    public void Set(BaseGameData game, Action<int, TurnResultInfoBubble.State> onTurnTap)
    {
        var match = game.YourActiveMatch;
        var isFlipped = !game.IsMatchStartedByYou(match);
        FlippablePath.Scale = new Vector2(isFlipped ? -1 : 1, 1);

        var turns = InfoBubbles.Select((_, turn) => game.GetTurnData(match, turn)).ToArray();
        foreach (var (turn, bubble) in InfoBubbles.Index())
        {
            bubble.SetFlipped(isFlipped);
            bubble.Set(match, turn, game, turns[turn], onTurnTap);
            if (turn % GameSettings.TurnsPerRound == 1 && turns[turn - 1] is { } first && turns[turn] is { } second)
            {
                InfoBubbles[turn - 1].SetWinEffect(first.Score > second.Score);
                bubble.SetWinEffect(second.Score > first.Score);
            }
        }

        PathRenderer.RunTo(match < game.Match ? Array.FindLastIndex(turns, turn => turn is not null) : game.TurnInMatch);
    }

    /// <summary>From the middle of the path. The players take turns to open a round, so the line winds.</summary>
    private static Vector2 PlaceOf(int turn) =>
        new(GameSettings.TurnOrder[turn] == 0 ? -ColumnOffset : ColumnOffset, (turn / GameSettings.TurnsPerRound - 1) * RowGap);

    private TurnResultInfoBubble AddTurn(Vector2 place, int turn)
    {
        var bend = place + new Vector2(Math.Sign(place.X), -1) * BendRadius;
        var isBonusTurn = turn > 0 && turn % GameSettings.TurnsPerRound == 0;
        var bonus = isBonusTurn ? FlippablePath.Add(new TurnResultBonusBubble { Position = bend }) : null;
        return FlippablePath.Add(new TurnResultInfoBubble { Position = place, ConnectedBonus = bonus });
    }
}
