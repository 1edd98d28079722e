namespace Tavrin;

/// <summary>A game's tile in the lobby: the opponent, the rounds of the match, and a badge for what needs a look.</summary>
public sealed partial class OverviewItem : Button
{
    private const int NotPlayed = -2;

    private BaseGameData? theGameData;
    private Action<BaseGameData>? theCallback;

    public bool HasOpponent => theGameData?.Other is not null;

    public static SKColor GetColor(int status) => status switch
    {
        1 => Theme.Mint,
        -1 => Theme.Coral,
        _ => Theme.White,
    };

    public void Set(BaseGameData gameData, Action<BaseGameData>? callback)
    {
        (theGameData, theCallback) = (gameData, callback);
        Avatar.Initialize(gameData.Other, false);
        theProfileButton.IgnoresPointer = gameData.Other is not { IsRegistered: true };
        ProgressContainer.Active = HasOpponent;
        TitleLabel.Text = gameData.Other is { } other
            ? RichText.Escape(other.DisplayName)
            : $"<i>{"line_searching".Localized()}</i>";

        var results = gameData.GetRoundResultsForActiveMatch();
        foreach (var (round, dot) in ProgressBar.Index())
        {
            var result = round < results.Count ? results[round] : NotPlayed;
            dot.Color = GetColor(result).Faded(result == NotPlayed ? 0.25f : 1);
        }

        UpdateIcon();
    }

    public void UpdateIcon()
    {
        (Sprite? Picture, SKColor Color) badge = theGameData switch
        {
            { IsResigned: true } => (Icons.Flag, Theme.Coral),
            { IsMatchFinished: true } => (Icons.Trophy, Theme.Gold),
            { IsPendingFriendInvite: true } => (Icons.Mail, Theme.Mint),
            { } game when ChatManager.Shared.HasNewMessages(game.GameId) => (Icons.Chat, Theme.Sky),
            GameData { HasUnsentTurn: true } => (Icons.Offline, Theme.Lilac),
            _ => default,
        };
        if (badge.Picture == Icon.Sprite)
            return;

        (Icon.Sprite, theBadge.Color, theBadge.Active) = (badge.Picture, badge.Color, badge.Picture is not null);
        theBadge.Scale = Vector2.Zero;
        theBadge.Retween().ScaleTo(1, 0.3f, Ease.OutBack);
    }

    public void OnClick()
    {
        // The profile can outlast the tile, and the game with it.
        if (theGameData is not null && !IsDestroyed)
            theCallback?.Invoke(theGameData);
    }

    // The face is the middle of the tile, so whoever aimed at the game must get there from the profile too.
    private void ShowProfile()
    {
        if (theGameData?.Other is { } other)
            Overlay.ShowProfile(other).Offer("button_open_game".Localized(), Icons.Play, OnClick);
    }
}
