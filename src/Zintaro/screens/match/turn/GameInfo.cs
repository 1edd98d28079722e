namespace Tavrin;

/// <summary>The banners of a turn, one after the other.</summary>
public sealed class GameInfo : SceneObject
{
    private static readonly Func<GameInfoUI> GameInfoTemplate = () => new();

    private readonly Queue<GameInfoData> theQueue = [];
    private GameInfoUI? theActiveGameInfo;

    public void Show(string title, Action? callback = null) => Show(title, null, callback);

    /// <summary>The callback runs when the banner starts to leave.</summary>
    public void Show(string title, string? description, Action? callback)
    {
        theQueue.Enqueue(new GameInfoData(title, description, callback));
        Process();
    }

    /// <summary>Drops every banner, with what was to follow it.</summary>
    public void Clear()
    {
        theActiveGameInfo = null;
        theQueue.Clear();
        DestroyChildren();
    }

    private void Process()
    {
        if (theActiveGameInfo is not null || !theQueue.TryDequeue(out var item))
            return;

        theActiveGameInfo = Add(GameInfoTemplate());
        theActiveGameInfo.Set(item, OnGameInfoFinished);
        theActiveGameInfo.Show();
    }

    private void OnGameInfoFinished(GameInfoData item)
    {
        if (ReferenceEquals(theActiveGameInfo?.Data, item))
            theActiveGameInfo = null;
        Process();
    }

    /// <summary>What a banner says, and what follows it.</summary>
    public sealed record GameInfoData(string Title, string? Description, Action? Callback);
}
