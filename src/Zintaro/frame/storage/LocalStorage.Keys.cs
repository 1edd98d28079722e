/*
 * Names the entries that callers pass to LocalStorage. A constant may be renamed freely, but a
 * changed string makes Load miss the old entry and return its default. Only values are enciphered,
 * so these names stand in the store as written.
 */
namespace Tavrin;

public static partial class LocalStorage
{
    /// <summary>The names under which values are stored. Installed games depend on them.</summary>
    public static class Keys
    {
        public const string DataVersion = "dv";
        public const string AgreedWithTerms = "agreedWithTerms";
        public const string InstallDate = "install";
        public const string ActiveLanguage = "activeLanguage";
        public const string PreferredDictionary = "preferredDictionary";
        /// <summary>
        /// Read by Preferences and also directly by Toolbox.StartCore, which sets the muting from
        /// it.
        /// </summary>
        public const string AudioEnabled = "audioEnabled";
        public const string NotificationsEnabled = "notificationsEnabled";
        public const string VibrationEnabled = "vibrationEnabled";
        public const string NightModeEnabled = "nightModeEnabled";
        public const string OwnPlayer = "ownPlayer";
        public const string OwnInventory = "ownInventory";
        public const string GameDataManager = "gameDataManager";
        public const string ProfileDataManager = "profileDataManager";
        public const string ChatManager = "chatManager";
        /// <summary>
        /// The capital A belongs to the stored name, unlike in the neighbouring keys.
        /// </summary>
        public const string ActiveGame = "ActiveGame";
        public const string LexiscopePayment = "lexiscopePayment";
        /// <summary>
        /// Holds an e-mail address and no flag: Auth counts the mail as owed only while this equals
        /// the account's current address.
        /// </summary>
        public const string VerificationMailOwed = "verificationMailOwed";
        public const string LastSyncOverviewValue = "lsov";
        public const string LastSyncDeviceValue = "lsdv";
        public const string FcmToken = "fcm";
        public const string AppStats = "appStats";
        public const string MinRequiredVersion = "minversion";

        /// <summary>Followed by a user id: the turns that a forced sign-out left unsent.</summary>
        public const string KeptTurns = "keptTurns";
    }
}
