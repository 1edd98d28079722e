namespace Tavrin;

/// <summary>Takes the place of a provider's own sign-in dialog.</summary>
public static class StandInDialog
{
    /// <summary>The account that the user picked, or null when they cancelled.</summary>
    public static Task<StandInAccount?> Ask(string provider) => Task.FromResult(StandInAccount.All(provider).FirstOrDefault());
}
