using Zintaro.Desktop;

namespace Zintaro.Journeys;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--profile ../other", "no profile name")]
    [InlineData("--profile .", "no profile name")]
    [InlineData("--profile", "missing")]
    [InlineData("--log --profil ann", "Unknown option '--profil'")]
    [InlineData("--server games.example.org", "needs an address")]
    [InlineData("--server https://ann:secret@games.example.org", "needs an address")]
    [InlineData("--server http://games.example.org", "--allow-http")]
    [InlineData("--server http://localhost.example.org", "--allow-http")]
    [InlineData("/etc/passwd", "no link")]
    public void BadArgumentsAreRefused(string arguments, string reason) =>
        Assert.Contains(reason, Assert.Throws<StartupException>(() => CommandLine.Read(arguments.Split(' '))).Message);

    [Theory]
    [InlineData("--server http://localhost:81", "http://localhost:81/")]
    [InlineData("--server https://example.org/games --profile Zoë_2", "https://example.org/games/")]
    [InlineData("http://example.org/l/abc --server http://example.org --allow-http", "http://example.org/")]
    public void TheServersAddressEndsInASlash(string arguments, string address) =>
        Assert.Equal(address, CommandLine.Read(arguments.Split(' '))?.ServerAddress.AbsoluteUri);
}
