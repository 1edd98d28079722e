namespace Tavrin;

/// <summary>The least that typed input must be before it is worth sending. The server has the last word.</summary>
public static class Validator
{
    public static bool DisplayName(string displayName) => displayName.Length > 2;

    public static bool EmailAddress(string email) => email.Length > 4 && email.Contains('@') && email.Contains('.');

    public static bool Password(string password) => password.Length > 5;
}
