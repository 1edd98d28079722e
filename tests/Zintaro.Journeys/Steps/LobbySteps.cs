namespace Zintaro.Journeys;

/// <summary>What a player does and sees in the lobby.</summary>
public static class LobbySteps
{
    /// <summary>Opens the plus button and picks one of its options.</summary>
    public static void NewGame(this Player player, string optionKey)
    {
        player.Tap("New game");
        player.Tap(optionKey);
    }

    /// <summary>Shares the invitation link, and gives the text that went onto the clipboard.</summary>
    public static string ShareLink(this Player player)
    {
        player.Clipboard = "";
        player.NewGame("new_game_link");
        player.WaitUntil(() => player.Clipboard.Length > 0);
        return player.Clipboard;
    }

    /// <summary>From the search screen, as far as the start button in the profile of who is found.</summary>
    public static void Challenge(this Player player, string name)
    {
        player.Type(nameof(InputField), name);
        player.Tap(nameof(SearchResultItem));
        player.Tap("button_start_game");
    }

    public static void BackToLobby(this Player player)
    {
        player.Tap("Back");
        player.See(nameof(OverviewScreen));
        player.Settle();
    }

    /// <summary>The names on the tiles: "updates | your turn | their turn".</summary>
    public static string Groups(this Player player) => player.Ask(() =>
    {
        var lobby = World.Root.Descendants<OverviewScreen>().Single();
        SceneObject[] groups = [lobby.GameUpdateSection, lobby.YourTurn.Container, lobby.OpponentTurn.Container];
        return string.Join(" | ", groups.Select(group =>
            string.Join(' ', group.Descendants<OverviewItem>().Select(tile => tile.TitleLabel.PlainText).DefaultIfEmpty("-"))));
    });

    public static void SeeGroups(this Player player, string groups) =>
        player.WaitUntil(() => player.Groups() == groups, $"the lobby to read '{groups}'");

    public static int GameCount(this Player player) => player.Ask(() => GameDataManager.Shared.GameCount);

    /// <summary>Pulls the lobby down so far, and lets go.</summary>
    public static void Pull(this Player player, float distance = 500)
    {
        player.Settle();
        player.Drag(new Vector2(540, 260), new Vector2(540, 260 + distance));
    }
}
