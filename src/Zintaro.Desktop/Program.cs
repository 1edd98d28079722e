/*
 * Turns a refused start into one line on standard error and exit code 1.
 */
using Zintaro.Desktop;

try
{
    if (CommandLine.Read(args) is not { } options)
        return 0;
    await using var app = new DesktopApp(options);
    app.Run();
    return 0;
}
catch (StartupException refusal)
{
    Console.Error.WriteLine($"zintaro: {refusal.Message.ReplaceLineEndings(" ")}");
    return 1;
}
