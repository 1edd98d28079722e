/*
 * Checks the test driver itself, with small scenes and lambdas run inside players' games. Each
 * test starts its players through NewPlayer, changes their game with Do, and reads the outcome
 * through Ask, the log or a thrown XunitException. Failures raised by the driver are expected
 * results here, so their messages are compared too.
 */
using Xunit.Sdk;

namespace Zintaro.Journeys;

public sealed class DriverTests : Journey
{
    [Fact]
    public void ATapScrollsToItsButtonAndNeverLandsOnACoveredOne()
    {
        var ann = NewPlayer();
        ann.Do(() =>
        {
            World.Root.DestroyChildren();
            var rows = Enumerable.Range(0, 40).Select(row => new Row
            {
                Height = 200,
                Children = [new Label($"row {row}"), new Button(() => Log.Info($"chose {row}")) { Name = "choose", Width = 300 }],
            });
            World.Root.Add(new ScrollList { Body = new Column { Children = [.. rows] } });
        });

        ann.Tap(new Target("choose").Near("row 31"));
        // The second tap has to wait: Hand.Aim gives no point until the button's cooldown and 0.1
        // s more have passed.
        ann.Tap(new Target("choose").Near("row 31"));
        Assert.Equal(["chose 31", "chose 31"], ann.Log.TakeLast(2));
        Assert.False(ann.Sees("row 0"));

        ann.Do(() => World.Root.Add(new Button()));
        Assert.False(ann.CanTap("choose"));
    }

    [Fact]
    public void PlayersShareNoStaticsAndTimeWaitsForTheirBackgroundWork()
    {
        var (ann, bob) = (NewPlayer("Ann"), NewPlayer("Bob"));
        var rate = 24;
        ann.Do(() => World.TargetFrameRate = rate);
        Assert.Equal((Key.Tab, 24), ann.Ask(() => (Key.Tab, (int)World.TargetFrameRate)));
        Assert.Equal(60, bob.Ask(() => World.TargetFrameRate));

        var start = Clock.GetUtcNow();
        // Nothing sets the event, so its wait times out after 300 ms of real time and the task
        // yields End.
        Assert.Equal(Key.End, ann.Await(() => Task.Run(() => new ManualResetEventSlim().Wait(300) ? Key.Home : Key.End)));
        Assert.InRange((Clock.GetUtcNow() - start).TotalSeconds, 0, 1);
    }

    [Fact]
    public void APictureFailsOnATextThatIsCutShortOrUntranslated()
    {
        var ann = NewPlayer();
        ann.Do(() => World.Root.Add(new Label("Far too many words") { Width = 100, MaxLines = 1 }));
        Assert.Contains("too little room", Assert.Throws<XunitException>(() => ann.Picture("cut", settle: false)).Message);

        // The cut label is still there, but Picture looks at the log before it looks for truncated
        // texts.
        ann.Do(() => "no_such_key".Localized());
        Assert.StartsWith("Ann: [LocaManager]", Assert.Throws<XunitException>(() => ann.Picture("cut", settle: false)).Message);
    }

    [Fact]
    public void ALoggedErrorFailsTheJourneyUnlessItWasExpected()
    {
        var ann = NewPlayer();
        ann.ExpectError("foreseen");
        ann.Do(() => Log.Error("as foreseen"));
        // This takes four frames, as three of 0.0333333 s fall just short of 0.1 s.
        Wait(0.1);

        ann.Do(() => Log.Error("out of the blue"));
        Assert.Contains("out of the blue", Assert.Throws<XunitException>(() => Wait(0.1)).Message);
    }
}
