namespace Tavrin;

/// <summary>Takes the place of a provider's own sign-in dialog: pick one of this computer's accounts, or add one.</summary>
public sealed partial class StandInDialog : WindowPopup
{
    private readonly TaskCompletionSource<StandInAccount?> theAnswer = new();
    private readonly string theProvider;

    /// <summary>The account that the user picked, or null when they cancelled.</summary>
    public static Task<StandInAccount?> Ask(string provider)
    {
        var dialog = new StandInDialog(provider);
        dialog.Closed += () => dialog.theAnswer.TrySetResult(null);
        dialog.Show();
        return dialog.theAnswer.Task;
    }

    private void Choose(StandInAccount account)
    {
        Hide();
        theAnswer.TrySetResult(account);
    }

    // A name is no proof, so it always makes a new account. A number tells it from a namesake.
    private void AddAccount()
    {
        if (!IsShown)
            return;
        var typed = theNameField.Text.Trim();
        var taken = StandInAccount.All(theProvider).Select(account => account.Name).ToHashSet();
        var name = typed;
        for (var number = 2; taken.Contains(name); number++)
            name = $"{typed} ({number})";
        Choose(StandInAccount.Add(theProvider, name));
    }
}
