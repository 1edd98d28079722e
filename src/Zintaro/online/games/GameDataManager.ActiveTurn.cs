using Zintaro.Cloud;

namespace Tavrin;

// A user has one open turn at most, across all devices. One that was opened and never committed is forfeited.
public sealed partial class GameDataManager
{
    private ActiveGameInfo? theActiveGameInfo;
    private Popup? theInterruptionPopup;

    private static string ActiveGamePath => CloudPath.Format(Database.Reference.ActiveGame, Auth.Shared.UserId);

    public BaseGameData? GetActiveGame() => GetGameById(theActiveGameInfo?.GameId);

    /// <summary>Opens the coming turn of a game, or with null closes the open turn.</summary>
    public void SetAsActive(BaseGameData? aGame)
    {
        theActiveGameInfo = aGame is null ? null : new ActiveGameInfo(aGame, GameSettings.GameInterruptionTimeoutInSecs);
        StoreActiveGame(theActiveGameInfo);
        StateMachine.Broadcast(aGame is null ? FSMEventName.ExitGame : FSMEventName.EnterGame);
        ShowUploadNotice();
        ReloadStaleGames();
    }

    /// <summary>Looks for a turn that this device left open. True when nothing stands in the way.</summary>
    public Task<bool> CheckGameInterruption() => HandleGameInterruption(
        LocalStorage.Load("", LocalStorage.Keys.ActiveGame), notifyGameInterrupt: true, notifyGameIsActive: true, null,
        () => LocalStorage.Delete(LocalStorage.Keys.ActiveGame));

    /// <summary>Looks for a turn that is open on any device, in whichever game. True when a new turn may start.</summary>
    public async Task<bool> HasActiveGameOrGameInterruption(string gameId)
    {
        if (!Auth.Shared.IsRegistered)
            return true;

        JsonNode? record;
        try
        {
            record = await FirebaseManager.Shared.Database.ReadValue(ActiveGamePath);
        }
        catch (CloudException exception)
        {
            Log.Warning($"[GameDataManager] Can't start a turn in game {gameId}: {exception.Message}");
            Overlay.ShowUnknownError();
            return false;
        }

        return await HandleGameInterruption(
            record?.ToJsonString() ?? "", notifyGameInterrupt: true, notifyGameIsActive: true, gameId,
            () => WriteActiveGame(null).Forget());
    }

    private static void StoreActiveGame(ActiveGameInfo? info)
    {
        if (info is null)
            LocalStorage.Delete(LocalStorage.Keys.ActiveGame);
        else
            LocalStorage.Save(info.ToJson().ToJsonString(), LocalStorage.Keys.ActiveGame);
        WriteActiveGame(info).Forget();
    }

    private static async Task WriteActiveGame(ActiveGameInfo? info)
    {
        if (!Auth.Shared.IsRegistered)
            return;

        try
        {
            await FirebaseManager.Shared.Database.WriteValue(ActiveGamePath, info?.ToFirebase());
        }
        catch (CloudException exception)
        {
            Log.Warning($"[GameDataManager] The open turn was not recorded: {exception.Message}");
        }
    }

    private bool IsActive(string gameId) => theActiveGameInfo?.GameId == gameId;

    private bool IsBeingPlayed(BaseGameData game) => IsActive(game.GameId) && theActiveGameInfo?.TurnTotal == game.TurnTotal;

    /// <summary>Judges the stored record, whichever game is selected. True when nothing stands in the way.</summary>
    private async Task<bool> HandleGameInterruption(
        string activeGameString, bool notifyGameInterrupt, bool notifyGameIsActive, string? selectedGameId, Action? clearCallback)
    {
        if (!theIsInitialized || !Auth.Shared.IsRegistered || Util.ParseJSON(activeGameString) is not JsonObject record)
            return true;

        var info = new ActiveGameInfo(record);
        if (IsActive(info.GameId))
            return true;

        var json = await FirebaseManager.Shared.Firestore.GameGetById(info.GameId);
        if (!theIsInitialized || theActiveGameInfo is not null)
            return true;

        // The server doesn't know yet of a turn that waits here to be sent, but that turn was played.
        if (GameDataFactory.Create(info.GameId, json) is not { IsResigned: false } game || game.TurnTotal != info.TurnTotal
            || GetGameById(info.GameId)?.TurnTotal > info.TurnTotal)
        {
            clearCallback?.Invoke();
            return true;
        }

        var isInterrupted = info.IsInterrupted(AppStats.Shared.DeviceId);
        if (!isInterrupted && notifyGameIsActive)
            ShowNotice("popup_turn_has_active_game_title", "popup_turn_has_active_game_body");
        else if (isInterrupted && notifyGameInterrupt && theInterruptionPopup is not { IsDestroyed: false })
        {
            var okay = Overlay.ButtonInfo.Warning("button_okay".Localized(), () => OnGameInterrupt(game).Forget());
            theInterruptionPopup = ShowNotice("popup_turn_interrupted_title", "popup_turn_interrupted_body", okay);
        }

        return false;
    }

    /// <summary>Forfeits the open turn by committing it empty. Without a game it only clears the record.</summary>
    private async Task OnGameInterrupt(GameData? gameData)
    {
        if (gameData is not null)
        {
            using var block = Overlay.BlockAutoUnblockUI();
            Add(gameData, false);

            // The game may have moved on while the popup stood open.
            if (GetGameById(gameData.GameId) is GameData game && game.TurnTotal <= gameData.TurnTotal)
            {
                game.Apply(gameData.ToJson());
                if (game.EndTurn(game.CreateTurnData()))
                    await game.UploadAndSendNotification();
            }
        }

        StoreActiveGame(null);
    }
}
