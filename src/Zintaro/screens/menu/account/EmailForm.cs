namespace Tavrin;

/// <summary>An address, a password and the button that sends them. Enter moves on, and then presses the button.</summary>
public sealed class EmailForm : Column
{
    public EmailForm(string passwordPlaceholder, string submitLabel)
    {
        Gap = Theme.Gap;
        Children =
        [
            Email = new EmailField(),
            Password = new PasswordField(passwordPlaceholder),
            SubmitButton = new IconButton(ButtonLook.Gold, submitLabel) { Margin = new Insets(Top: 4, Bottom: Theme.Lip) },
        ];
        Email.Input.Submitted += _ => Password.Input.Focus();
        Password.Input.Submitted += _ => SubmitButton.Click();
    }

    public InputField Email { get; }

    public InputField Password { get; }

    public IconButton SubmitButton { get; }

    /// <summary>Both values, or two empty texts when either is refused.</summary>
    public bool GetCredentials(out string email, out string password)
    {
        if (Email.Input.GetEmailAddress(out email) && Password.Input.GetPassword(out password))
            return true;
        (email, password) = ("", "");
        return false;
    }

    /// <summary>Alerts the user, naming and marking the field at fault where there is one. What was typed stays.</summary>
    public void ShowFailure(AuthErrorType result)
    {
        var (field, textKey) = result switch
        {
            AuthErrorType.InvalidCredential when !Email.Input.GetEmailAddress(out _) =>
                (Email, AuthErrorType.InvalidEmail.ToLocaKey()),
            AuthErrorType.InvalidCredential when !Password.Input.GetPassword(out _) => (Password, "line_password_too_short"),
            AuthErrorType.InvalidEmail or AuthErrorType.EmailInUse => (Email, result.ToLocaKey()),
            AuthErrorType.InvalidPassword => (Password, result.ToLocaKey()),
            _ => ((InputField?)null, result.ToLocaKey()),
        };
        Overlay.ShowAlert("line_error".Localized(), textKey.Localized()).HideStarted += () => field?.MarkRefused();
    }
}
