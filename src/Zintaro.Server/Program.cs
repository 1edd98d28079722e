/*
 * Reads the command line and settings, then runs the server until it is told to stop. The root
 * command's action serves; the admin commands hang below it and are given the same data option.
 * Settings are checked before the server starts, and a failure to start is reported through Fail
 * as exit code 1.
 */
using System.CommandLine;
using Zintaro.Server;

// Being recursive, the option is accepted after a subcommand as well.
var data = new Option<string>("--data")
{
    Description = "The folder of the database, the outbox and settings.json.",
    Required = true,
    Recursive = true,
};
var urls = new Option<string>("--urls")
{
    Description = "Where to listen, separated by semicolons.",
    DefaultValueFactory = _ => "http://127.0.0.1:7480",
};

var root = new RootCommand("Zintaro's server.") { data, urls, AdminCommands.Create(data) };
root.SetAction(async (arguments, stopping) =>
{
    var folder = Path.GetFullPath(arguments.GetRequiredValue(data));
    // Later sources win, so an environment variable overrides the same setting in settings.json.
    var settings = new ConfigurationBuilder()
        .AddJsonFile(Path.Combine(folder, "settings.json"), optional: true)
        .AddEnvironmentVariables()
        .Build();

    var options = new ServerOptions
    {
        Urls = arguments.GetRequiredValue(urls),
        DataFolder = folder,
        PublicUrl = settings.GetValue<Uri>("PublicUrl"),
        Smtp = settings.GetSection("Smtp").Get<SmtpOptions>(),
        Limits = settings.GetSection("Limits").Get<RateLimits>() ?? new RateLimits(),
        Configuration = settings,
        Logs = true,
    };
    // Without an Smtp section the server starts without these; once there is one, all three must
    // be set.
    if (options is { Smtp: not null } and not { PublicUrl: not null, Smtp: { Host: not null, From: not null } })
        return Fail("Sending mail needs the settings PublicUrl, Smtp:Host and Smtp:From.");

    await using var server = await GameServer.TryStart(options);
    if (server is null)
        return Fail("That address is already in use.");

    Console.WriteLine($"Serving at {server.Address}");
    // Stopping cancels the wait. Suppressing the exception lets the action go on to dispose of the
    // server and return 0.
    await Task.Delay(Timeout.Infinite, stopping).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    return 0;
});

return await root.Parse(args).InvokeAsync(new() { ProcessTerminationTimeout = TimeSpan.FromSeconds(10) });

static int Fail(string why)
{
    Console.Error.WriteLine(why);
    return 1;
}
