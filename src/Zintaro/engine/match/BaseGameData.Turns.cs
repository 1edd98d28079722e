namespace Tavrin;

public partial class BaseGameData
{
    public TurnData CreateTurnData() => new(this, theLastBoardString);

    public TurnData? GetTurnData(int match, int turn) =>
        thePreviousTurns.Find(played => played.Match == match && played.TurnInMatch == turn);

    /// <summary>Commits your turn on this device. Refuses, changing nothing, any but the turn the game waits for.</summary>
    public virtual bool EndTurn(TurnData? aTurnData)
    {
        if (!IsYourCurrentTurn || aTurnData?.TurnTotal != TurnTotal || aTurnData.Match != theYourActiveMatchId)
        {
            Log.Warning("[BaseGameData::EndTurn] It's not your turn or specified TurnData sequence is unexpected.");
            return false;
        }

        TurnTotal++;
        TimestampInMs = ServerTime.UnixTimeInMilliseconds;
        Status &= ~GameStatus.New;
        thePreviousTurns.Add(aTurnData);

        // Once both have played in a match, both have seen the result of the one before.
        if (TurnInMatch >= GameSettings.TurnsPerRound)
            thePreviousTurns.RemoveAll(turn => turn.Match != Match);

        if (TurnInMatch == 0)
            FinishMatch();
        else
            theLastBoardString = aTurnData.GetRawFinalBoard();

        GameDataManager.Shared.Save();
        StateMachine.Broadcast(FSMEventName.GameDataUpdate);
        return true;
    }

    /// <summary>For each finished round: 1 when you won it, -1 when you lost it, 0 for a draw.</summary>
    public List<int> GetRoundResultsForMatch(int match) =>
    [
        .. thePreviousTurns
            .Where(turn => turn.Match == match)
            .Chunk(GameSettings.TurnsPerRound)
            .Where(round => round.Length == GameSettings.TurnsPerRound)
            .Select(round => Math.Sign(round[0].Score - round[1].Score) * (round[0].IsYourTurn ? 1 : -1)),
    ];

    public List<int> GetRoundResultsForActiveMatch() => GetRoundResultsForMatch(theYourActiveMatchId);

    /// <summary>1 when you won more rounds, -1 when the opponent did, else 0.</summary>
    public int GetFinalResultForMatch(int match) => Math.Sign(GetRoundResultsForMatch(match).Sum());

    public int GetFinalResultForActiveMatch() => GetFinalResultForMatch(theYourActiveMatchId);

    private void FinishMatch()
    {
        theLastBoardString = "";
        theYourPlayerOptions = theOtherPlayerOptions = PlayerOptions.None;
        theYourPlayerStatus = PlayerStatus.MatchFinished;
        if (theOtherPlayerStatus != PlayerStatus.Resigned)
            theOtherPlayerStatus = PlayerStatus.MatchFinished;

        var result = GetFinalResultForActiveMatch();
        if (result > 0)
            YourTotalMatchesWon++;
        else if (result < 0)
            OtherTotalMatchesWon++;
    }
}
