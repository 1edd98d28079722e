/*
 * Stacks a divider and three provider buttons, which get no click action here and are reached
 * through the properties. ShowEnabled must run to hide those whose service is off; RegisterScreen
 * calls it in Start.
 */
namespace Tavrin;

/// <summary>The providers, as the other way in below an e-mail form.</summary>
public sealed class ProviderChoices : Column
{
    public ProviderChoices()
    {
        Gap = Theme.Gap;
        Add(new OrDivider(), Google, Facebook, Apple);
    }

    public ProviderButton Google { get; } = new(Auth.Provider.Google);

    public ProviderButton Facebook { get; } = new(Auth.Provider.Facebook);

    public ProviderButton Apple { get; } = new(Auth.Provider.Apple);

    public void ShowEnabled()
    {
        Google.Active = Auth.Shared.GoogleSignIn.IsEnabled;
        Facebook.Active = Auth.Shared.FacebookLogin.IsEnabled;
        Apple.Active = Auth.Shared.SignInWithApple.IsEnabled;
    }
}
