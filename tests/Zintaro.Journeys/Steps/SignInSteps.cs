namespace Zintaro.Journeys;

/// <summary>The ways through the welcome, sign-in and registration screens.</summary>
public static class SignInSteps
{
    /// <summary>From a first start to the sign-in screen.</summary>
    public static Player OpenSignIn(this Player player)
    {
        player.Tap("button_accept");
        player.Tap("button_have_account");
        return player;
    }

    public static void SignIn(this Player player, string address, string password)
    {
        player.FillEmailForm(address, password);
        player.Tap("button_sign_in");
    }

    public static void FillEmailForm(this Player player, string address, string password)
    {
        player.Retype(nameof(EmailField), address);
        player.Retype(nameof(PasswordField), password);
    }

    public static void ContinueWith(this Player player, string provider) => player.Tap("button_continue_with", provider);

    /// <summary>Makes an account in a provider's stand-in, and goes on with it.</summary>
    public static void AddStandInAccount(this Player player, string name)
    {
        player.Type("input_account_name", name);
        player.Tap("button_add_account");
    }

    /// <summary>Clicks the mail that has arrived, and does in the browser what its link is for.</summary>
    public static async Task OpenMail(this Player player, string? newPassword = null)
    {
        player.Tap("line_mail_arrived");
        using var browser = AccountSteps.NewBrowser();
        var link = player.OpenedUrls[^1];
        using var page = newPassword is null
            ? await browser.GetAsync(link)
            : await browser.PostAsync(link, new FormUrlEncodedContent([new("password", newPassword)]));
        page.EnsureSuccessStatusCode();
    }
}
