using System.Globalization;

namespace Tavrin;

/// <summary>The rules in force, and the live switches of the service. Without the cloud the built-in rules hold.</summary>
public static class GameSettings
{
    public const int TurnsPerMatch = 6;
    public const int TurnsPerRound = 2;
    public const int RoundsPerMatch = TurnsPerMatch / TurnsPerRound;
    public const int MaxWordSize = 7;

    private const int InterruptionGraceInSecs = 30;

    /// <summary>The index of the player who has each turn. The players take turns to open a match.</summary>
    public static IReadOnlyList<int> TurnOrder { get; } = [0, 1, 1, 0, 0, 1, 1, 0, 0, 1, 1, 0];

    public static int BoardWidth { get; private set; } = 6;

    public static int BoardHeight { get; private set; } = 6;

    public static int TurnTimeInSecs { get; private set; } = 40;

    /// <summary>
    /// The size of a stored board. It keeps the size that it was drawn at when the configured one has changed since: the
    /// configured size fits its cells, or else a square does. An empty board is a new one, of the configured size.
    /// </summary>
    public static (int Width, int Height) BoardSizeOf(string? board)
    {
        var cells = string.IsNullOrEmpty(board) ? 0 : board.Count(character => character == ',') + 1;
        var side = (int)Math.Round(Math.Sqrt(cells));
        return cells == 0 || cells == BoardWidth * BoardHeight || side * side != cells ? (BoardWidth, BoardHeight) : (side, side);
    }

    /// <summary>The extra points of a word, by its number of tiles.</summary>
    public static IReadOnlyDictionary<int, int> WordBonus { get; private set; } =
        new Dictionary<int, int> { [3] = 0, [4] = 1, [5] = 3, [6] = 6, [7] = 10 };

    /// <summary>The most of an item that a user may hold, by item id.</summary>
    public static IReadOnlyDictionary<string, int> InventoryCap { get; private set; } =
        new Dictionary<string, int> { ["c"] = 1500 };

    public static bool Closed { get; private set; }

    public static int MinimumAppVersionCode { get; private set; }

    /// <summary>The Unix time after which a turn that is opened now counts as interrupted.</summary>
    public static long GameInterruptionTimeoutInSecs =>
        Device.Clock.GetUtcNow().ToUnixTimeSeconds() + TurnTimeInSecs + InterruptionGraceInSecs;

    public static void Initialize(Database db)
    {
        TrySetMinimumVersion(LocalStorage.Load("0.0.1", LocalStorage.Keys.MinRequiredVersion));
        FirebaseManager.Shared.RemoteConfig.OnUpdate += OnRemoteConfigUpdate;
        db.GetListener(Database.Reference.Cfg, OnCfgChange);
        OnRemoteConfigUpdate();
    }

    /// <summary>Takes the rules from the remote configuration's texts. A senseless value leaves the previous one.</summary>
    public static void ApplyRules(Func<string, string> getValue)
    {
        BoardWidth = ParsePositive(getValue(RemoteConfig.BoardWidth)) ?? BoardWidth;
        BoardHeight = ParsePositive(getValue(RemoteConfig.BoardHeight)) ?? BoardHeight;
        TurnTimeInSecs = ParsePositive(getValue(RemoteConfig.TurnTimeInSecs)) ?? TurnTimeInSecs;
        InventoryCap = ParseNumbers(getValue(RemoteConfig.InventoryCap)) ?? InventoryCap;
        if (ParseNumbers(getValue(RemoteConfig.WordBonus)) is not { } bonuses)
            return;

        var wordBonus = new Dictionary<int, int>();
        foreach (var (name, bonus) in bonuses)
        {
            if (Parse(name) is { } length)
                wordBonus[length] = bonus;
        }

        WordBonus = wordBonus;
    }

    public static void OnCfgChange(JsonNode? value)
    {
        if (value is not JsonObject switches)
            return;

        Closed = switches["closed"].AsBool();
        if (switches["version"].AsText() is { Length: > 0 } version && TrySetMinimumVersion(version))
            LocalStorage.Save(version, LocalStorage.Keys.MinRequiredVersion);

        StateMachine.Broadcast(FSMEventName.GameSettingsChanged);
    }

    private static void OnRemoteConfigUpdate() => ApplyRules(FirebaseManager.Shared.RemoteConfig.GetString);

    private static bool TrySetMinimumVersion(string version)
    {
        var parts = version.Split('.');
        if (parts.Length > 3 || !parts.All(part => Parse(part) is >= 0 and < 1000))
            return false;

        MinimumAppVersionCode = Util.VersionCodeFromString(version);
        return true;
    }

    private static Dictionary<string, int>? ParseNumbers(string text) => (Util.ParseJSON(text) as JsonObject)?
        .Where(member => Parse(member.Value.AsText()) is not null)
        .ToDictionary(member => member.Key, member => member.Value.AsInt());

    private static int? ParsePositive(string text) => Parse(text) is > 0 and var value ? value : null;

    private static int? Parse(string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : null;
}
