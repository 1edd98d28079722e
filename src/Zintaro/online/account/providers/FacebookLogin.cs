namespace Tavrin;

/// <summary>What a Facebook login yields.</summary>
public sealed class FacebookLoginToken(string accessToken) : ISignInToken
{
    public string AccessToken => accessToken;
}

/// <summary>The bridge to Facebook Login.</summary>
public sealed class FacebookLogin : Component, ISignIn<FacebookLoginToken>
{
    public bool IsEnabled => FacebookManager.Shared.IsEnabled;

    public async Task<FacebookLoginToken> GetToken() =>
        new(await FacebookManager.Shared.LoginWithReadPermissions(["email", "public_profile"]));
}
