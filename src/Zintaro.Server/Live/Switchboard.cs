/*
 * Keeps listeners by node and devices by user, and sends values and pushes to the devices found
 * there. Each device also holds the paths of its listeners by id; Listen and Leave change both
 * sides together, and Publish relies on their agreeing. Nothing is locked, so calls must come one
 * at a time.
 */
namespace Zintaro.Server;

/// <summary>
/// Which device listens to what. Only the store's announcing thread touches it, in the order of the commits, so a listener
/// can neither miss a change nor hear two the wrong way round.
/// </summary>
internal sealed class Switchboard
{
    private readonly Dictionary<string, HashSet<(Device Device, int Id)>> theListenersByNode = [];
    private readonly Dictionary<string, HashSet<Device>> theDevicesByUser = [];

    public void Join(Device device)
    {
        if (!device.IsDropped)
            Add(theDevicesByUser, device.UserId, device);
    }

    public void Drop(Device device)
    {
        foreach (var id in device.Listeners.Keys.ToList())
            Leave(device, id);
        Remove(theDevicesByUser, device.UserId, device);
        // From here on Join and Listen ignore the device. Hanging up leads to OnDisconnectedAsync
        // and so to another Drop, which finds nothing left to remove.
        device.IsDropped = true;
        device.HangUp();
    }

    public void HangUp(string userId, Func<Device, bool> which)
    {
        // Copied first, as Drop takes devices out of the set being walked.
        foreach (var device in DevicesOf(userId).Where(which).ToList())
            Drop(device);
    }

    public void Listen(Device device, int id, NodePath path, JsonNode? value)
    {
        if (device.IsDropped)
            return;
        // An id used again replaces its listener. Otherwise the old node's set would keep the
        // pair, and its changes would go out under the new path.
        Leave(device, id);
        device.Listeners[id] = path;
        Add(theListenersByNode, path.Node, (device, id));
        device.Send(LiveProtocol.Value, id, ToText(value));
    }

    public void Leave(Device device, int id)
    {
        if (device.Listeners.Remove(id, out var path))
            Remove(theListenersByNode, path.Node, (device, id));
    }

    public void Publish(string node, JsonNode? value)
    {
        foreach (var (device, id) in theListenersByNode.GetValueOrDefault(node) ?? [])
            device.Send(LiveProtocol.Value, id, ToText(device.Listeners[id].Select(value)));
    }

    public void Push(string userId, string pushToken, PushMessage message)
    {
        foreach (var device in DevicesOf(userId).Where(device => device.PushToken == pushToken))
            device.Send(LiveProtocol.Push, message.Title, message.Body);
    }

    private HashSet<Device> DevicesOf(string userId) => theDevicesByUser.GetValueOrDefault(userId) ?? [];

    private static string ToText(JsonNode? value) => value?.ToJsonString() ?? "null";

    private static void Add<T>(Dictionary<string, HashSet<T>> sets, string key, T item)
    {
        if (!sets.TryGetValue(key, out var set))
            sets[key] = set = [];
        set.Add(item);
    }

    private static void Remove<T>(Dictionary<string, HashSet<T>> sets, string key, T item)
    {
        // An emptied set goes too, or the dictionary would keep a key for each node ever listened
        // to.
        if (sets.TryGetValue(key, out var set) && set.Remove(item) && set.Count == 0)
            sets.Remove(key);
    }
}
