/*
 * Builds the "admin" command, in which each subcommand pairs its arguments with a call on
 * Administration. Define ties every one of them to Run, which opens the store in the data folder,
 * carries out the action and closes the store again. The exit code is 0 on success and 1 when an
 * ArgumentException reports a bad value.
 */
using System.CommandLine;

namespace Zintaro.Server;

/// <summary>The "admin" subcommands. They work on the database itself, so they need no password and no running server.</summary>
internal static class AdminCommands
{
    public static Command Create(Option<string> data)
    {
        // An argument object both declares the argument and is the key to its parsed value, so
        // several commands can share one, as they do this.
        var user = new Argument<string>("user") { Description = "A user id, or name#tag." };
        var version = new Argument<string>("version");
        var key = new Argument<string?>("key") { Arity = ArgumentArity.ZeroOrOne };
        var value = new Argument<string?>("value") { Arity = ArgumentArity.ZeroOrOne };
        var item = new Argument<string>("item");
        var count = new Argument<int>("count");

        return new Command("admin", "Changes a server's state, also while it runs.")
        {
            Define(new("ban", "Bans a user.") { user }, (admin, given) => admin.Ban(given.GetRequiredValue(user))),
            Define(new("unban", "Lifts a ban.") { user }, (admin, given) => admin.Unban(given.GetRequiredValue(user))),
            Define(new("close", "Tells the apps that the service is closed."), (admin, _) => admin.SetClosed(true)),
            Define(new("open", "Opens the service again."), (admin, _) => admin.SetClosed(false)),
            Define(new("min-version", "Turns away older apps.") { version },
                (admin, given) => admin.SetMinimumVersion(given.GetRequiredValue(version))),
            Define(new("config", "Shows the remote configuration, publishes a value, or withdraws a key's.") { key, value },
                async (admin, given) =>
                {
                    // "config max_games 20" publishes a value, "config max_games" passes null and
                    // so withdraws it, and "config" alone changes nothing.
                    if (given.GetValue(key) is { } name)
                        await admin.SetConfig(name, given.GetValue(value));
                    // Printed after the change is awaited, so the list already shows it.
                    Console.WriteLine(admin.GetConfig());
                }),
            Define(new("item", "Sets how many of an item a user has.") { user, item, count }, (admin, given) =>
                admin.SetItemCount(given.GetRequiredValue(user), given.GetRequiredValue(item), given.GetRequiredValue(count))),
        };

        Command Define(Command command, Func<Administration, ParseResult, Task> action)
        {
            // The folder is read only when the command runs, and the number from Run becomes its
            // exit code.
            command.SetAction((given, _) => Run(given.GetRequiredValue(data), admin => action(admin, given)));
            return command;
        }
    }

    private static async Task<int> Run(string folder, Func<Administration, Task> action)
    {
        try
        {
            // Comes before the store is opened, so a mistyped folder ends in a message instead of
            // reaching the Store.
            if (!File.Exists(Path.Combine(folder, Store.FileName)))
                throw new ArgumentException($"No server has run on \"{folder}\".");
            await using var store = new Store(folder, TimeProvider.System);
            await action(new Administration(store));
            return 0;
        }
        catch (ArgumentException error)
        {
            // Bad values end here as a plain message; other exceptions, such as those of the
            // database, pass through.
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
