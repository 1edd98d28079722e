using Zintaro.Cloud;

namespace Tavrin;

public sealed partial class GameData
{
    /// <summary>A turn was committed here that the server has yet to accept or refuse.</summary>
    public bool HasUnsentTurn { get; internal set; }

    /// <summary>The server may have a state of this game that no later query will bring, so it is to be fetched alone.</summary>
    internal bool IsStale { get; set; }

    public override bool EndTurn(TurnData? aTurnData)
    {
        // Marked first, so that the commit saves the turn and the mark in one write.
        var hadUnsentTurn = HasUnsentTurn;
        HasUnsentTurn = true;
        if (!base.EndTurn(aTurnData))
        {
            HasUnsentTurn = hadUnsentTurn;
            return false;
        }

        AppStats.Shared.AddTurnsPlayed();
        return true;
    }

    public override async Task<bool> UploadAndSendNotification()
    {
        if (!await GameDataManager.Shared.GameUpdate(this))
            return false;

        NotifyOpponent();
        return true;
    }

    public override async Task<bool> RefreshGameToken()
    {
        var reply = await Request.Post(CloudPath.Format(Settings.CloudFunctionRefreshGameToken, GameId));
        if (reply.Success)
            Token = reply.Json?["token"].AsText();
        return reply.Success;
    }

    public override async Task<bool> Resign()
    {
        var userId = You.UserId;
        var reply = await Request.Post(CloudPath.Format(Settings.CloudFunctionResignGame, GameId));
        if (reply.Success)
            GameDataManager.Shared.OverviewUpdateHash(userId, null);
        return reply.Success;
    }

    /// <summary>Pushes the news of the last turn, told from the opponent's side.</summary>
    internal void NotifyOpponent()
    {
        Messaging.NotificationType? type = this switch
        {
            { IsMatchFinished: true } => GetFinalResultForActiveMatch() switch
            {
                < 0 => Messaging.NotificationType.Win,
                > 0 => Messaging.NotificationType.Loss,
                0 => Messaging.NotificationType.Draw,
            },
            { IsYourCurrentTurn: true } => null,
            { TurnTotal: 1 } when Status.HasFlag(GameStatus.Invite) => Messaging.NotificationType.Invite,
            _ => Messaging.NotificationType.SwapTurn,
        };
        if (type is { } news)
            Messaging.Send(this, news);
    }
}
