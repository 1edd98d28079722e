namespace Zintaro.Cloud;

/// <summary>One sign-in method of an account. Only the e-mail method has an address.</summary>
public sealed record SignInMethod(string Provider, string? Email);

/// <summary>The signed-in account. One object stands for it from sign-in to sign-out, and follows every change.</summary>
public sealed class CloudUser
{
    internal CloudUser(JsonNode? json)
    {
        Id = json.Required<string>("id");
        Update(json);
    }

    public string Id { get; }

    /// <summary>In the order in which they were linked.</summary>
    public IReadOnlyList<SignInMethod> Methods { get; private set; } = [];

    public bool IsAnonymous => Methods.Count == 0;

    public string? Email => Methods.FirstOrDefault(method => method.Provider == Credential.EmailProvider)?.Email;

    public bool IsEmailVerified { get; private set; }

    internal void Update(JsonNode? json)
    {
        IsEmailVerified = json.Required<bool>("emailVerified");
        var methods = json?["methods"] as JsonArray ?? [];
        Methods = [.. methods.Select(method => new SignInMethod(method.Required<string>("provider"), (string?)method?["email"]))];
    }

    internal JsonObject ToJson() => new()
    {
        ["id"] = Id,
        ["emailVerified"] = IsEmailVerified,
        ["methods"] = new JsonArray(
            [.. Methods.Select(method => new JsonObject { ["provider"] = method.Provider, ["email"] = method.Email })]),
    };
}
