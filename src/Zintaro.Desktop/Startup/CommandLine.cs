/*
 * Turns the arguments and one environment variable into launch options. Unknown options are
 * refused first, then the parser's own errors, then help or version is printed, and only after
 * that are the values checked. A refusal is thrown as a StartupException, whose message is written
 * for the player.
 */
using System.CommandLine;
using System.Globalization;

namespace Zintaro.Desktop;

/// <summary>Reads the program's arguments.</summary>
public static class CommandLine
{
    private const string PortVariable = "ZINTARO_PORT";
    private const int LongestProfileName = 40;

    /// <summary>Null when the arguments only asked for the help or the version, which has then been printed.</summary>
    public static LaunchOptions? Read(string[] args)
    {
        var profile = new Option<string>("--profile")
        {
            HelpName = "name",
            Description = "A separate installation, so that two players fit on one computer.",
        };
        var server = new Option<string>("--server")
        {
            HelpName = "url",
            Description = $"The server to play on. Without it this computer hosts one, on port {LaunchOptions.DefaultPort} "
                + $"or the one in {PortVariable}.",
        };
        var allowHttp = new Option<bool>("--allow-http") { Description = "Accept plain http to another computer." };
        var log = new Option<bool>("--log") { Description = "Keep the log output on." };
        var link = new Argument<string?>("link") { Description = "An invitation link to open.", Arity = ArgumentArity.ZeroOrOne };
        var command = new RootCommand("Zintaro, a word game for two.") { profile, server, allowHttp, log, link };

        var result = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // The link argument takes the first stray token, so a mistyped option lands there: with
        // --prot alone, link is '--prot' and nothing is unmatched. That is why the link is looked
        // at before the rest.
        if (result.UnmatchedTokens.Prepend(result.GetValue(link)).FirstOrDefault(token => token is ['-', ..]) is { } unknown)
            throw new StartupException($"Unknown option '{unknown}'. See --help.");
        if (result.Errors is [var error, ..])
            throw new StartupException($"{error.Message} See --help.");
        // Help and version bring an action, while the root command is given none. Parse errors
        // bring one too, so they must have been thrown by now.
        if (result.Action is not null)
        {
            result.Invoke();
            return null;
        }

        return new LaunchOptions
        {
            Profile = CheckProfile(result.GetValue(profile) ?? LaunchOptions.DefaultProfile),
            Server = result.GetValue(server) is { } address ? CheckServer(address, result.GetValue(allowHttp)) : null,
            LocalPort = ReadPort(),
            KeepsLog = result.GetValue(log),
            Link = result.GetValue(link) is { } text ? CheckLink(text) : null,
        };
    }

    /// <summary>
    /// An empty name fails because it has no first character. Profile uses the name as a folder, so
    /// separators and dots must not pass.
    /// </summary>
    private static string CheckProfile(string name) =>
        name is [not '-', ..] and { Length: <= LongestProfileName } && name.All(c => char.IsLetterOrDigit(c) || c is '-' or '_')
            ? name
            : throw new StartupException(
                $"'{name}' is no profile name: use up to {LongestProfileName} letters, digits, - and _.");

    private static Uri CheckServer(string text, bool allowsHttp)
    {
        if (WebAddress.Parse(text) is not { UserInfo: "", Query: "", Fragment: "" } address)
            throw new StartupException("--server needs an address such as https://games.example.org.");
        if (address.Scheme == Uri.UriSchemeHttp && !address.IsLoopback && !allowsHttp)
        {
            throw new StartupException(
                $"Plain http to {address.Host} shows passwords to the network: use https or --allow-http.");
        }

        // The paths 'play' and 'play/' both become 'play/', so that relative addresses resolve
        // beneath it and not beside it.
        return new Uri(address.AbsoluteUri.TrimEnd('/') + "/");
    }

    private static string CheckLink(string text) =>
        WebAddress.Parse(text) is null ? throw new StartupException($"'{text}' is no link. See --help.") : text;

    /// <summary>
    /// ushort stops at 65535 and the guard rules out 0, so '70000', '-1' and '0' are all refused.
    /// </summary>
    private static int ReadPort() => Environment.GetEnvironmentVariable(PortVariable) switch
    {
        null or "" => LaunchOptions.DefaultPort,
        var text when ushort.TryParse(text, CultureInfo.InvariantCulture, out var port) && port > 0 => port,
        var text => throw new StartupException($"{PortVariable} is '{text}', which is no port number."),
    };
}
