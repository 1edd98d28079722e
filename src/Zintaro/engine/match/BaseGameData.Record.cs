/*
 * Fills a game from its JSON record, at construction and again for each newer one. The constructor
 * settles once which of the two seats is yours; Process then replaces the changing state.
 * Per-player arrays are in seat order, so the seats must be known before Process reads them.
 */
using System.Globalization;

namespace Tavrin;

public partial class BaseGameData
{
    /// <summary>A game from its document or its entry in the local cache.</summary>
    public BaseGameData(string aGameId, JsonNode? data)
    {
        GameId = aGameId;
        if (data is null)
            return;

        Version = data["version"].AsInt();
        DictionaryId = WordList.Shared.KeyToEnum(data["dict"].AsText());
        // Any first entry other than your id puts you in seat 1. You is virtual, so an override
        // runs here before its own class's constructor body.
        theYourPlayerIndex = ElementOf(data["players"], 0).AsText() == You.UserId ? 0 : 1;
        theOtherPlayerIndex = 1 - theYourPlayerIndex;
        Process(data);
    }

    /// <summary>Takes on a newer record of this game. One that can't be read throws, and leaves the game as it was.</summary>
    public void Process(JsonNode? data)
    {
        if (data is null)
            return;

        var timestampInMs = long.Parse(data["t"].AsText(), CultureInfo.InvariantCulture);
        // The timestamp and all turns are read before the first field is assigned, so a failure in
        // either changes nothing.
        thePreviousTurns = [.. (data["hist"] as JsonArray ?? []).OfType<JsonObject>().Select(turn => new TurnData(this, turn))];
        TimestampInMs = timestampInMs;
        theLastBoardString = data["board"].AsText();
        Status = (GameStatus)data["status"].AsInt();
        TurnTotal = data["turn"].AsInt();
        Token = data["token"].AsText() is { Length: > 0 } token ? token : null;

        foreach (var (userId, record) in data["profiles"] as JsonObject ?? [])
        {
            if (userId == You.UserId || record is not JsonObject)
                continue;

            // An opponent already known is updated in place, so references to it stay good.
            Other ??= new Player(userId, null, null);
            Other.Update(record);
        }

        (theYourActiveMatchId, theOtherActiveMatchId) = data["match"] is { } matches ? YoursAndOthers(matches) : (Match, Match);
        (YourTotalMatchesWon, OtherTotalMatchesWon) = YoursAndOthers(data["scores"]);
        (theYourPlayerOptions, theOtherPlayerOptions) = ((PlayerOptions, PlayerOptions))YoursAndOthers(data["players_options"]);
        (theYourPlayerStatus, theOtherPlayerStatus) = ((PlayerStatus, PlayerStatus))YoursAndOthers(data["players_status"]);
    }

    private static JsonNode? ElementOf(JsonNode? array, int index) => (array as JsonArray)?.ElementAtOrDefault(index);

    /// <summary>
    /// With you in seat 1, [3, 5] gives Yours 5 and Others 3.
    /// </summary>
    private (int Yours, int Others) YoursAndOthers(JsonNode? byPlayer) =>
        (ElementOf(byPlayer, theYourPlayerIndex).AsInt(), ElementOf(byPlayer, theOtherPlayerIndex).AsInt());
}
