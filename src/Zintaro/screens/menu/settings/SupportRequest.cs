namespace Tavrin;

/// <summary>The address of the support page, with what support needs to know about the player and their machine.</summary>
public static class SupportRequest
{
    // Base64 has to be escaped: in a query its "+" would be read as a blank.
    public static string GetUrl() =>
        $"{Settings.SupportURL}?data={Uri.EscapeDataString(Util.Base64Encode(Describe().ToJsonString()))}"
        + $"&lang={LocaManager.Shared.ActiveLanguageKey}";

    private static JsonObject Describe()
    {
        var request = new JsonObject
        {
            ["game"] = "zintaro",
            ["appVersion"] = NativeHelper.GetVersionName("0.0.0"),
            ["os"] = NativeHelper.PlatformName,
            ["osVersion"] = NativeHelper.GetOsVersion(""),
            ["device"] = NativeHelper.GetModelName(""),
            ["lang"] = LocaManager.Shared.ActiveLanguageKey,
        };

        if (Auth.Shared.IsAuthenticated)
            request["userId"] = Auth.Shared.UserId;
        if (Auth.Shared is { IsRegistered: true, LocalUser: { } user })
        {
            request["displayname"] = user.Player.DisplayName;
            if (Auth.Shared.GetEmailAddress() is { Length: > 0 } email)
                request["email"] = email;
        }

        return request;
    }
}
