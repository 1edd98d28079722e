using System.Text.Json.Nodes;

namespace Zintaro.Journeys;

/// <summary>The base of journeys on a board of the test's choosing, in a game that lives on one device.</summary>
public abstract class TurnJourney : Journey
{
    protected const string MixedBoard = """
        R   A L   E   H W|2
        I   S T   E   D A
        M|2 U O|2 N   I R
        G|2 P B   E   K O
        H   A T   A   C T|3
        Y   D L   U|2 R S
        """;

    protected static readonly int[] Stone = [7, 8, 14, 15, 21];
    protected static readonly int[] Hat = [24, 25, 26];

    /// <summary>A board that starts with these rows, and has a letter that is in no English word everywhere else.</summary>
    protected static string Only(params string[] rows) => string.Join(' ', Enumerable.Range(0, 36).Select(i =>
        rows.ElementAtOrDefault(i / 6)?.Split(' ', StringSplitOptions.RemoveEmptyEntries).ElementAtOrDefault(i % 6) ?? "Ö"));

    /// <summary>Opens a turn of yours: 0 and 3 are plain ones, 4 is a bonus turn.</summary>
    protected static void OpenTurn(Player player, string cells, int turn = 3, bool hasLexiscope = false)
    {
        var board = string.Join(',', cells.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries));
        player.Do(() =>
        {
            var game = new BaseGameData(Util.UniqueShortId(), 1, DictionaryId.English, new Tavrin.Player("noor", "Noor", "4821"));
            game.Process(new JsonObject { ["t"] = 1, ["turn"] = turn, ["board"] = board });
            game.SetPlayerOption(hasLexiscope ? PlayerOptions.Lexiscope : PlayerOptions.None);
            GameDataManager.Shared.Add(game, false);
            GameDataManager.Shared.SetAsActive(game);
        });
    }

    protected static int[] HintedCells(Player player) => player.Ask(() => BoardReader.HintedCells);

    protected static int[] SelectedCells(Player player) =>
        player.Ask(() => BoardReader.Tiles.Where(tile => tile.Selected).Select(tile => tile.Index).ToArray());

    protected Player InTurn(string cells = MixedBoard, bool hasLexiscope = false)
    {
        var player = this.NewGuest();
        OpenTurn(player, cells, hasLexiscope: hasLexiscope);
        player.WaitForTurn();
        return player;
    }
}
