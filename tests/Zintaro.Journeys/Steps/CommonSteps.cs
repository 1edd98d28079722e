namespace Zintaro.Journeys;

/// <summary>What a player does on any screen.</summary>
public static class CommonSteps
{
    /// <summary>Waits until one of several things shows, and gives its position among them.</summary>
    public static int SeeEither(this Player player, params Target[] targets)
    {
        player.WaitUntil(() => targets.Any(player.Sees), string.Join<Target>(" or ", targets));
        return Array.FindIndex(targets, player.Sees);
    }

    /// <summary>Two clicks, as far apart as a hand makes them.</summary>
    public static void DoubleTap(this Player player, Target target)
    {
        var place = player.PlaceOf(target);
        player.Tap(target);
        player.Journey.Wait(0.1);
        player.TapAt(place);
    }

    public static void Retype(this Player player, Target field, string text)
    {
        player.See(field);
        player.Settle();
        player.TapAt(player.PlaceOf(field));
        player.Press(Key.SelectAll);
        player.Press(Key.Delete);
        player.Type(text);
    }

    /// <summary>Sees something that lies over the screen, and that it leaves every match of the targets in sight.</summary>
    public static void SeeUncovered(this Player player, Target cover, params Target[] targets)
    {
        player.See(cover);
        foreach (var target in targets)
        {
            var covered = player.Ask(() =>
            {
                var over = Sight.Find(cover)[0].WorldRect;
                var found = Sight.Find(target);
                return found.Count == 0 || found.Any(item => item.WorldRect.IntersectsWith(over));
            });
            Assert.False(covered, $"{cover} covers {target}, or it isn't there");
        }
    }

    /// <summary>Sees something that lies over the screen, and that it leaves every text, avatar and button of it in sight.</summary>
    public static void SeeItCoverNothing(this Player player, Target cover)
    {
        player.See(cover);
        var covered = player.Ask(() =>
        {
            // A view may span the window, and its children show where it is.
            var over = Sight.Find(cover)[0];
            var shape = over.Children.Where(child => child.Active).Select(child => child.WorldRect).Aggregate(SKRect.Union);
            return string.Join(", ", Sight.Readable()
                .Where(item => !item.Lineage().Contains(over) && item.WorldRect.IntersectsWith(shape))
                .Select(item => item is Label label ? label.PlainText : item.GetType().Name));
        });
        Assert.True(covered.Length == 0, $"{cover} covers {covered}");
    }

    /// <summary>Sees a message and clicks it away.</summary>
    public static void Acknowledge(this Player player, string textKey)
    {
        player.See(textKey);
        player.Tap("button_okay");
        player.DontSee(textKey);
    }
}
