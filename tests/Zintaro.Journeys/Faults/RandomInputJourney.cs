namespace Zintaro.Journeys;

/// <summary>Thousands of random taps, drags and keys. The driver fails a journey at the first exception.</summary>
public sealed class RandomInputJourney : Journey
{
    private const int Acts = 1500;
    private const int MostStepsHome = 200;

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public Task ANewcomer(int seed, bool hasOutages) => Rampage(seed, hasOutages, NewPlayer());

    [Theory]
    [InlineData(3, 1, false)]
    [InlineData(4, 4, false)]
    [InlineData(5, 4, true)]
    public Task TwoPlayersInAGame(int seed, int turnsPlayed, bool hasOutages)
    {
        var game = this.TwoPlayersInAGame("Ann", "Bob");
        game.PassUntil(turnsPlayed);
        return Rampage(seed, hasOutages, game.First, game.Second);
    }

    private async Task Rampage(int seed, bool hasOutages, params Player[] players)
    {
        var random = new Random(seed);

        // Even with the server there: a monkey signs in to one account twice, and plays a turn on both devices.
        foreach (var player in players)
            player.ExpectFailedCalls();
        for (var act = 0; act < Acts; act++)
        {
            var actSeed = random.Next();
            players[act % players.Length].Do(() => Monkey.Act(actSeed));
            Wait(random.Next(3) switch { 0 => 0.03, 1 => 0.1, _ => 0.4 });
            if (hasOutages && act % 100 is 60 or 80)
                await (act % 100 == 60 ? Server.Stop() : Server.Start());
        }

        await Server.Start();
        foreach (var player in players)
            GoHome(player, random);
    }

    /// <summary>Escape, and where that doesn't help some button, must lead to a first screen that takes input.</summary>
    private void GoHome(Player player, Random random)
    {
        player.Send(new PointerCancel());
        for (var step = 0; !player.Ask(IsAtHome); step++)
        {
            if (step == MostStepsHome)
                throw player.Failure("there is no way back");
            var (before, seed) = (player.Ask(Sight.Names), random.Next());
            player.Press(Key.Escape);
            Wait(0.6);
            if (player.Ask(() => Input.Modal is not null || Sight.Names().SequenceEqual(before)))
                player.Do(() => Monkey.Tap(new Random(seed)));
            Wait(0.6);
        }

        static bool IsAtHome() => Input.Modal is null && !Overlay.IsBlocked
            && Game.All<UIScreen>().Any(screen => screen is OverviewScreen or WelcomeScreen && screen.Visibility == Visibility.Visible);
    }
}
