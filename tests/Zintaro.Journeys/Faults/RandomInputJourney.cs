namespace Zintaro.Journeys;

/// <summary>Thousands of random taps, drags and keys. The driver fails a journey at the first exception.</summary>
public sealed class RandomInputJourney : Journey
{
    private const int Acts = 1500;
    private const int MostStepsHome = 200;

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public Task ANewcomer(int seed, bool hasOutages)
    {
        var friend = this.NewRegisteredPlayer("Ann", withEmail: true);
        var invitation = friend.ShareLink();
        friend.Quit();
        return Rampage(seed, hasOutages, invitation, NewPlayer("Monkey"));
    }

    [Theory]
    [InlineData(3, 1, false)]
    [InlineData(4, 6, false)]
    [InlineData(5, 4, true)]
    public async Task TwoPlayersInAGame(int seed, int turnsPlayed, bool hasOutages)
    {
        var (ann, bob) = (this.NewRegisteredPlayer("Ann", withEmail: true), this.NewRegisteredPlayer("Bob"));
        (ann, bob, ann.Invite(bob)).PassUntil(turnsPlayed);
        await ann.SetBalance(ItemId.Coins, 3000);
        await Rampage(seed, hasOutages, bob.ShareLink(), ann, bob);
    }

    private async Task Rampage(int seed, bool hasOutages, string invitation, params Player[] players)
    {
        var random = new Random(seed);

        // Even with the server there: a monkey signs in to one account twice, and plays a turn on both devices.
        foreach (var player in players)
            player.ExpectFailedCalls();
        for (var act = 0; act < Acts; act++)
        {
            var (player, actSeed) = (players[act % players.Length], random.Next());
            player.Do(() => Monkey.Act(actSeed, invitation));
            Wait(random.Next(3) switch { 0 => 0.03, 1 => 0.1, _ => 0.4 });
            if (hasOutages && act % 100 is 60 or 80)
                await (act % 100 == 60 ? Server.Stop() : Server.Start());
            if (hasOutages && random.Next(500) == 0)
            {
                player.Kill();
                player.Start();
            }
        }

        await Server.Start();
        foreach (var player in players)
            GoHome(player, random);
    }

    /// <summary>Escape, and where that doesn't help some button, must lead to a first screen that takes input.</summary>
    private void GoHome(Player player, Random random)
    {
        player.Resume();
        player.Send(new PointerCancel());
        for (var step = 0; !HomeAnswers(); step++)
        {
            if (step == MostStepsHome)
                throw player.Failure("there is no way back");
            var (before, seed) = (player.Ask(Sight.Names), random.Next());
            player.Press(Key.Escape);
            Wait(0.6);
            if (player.Ask(() => !IsAtHome() && (Input.Modal is not null || Sight.Names().SequenceEqual(before))))
                player.Do(() => Monkey.Tap(new Random(seed)));
            Wait(0.6);
        }

        // A screen that shows is not yet a flow that answers. One try may fail: a late link or sync can still lead away.
        bool HomeAnswers()
        {
            var way = player.Ask(() => IsAtHome() ? Hand.Aim("button_have_account") ?? Hand.Aim("Settings") : null);
            if (way is not { } button)
                return false;
            player.TapAt(button);
            Wait(1);
            return player.Sees(nameof(LoginScreen)) || player.Sees(nameof(SettingsScreen));
        }

        static bool IsAtHome() => Input.Modal is null && !Overlay.IsBlocked
            && (Sight.Find("button_have_account").Exists(Hand.CanPress) || Sight.Find("Settings").Exists(Hand.CanPress));
    }
}
