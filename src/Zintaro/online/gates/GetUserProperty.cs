namespace Tavrin;

/// <summary>Hands its flow a fact about the user: a truth value, or for the games a number.</summary>
public sealed class GetUserProperty(GetUserProperty.UserProperty propertyName, Action<object>? storeResult) : StateAction
{
    public enum UserProperty
    {
        IsAnonymous,
        IsRegistered,
        GameCount,
    }

    private object? Value => propertyName switch
    {
        UserProperty.IsAnonymous => Auth.Shared.IsAnonymous,
        UserProperty.IsRegistered => Auth.Shared.LocalUser is { IsRegistered: true },
        UserProperty.GameCount => GameDataManager.Shared.GameCount,
        _ => null,
    };

    protected override void OnEnter()
    {
        if (Value is { } value)
            storeResult?.Invoke(value);
        Finish();
    }
}
