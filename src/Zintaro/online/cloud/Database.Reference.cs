/*
 * Holds the path templates through which Database addresses nodes of the realtime tree. The
 * numbered placeholders are filled in order, and a longer path that begins like a shorter one lies
 * inside that node.
 */
namespace Tavrin;

public sealed partial class Database
{
    /// <summary>The paths of the tree. <see cref="Zintaro.Cloud.CloudPath.Format"/> fills them with escaped values.</summary>
    public static class Reference
    {
        public const string Cfg = "Cfg/android";
        public const string Bans = "Bans/{0}";
        public const string Inventory = "Inventory/{0}";
        public const string InventoryItem = "Inventory/{0}/{1}";
        public const string Receipts = "Receipts/{0}";
        public const string Search = "Search/{0}";
        public const string Sync = "Sync/{0}";
        public const string SyncOverview = "Sync/{0}/o";
        public const string SyncChat = "Sync/{0}/c/{1}";
        public const string SyncDevice = "Sync/{0}/dev";
        public const string ActiveGame = "ActiveGame/{0}";
        public const string DeviceTokenByType = "DeviceToken/{0}/{1}";
        /// <summary>
        /// Filled with a user id and the push token kind this gives DeviceToken/&lt;user
        /// id&gt;/fcm/l, so writing the language leaves the rest of the DeviceTokenByType node
        /// alone.
        /// </summary>
        public const string DeviceTokenLanguageByType = "DeviceToken/{0}/{1}/l";
        public const string ChatUsers = "Chat/users/{0}";
        public const string ChatMessages = "Chat/containers/{0}/messages";
        public const string Profile = "Profile/{0}";
        public const string ProfileAvatar = "Profile/{0}/avatar";
    }
}
