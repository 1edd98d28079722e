using System.Security.Cryptography;

namespace Zintaro.Cloud;

/// <summary>A notification, worded by the server in the language that the device registered.</summary>
public sealed record PushMessage(string Title, string Body);

/// <summary>Pushes reach this device while it is connected and the user's registration node holds its token.</summary>
public sealed class PushService
{
    private const string StoreName = "device";

    internal PushService(ServerStore store)
    {
        var stored = store.Read(StoreName, json => json.GetValue<string>());
        DeviceToken = stored ?? RandomNumberGenerator.GetHexString(32, lowercase: true);
        if (stored is null)
            store.Write(StoreName, DeviceToken);
    }

    public event Action<PushMessage>? Received;

    public string DeviceToken { get; }

    internal void Receive(PushMessage message) => Received?.Invoke(message);
}
