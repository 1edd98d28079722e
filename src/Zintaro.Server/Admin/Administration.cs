/*
 * Carries out the admin commands, each change as one write on the store. Changes to nodes go
 * through Announce, which also records the node's path, because the listeners belong to the
 * server's process and learn of the change from that record. Configuration values are published
 * without one.
 */
using System.Text.RegularExpressions;

namespace Zintaro.Server;

/// <summary>What the maker does outside the app. A value that makes no sense is an <see cref="ArgumentException"/>.</summary>
public sealed partial class Administration
{
    private readonly Store theStore;

    internal Administration(Store store) => theStore = store;

    /// <summary>The user is given by id or as "name#tag", here and below.</summary>
    public Task Ban(string user) => theStore.Write(db => Announce(db, NodePath.Ban(Identify(db, user)), true));

    public Task Unban(string user) => theStore.Write(db => Announce(db, NodePath.Ban(Identify(db, user)), null));

    public Task SetClosed(bool isClosed) => SetSwitch("closed", isClosed);

    /// <summary>
    /// "1.2.3" passes, "1.2" and "1.2.3-beta" do not. The exception is thrown by the call itself,
    /// before the store is touched.
    /// </summary>
    public Task SetMinimumVersion(string version) => VersionForm().IsMatch(version)
        ? SetSwitch("version", version)
        : throw new ArgumentException("A version is three numbers with dots between them.");

    /// <summary>Publishes a value; null goes back to the app's default.</summary>
    public Task SetConfig(string key, string? value) => theStore.Write(db => RemoteConfiguration.Publish(db, key, value));

    public JsonObject GetConfig() => theStore.Read(RemoteConfiguration.All);

    public Task SetItemCount(string user, string itemId, int count) => theStore.Write(db =>
    {
        if (count < 0 || !Trades.IsItem(itemId))
            throw new ArgumentException("No such item, or a count below 0.");
        // The node holds all of the user's items, so it is read, changed in one count and stored
        // again within the same write.
        var path = NodePath.Inventory(Identify(db, user));
        Announce(db, path, Nodes.With(Nodes.Get(db, path), itemId, count));
    });

    /// <summary>
    /// The switches share one node, so setting one starts from the node as it stands to keep the
    /// other.
    /// </summary>
    private Task SetSwitch(string name, JsonNode value) =>
        theStore.Write(db => Announce(db, NodePath.Switches, Nodes.With(Nodes.Get(db, NodePath.Switches), name, value)));

    /// <summary>
    /// Both steps use the caller's transaction, which ties the record to the change it tells of.
    /// </summary>
    private static void Announce(Transaction db, string path, JsonNode? value)
    {
        Nodes.Set(db, path, value);
        OutsideChanges.Record(db, path);
    }

    /// <summary>
    /// An id is tried before a full name; a user found by neither ends the command with a message.
    /// </summary>
    private static string Identify(Transaction db, string user) =>
        (Accounts.Exists(db, user) ? user : Players.FindByFullName(db, user))
        ?? throw new ArgumentException($"There is no user \"{user}\".");

    /// <summary>
    /// The end is \z because $ would also accept a line break after the last number.
    /// </summary>
    [GeneratedRegex(@"^[0-9]{1,3}\.[0-9]{1,3}\.[0-9]{1,3}\z")]
    private static partial Regex VersionForm();
}
