/*
 * Sorts the player's games into the lobby's three groups and keeps the tile of each game that is
 * still listed. RefreshOverview notes where the tiles are, regroups them, destroys the leftovers
 * and, on a visible screen, has EaseTilesFrom slide them over from their old places. theViewsList
 * maps game ids to tiles and carries them from one refresh to the next.
 */
namespace Tavrin;

public sealed partial class OverviewScreen
{
    private const float RegroupInSec = 0.35f;

    private Dictionary<string, OverviewItem> theViewsList = [];

    /// <summary>Sorts the games into the three groups. A game keeps its tile.</summary>
    public void RefreshOverview()
    {
        var oldViews = theViewsList;
        // Measured before regrouping, since a tile's world position depends on the group it sits
        // in.
        var oldPlaces = oldViews.Values.ToDictionary(tile => tile, tile => tile.ToWorld(tile.Size / 2));
        theViewsList = [];
        foreach (var (gameId, game) in GameDataManager.Shared.GetGames())
        {
            // Remove also takes the tile out of oldViews, so what remains there after the loop
            // belongs to games that are gone.
            var tile = theViewsList[gameId] = oldViews.Remove(gameId, out var known) ? known : OverviewItemTemplate();
            GroupOf(game).Add(tile).Set(game, OnOverviewItem);
        }

        foreach (var tile in oldViews.Values)
            tile.Destroy();

        GameUpdate.Active = GameUpdateSection.HasChildren();
        YourTurn.ShowTilesOrInfo();
        OpponentTurn.ShowTilesOrInfo();
        theWelcome.Active = theViewsList.Count == 0;
        if (Visibility == Visibility.Visible)
            EaseTilesFrom(oldPlaces);
    }

    public static void OnOverviewItem(BaseGameData gameData)
    {
        // Only the first turn of a game that isn't random opens the invitation; with TurnTotal 2
        // the same game opens the match path.
        if (gameData is { IsMatchRandom: false, IsYourCurrentTurn: true, TurnTotal: 1 })
        {
            NewGameScreen.SetGameData(gameData);
            StateMachine.Broadcast(FSMEventName.NewGame);
        }
        else
        {
            GameResultScreen.SetGameData(gameData);
            StateMachine.Broadcast(FSMEventName.GameResult);
        }
    }

    /// <summary>
    /// Attention outranks the turn: such a game leaves YourTurn even when it is the player's move.
    /// </summary>
    private SceneObject GroupOf(BaseGameData game) =>
        game.HasAttentionRequired ? GameUpdateSection : game.IsYourCurrentTurn ? YourTurn.Container : OpponentTurn.Container;

    private void EaseTilesFrom(Dictionary<OverviewItem, Vector2> oldPlaces)
    {
        // Without this the tiles would still report positions from before the regrouping.
        World.UpdateLayout();
        foreach (var tile in theViewsList.Values)
        {
            // A centre that was at x = 100 and is now at 400 shifts the tile by -300; the tween to
            // zero then brings it home. New tiles grow from almost nothing instead.
            if (oldPlaces.TryGetValue(tile, out var place))
                tile.Position += place - tile.ToWorld(tile.Size / 2);
            else
                tile.Scale = new Vector2(0.01f);
            tile.Retween().MoveTo(Vector2.Zero, RegroupInSec).With.ScaleTo(1, RegroupInSec, Ease.OutBack);
        }
    }

    private void OnChatContainerUpdate(string containerId, bool hasNewMessages) =>
        theViewsList.GetValueOrDefault(containerId)?.UpdateIcon();
}
