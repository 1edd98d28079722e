namespace Zintaro.Journeys;

public sealed class RealTurnJourney : Journey
{
    // From the middle of a tile or a button to where it shows its colour and no letter.
    private static readonly Vector2 theBesideLetter = new(-56, 0);
    private static readonly Vector2 theBesideLabel = new(-230, 0);

    /// <summary>Ann has two turns in a row. She plays the first without a window, which shows where everything is.</summary>
    [DisplayFact]
    public async Task AWordTracedWithTheRealPointerReachesTheOpponent()
    {
        await Server.Admin.SetConfig(RemoteConfig.TurnTimeInSecs, "600");
        var (bob, ann, gameId) = this.TwoPlayersInAGame("Bob", "Ann");
        bob.Pass(gameId);
        ann.OpenGameWith("Bob");
        var proceed = ann.PlaceOf("button_continue") + theBesideLabel;
        ann.StartTurn();
        var cells = ann.Ask(() => BoardReader.LongestWord(GameSettings.MaxWordSize));
        var (path, endTurn) = (ann.CellPoints(cells), ann.PlaceOf("button_end_turn"));
        ann.Tap("button_end_turn");
        var yes = ann.PlaceOf("button_yes") + theBesideLabel;
        ann.Tap("button_yes");
        ann.LeaveTurn();
        Wait(2);
        ann.Press(Key.Escape);
        var tile = ann.PlaceOf(new Target("Bob").Within(nameof(OverviewItem)));
        ann.Quit();

        using var display = new VirtualDisplay(Folder);
        using var game = StartInWindow(ann, display);
        Repeat(() => display.Click(tile), until: () => display.ColorAt(proceed) == Theme.Gold);
        Repeat(() => display.Click(proceed), until: () => game.HasLogged("[Game] Initialize"));

        // The board takes no touch until its tiles have dropped.
        Repeat(PressFirstTile, until: () => display.ColorAt(path[0] + theBesideLetter) == Theme.Gold);
        Array.ForEach(path, display.Move);
        display.Release(path[^1]);
        Repeat(() => display.Click(endTurn), until: () => display.ColorAt(yes) == Theme.Coral);
        Repeat(() => display.Click(yes), until: () => game.HasLogged("[GameController] FinishTurn"));

        Repeat(() => Wait(1), until: () => bob.TurnsIn(gameId) == 3);
        Assert.Equal(cells, bob.Ask(() => GameListSteps.Listed(gameId)?.GetTurnData(0, 2)?.Words.Single().Indices.ToArray()));
        Assert.False(game.HasLogged("Error:"), string.Join('\n', game.Output));

        void PressFirstTile()
        {
            display.Release(path[0]);
            display.Press(path[0]);
        }

        // Nothing here knows when the real game is ready, so each step is taken until it shows its effect.
        void Repeat(Action step, Func<bool> until) => game.WaitUntil(() =>
        {
            if (until())
                return true;
            step();
            return SpinWait.SpinUntil(until, TimeSpan.FromSeconds(1.5));
        });
    }

    private GameProcess StartInWindow(Player player, VirtualDisplay display)
    {
        using (var profile = Desktop.Profile.Open(Folder.Combine("Zintaro"), "ann", Server.Address))
        {
            foreach (var (key, value) in player.Preferences)
                profile.Preferences.Set(key, value);
        }

        var computer = GameProcess.Computer(Folder);
        computer["DISPLAY"] = display.Name;
        return new GameProcess(computer, "--log", "--profile", "ann", "--server", Server.Address.AbsoluteUri);
    }
}
