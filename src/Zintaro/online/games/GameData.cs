/*
 * Turns a game's state into two JSON forms and takes a document back in. ToFirestore builds the
 * shorter form for the cloud, while ToJson builds the fuller one that the cache stores and
 * GameDataFactory must be able to read again. Both order their pairs by seat, through BySeat and
 * ByPlayer, not by who is signed in here. Apply goes the other way and updates this same record in
 * place, so whoever holds it sees the new state.
 */
using System.Globalization;

namespace Tavrin;

/// <summary>An online game: its forms in the cloud and in the local cache, and what it asks of the server.</summary>
public sealed partial class GameData(string gameId, JsonNode json) : BaseGameData(gameId, json)
{
    public override GameType GameType => GameType.Normal;

    /// <summary>
    /// The order repeats: with four entries in TurnOrder, turn 6 reads entry 6 % 4 = 2.
    /// </summary>
    private int OwnerIndex => GameSettings.TurnOrder[TurnTotal % GameSettings.TurnOrder.Count];

    /// <summary>While a result waits to be collected, only the upload that ended its match may touch the statuses.</summary>
    private bool WritesStatuses =>
        (!IsMatchFinished && theOtherPlayerStatus != PlayerStatus.MatchFinished)
        || (TurnInMatch == 0 && YourActiveMatch != Match);

    public override JsonObject ToFirestore()
    {
        var fields = new JsonObject
        {
            ["status"] = (int)Status,
            ["owner"] = OwnerIndex,
            ["board"] = theLastBoardString,
            ["hist"] = new JsonArray([.. thePreviousTurns.Select(turn => turn.ToFirestore())]),
            ["scores"] = ByPlayer(YourTotalMatchesWon, OtherTotalMatchesWon),
            ["players_options"] = BySeat((int)theYourPlayerOptions, (int)theOtherPlayerOptions),
            ["t"] = TimestampInMs,
            ["turn"] = TurnTotal,
        };
        // When this is false the key is left out altogether, so the document says nothing about
        // the statuses. ToJson writes them regardless.
        if (WritesStatuses)
            fields["players_status"] = BySeat((int)theYourPlayerStatus, (int)theOtherPlayerStatus);
        return fields;
    }

    public override JsonObject ToJson()
    {
        var profiles = new JsonObject { [You.UserId] = You.ToJson() };
        // With no opponent yet there is one profile, matching the single entry that ByPlayer then
        // gives.
        if (Other is not null)
            profiles[Other.UserId] = Other.ToJson();

        return new JsonObject
        {
            ["version"] = Version,
            ["dict"] = WordList.Shared.EnumToKey(DictionaryId),
            ["type"] = (int)GameType,
            ["owner"] = OwnerIndex,
            ["status"] = (int)Status,
            ["turn"] = TurnTotal,
            ["t"] = TimestampInMs.ToString(CultureInfo.InvariantCulture),
            ["board"] = theLastBoardString,
            ["hist"] = new JsonArray([.. thePreviousTurns.Select(turn => turn.ToJson())]),
            ["users"] = ByPlayer(You.UserId, Other?.UserId),
            ["players"] = ByPlayer(You.UserId, Other?.UserId),
            ["players_status"] = BySeat((int)theYourPlayerStatus, (int)theOtherPlayerStatus),
            ["players_options"] = BySeat((int)theYourPlayerOptions, (int)theOtherPlayerOptions),
            ["scores"] = ByPlayer(YourTotalMatchesWon, OtherTotalMatchesWon),
            ["profiles"] = profiles,
            ["match"] = ByPlayer(theYourActiveMatchId, theOtherActiveMatchId),
            ["token"] = Token ?? "",
        };
    }

    /// <summary>Takes on the server's state. The server hears of a Lexiscope only with the turn, so a paid one is kept.</summary>
    public void Apply(JsonNode document)
    {
        // Both must be read before Process takes on the new state.
        var (hadLexiscope, match) = (HasLexiscope, Match);
        Process(document);
        // A Lexiscope belongs to its match: if the document moves the game from match 2 to 3, it
        // is not carried over.
        if (hadLexiscope && Match == match)
            SetPlayerOption(PlayerOptions.Lexiscope);
    }

    /// <summary>
    /// With your index at 1, yours 3 and others 5 become [5, 3].
    /// </summary>
    private JsonArray BySeat(JsonNode? yours, JsonNode? others) => theYourPlayerIndex == 0 ? [yours, others] : [others, yours];

    private JsonArray ByPlayer(JsonNode? yours, JsonNode? others) => Other is null ? [yours] : BySeat(yours, others);
}
