using Zintaro.Cloud;

namespace Tavrin;

// A committed turn stays marked as unsent, across restarts, until the server has accepted it or refused it for good.
public sealed partial class GameDataManager
{
    private const int ResendIntervalInSecs = 15;

    private readonly HashSet<GameData> theUploadingGames = [];
    private UploadResult? theUploadNotice;
    private bool theIsResendScheduled;

    private enum UploadResult
    {
        Accepted,

        /// <summary>The server gave no verdict, so the turn is to be sent again.</summary>
        Postponed,
        Refused,
    }

    public bool HasUnsentTurns => UnsentGames.Any();

    private IEnumerable<GameData> UnsentGames => theGameList.Values.OfType<GameData>().Where(game => game.HasUnsentTurn);

    /// <summary>Uploads a turn that was just played. When that fails, the player is told what becomes of it.</summary>
    public async Task<bool> GameUpdate(GameData gameData)
    {
        var result = await Upload(gameData);
        if (result == UploadResult.Postponed && IsListed(gameData))
            Announce(result);
        return result == UploadResult.Accepted;
    }

    private void SendUnsentTurns()
    {
        foreach (var game in UnsentGames.Except(theUploadingGames).ToList())
            Resend(game).Forget();
    }

    private async Task Resend(GameData game)
    {
        if (await Upload(game) != UploadResult.Accepted || !IsListed(game))
            return;

        game.NotifyOpponent();
        Announce(UploadResult.Accepted);

        // Our change signal may have overwritten one that came while we were away.
        theGameSynchronizer?.RequestSync();
    }

    private async Task<UploadResult> Upload(GameData game)
    {
        var sentTurn = game.TurnTotal;
        theUploadingGames.Add(game);
        var result = await FirebaseManager.Shared.Firestore.GameUpdate(game) switch
        {
            null => UploadResult.Accepted,
            CloudException { IsFinal: true } => UploadResult.Refused,
            _ => UploadResult.Postponed,
        };
        theUploadingGames.Remove(game);
        if (!IsListed(game))
            return result;

        if (result == UploadResult.Postponed)
        {
            ResendLater().Forget();
            return result;
        }

        game.HasUnsentTurn &= game.TurnTotal != sentTurn;
        game.IsStale = true;
        Save();
        if (result == UploadResult.Accepted)
        {
            OverviewUpdateHash(game.You.UserId, game.Other?.UserId);
            Reload(game).Forget();
        }
        else
        {
            await Reload(game);
            Announce(result);
        }

        return result;
    }

    // A returning connection resends at once; this is for a server that stays connected and fails all the same.
    private async Task ResendLater()
    {
        if (theIsResendScheduled)
            return;

        theIsResendScheduled = true;
        await Task.Delay(TimeSpan.FromSeconds(ResendIntervalInSecs), Device.Clock);
        theIsResendScheduled = false;
        SendUnsentTurns();
    }

    private void Announce(UploadResult result)
    {
        if (theIsInitialized && theUploadNotice != UploadResult.Refused)
            theUploadNotice = result;
        ShowUploadNotice();
    }

    private void OnSceneLoaded(Scene scene) => ShowUploadNotice();

    // Not over an open turn, whose clock runs, and not over the splash, which would take it along when it goes.
    private void ShowUploadNotice()
    {
        if (theActiveGameInfo is not null || Scenes.ActiveName != App.MainScene || theUploadNotice is not { } notice)
            return;

        theUploadNotice = null;
        if (notice == UploadResult.Accepted)
            Toast.Show("line_turn_sent".Localized(), Icons.Check);
        else if (notice == UploadResult.Postponed)
            ShowNotice("popup_turn_saved_title", "popup_turn_saved_body");
        else
            ShowNotice("popup_turn_refused_title", "popup_turn_refused_body");
    }

    private static Popup ShowNotice(string titleKey, string bodyKey, Overlay.ButtonInfo? button = null) =>
        Overlay.ShowMessage(
            titleKey.Localized(), bodyKey.Localized(), Overlay.WindowIcon.Alert, false, button is null ? null : [button], true);
}
