namespace Tavrin;

public partial class GameController
{
    /// <summary>A path search has cancelled the count of the present board, which is made up for when the path ends.</summary>
    private bool theIsCountOwed;

    /// <summary>The cell from which the most words start; -1 while that is unknown.</summary>
    protected int theSolverMaxIndex = -1;

    /// <summary>The hint is showing for the board as it is now.</summary>
    public bool HasActiveHint { get; private set; }

    public bool CanUndo() => theTurnData.Words.Count > 0;

    public virtual void Hint()
    {
        GameSounds.Play("hint");
        theGameView.SetTileIndexWithMostWords(theSolverMaxIndex);
        HasActiveHint = true;
    }

    public virtual void Undo()
    {
        if (theTurnData.UndoLastWord() is not { } word)
            return;

        GameSounds.Play("rewind");
        theSolver.AddIndices(word.Indices);
        OnBoardChanged();
        theGameView.DidUndoWord(word.Indices.Select(index => theTurnData.Board.Current[index]).OfType<TileData>());
        theGameScreenView.GameControllerUndoWord(theTurnData.Score);
    }

    /// <summary>Plays the traced path if it is a word, and tells whether it was.</summary>
    protected virtual bool PlayWord()
    {
        var info = GetSelectedWordInfo();
        if (info.IsValid)
        {
            var word = TurnData.PlayedWord.From(info.Letters);
            theTurnData.AddWord(word);
            GameSounds.Play($"play_word_{word.Indices.Count}");
            theSolver.RemoveIndices(word.Indices);
            OnBoardChanged();
        }

        theGameView.DidPlayWord(info);
        theGameScreenView.GameControllerPlayWord(theTurnData.Score);
        return info.IsValid;
    }

    private void OnBoardChanged()
    {
        HasActiveHint = false;
        theSolverMaxIndex = -1;
        theGameView.SetTileIndexWithMostWords(-1);
        CheckForPossibleWords().Forget();
    }

    /// <summary>Counts the words on the board, to aim the hint and to end the turn when none is left.</summary>
    private async Task CheckForPossibleWords()
    {
        theIsCountOwed = false;
        if (await theSolver.SolveBoard() is not { } counts || IsDestroyed)
            return;

        var most = counts.Max();
        if (most == 0)
        {
            await FinishTurn(theTurnData.TilesPlayed < counts.Length ? FinishReason.NoMoreWords : FinishReason.BoardCompleted);
            return;
        }

        // A hint that was asked for during the count has been paid for, and shows now.
        theSolverMaxIndex = Array.IndexOf(counts, most);
        if (HasActiveHint && IsStarted)
            theGameView.SetTileIndexWithMostWords(theSolverMaxIndex);
    }
}
