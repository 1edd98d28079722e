namespace Tavrin;

// Each reader gives the empty text when it refuses what was typed.
public static partial class Extensions
{
    public static bool GetPassword(this TextInput input, out string password) =>
        Accept(input.Text.Trim(), Validator.Password, out password);

    public static bool GetEmailAddress(this TextInput input, out string address) =>
        Accept(input.Text.Trim().ToLowerInvariant(), Validator.EmailAddress, out address);

    /// <summary>A valid name other than the current one.</summary>
    public static bool GetDisplayName(this TextInput input, string? currentName, out string name) =>
        Accept(input.Text.Trim(), text => Validator.DisplayName(text) && text != currentName, out name);

    private static bool Accept(string text, Predicate<string> rule, out string accepted)
    {
        var isValid = rule(text);
        accepted = isValid ? text : "";
        return isValid;
    }
}
