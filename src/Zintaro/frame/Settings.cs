namespace Tavrin;

/// <summary>The settings of this build. One server answers for every address: functions, links, pictures and web pages.</summary>
public static class Settings
{
    public const string PackageId = "nl.tavrin.zintaro";
    public const string AppleId = "0";
    public const string GoogleSignInClientId = "zintaro-desktop";
    public const string CloudStorageBucket = "gs://zintaro-public";
    public const string StoreUrl = "market://details?id=" + PackageId;
    public const string ReviewUrl = StoreUrl;

    /// <summary>32 letters and digits. It ships with the game, so it only deters editing. A new one wipes stores.</summary>
    public const string LocalStorageKey = "q7Vd2KxN9mTz4RbW8hLc3YfP6sGa1EuJ";

    public const int ChatHistoryPerPage = 50;

    /// <summary>How many seconds a cloud function may take.</summary>
    public const int RequestTimeout = 30;

    public static string Version { get; } = typeof(Settings).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    public static int VersionCode { get; } = Util.VersionCodeFromString(Version);

    // The base ends with a slash and every path begins with one. The server expects both.
    public static string CloudFunctionBaseURL => Site + "/";
    public static string CloudFunctionLoginURL => CloudFunctionBaseURL + "/account/login";
    public static string CloudFunctionRegisterURL => CloudFunctionBaseURL + "/account/register";
    public static string CloudFunctionRenameURL => CloudFunctionBaseURL + "/account/rename";
    public static string CloudFunctionRemoveAccountURL => CloudFunctionBaseURL + "/account/remove";
    public static string CloudFunctionFindRandomMatch => CloudFunctionBaseURL + "/game/find/{0}/{1}/{2}";
    public static string CloudFunctionVersusMatch => CloudFunctionBaseURL + "/game/versus/{0}/{1}/{2}/{3}";
    public static string CloudFunctionFinishMatch => CloudFunctionBaseURL + "/game/finish/{0}";
    public static string CloudFunctionRefreshGameToken => CloudFunctionBaseURL + "/game/refreshToken/{0}";
    public static string CloudFunctionResignGame => CloudFunctionBaseURL + "/game/resign/{0}";
    public static string CloudFunctionCreateChat => CloudFunctionBaseURL + "/game/createChat/{0}";
    public static string CloudFunctionFCM => CloudFunctionBaseURL + "/fcm/send";
    public static string CloudFunctionTrade => CloudFunctionBaseURL + "/iap/trade";

    public static string DynamicLinkUrl => Site;
    public static string DynamicLinkImageUrl => DynamicLinkUrl + "/images/dynamic_link.jpg";

    public static string DownloadURL => Site + "/play";
    public static string SupportURL => Site + "/support";
    public static string PrivacyPolicyURL => Site + "/privacy-policy";
    public static string TermsOfServiceURL => Site + "/terms-of-service";

    private static string Site => Device.Current.ServerAddress.AbsoluteUri.TrimEnd('/');

    /// <summary>What a link can lead to.</summary>
    public static class DynamicLinkPath
    {
        public const string GameInvite = "/game";
    }
}
