using System.Runtime.CompilerServices;

namespace Zintaro.Journeys;

// What a player sees.
public sealed partial class Player
{
    private const double PatienceInSec = 60;
    private const double LongestAnimationInSec = 3;
    private const double ScrollAfterInSec = 1;

    /// <summary>The texts on screen, back to front.</summary>
    public string[] Texts => Ask(() => Sight.Labels().Select(label => label.PlainText).ToArray());

    /// <summary>The texts on screen that have too little room.</summary>
    public string[] TruncatedTexts =>
        Ask(() => Sight.Labels().Where(label => label.IsTruncated).Select(label => label.PlainText).ToArray());

    public string[] OpenedUrls => Ask(() => Game.Device.OpenedUrls.ToArray());

    public string[] PlayedSounds => Ask(() => Game.Device.PlayedSounds.ToArray());

    public (string Title, string Body)[] Notifications => Ask(() => Game.Device.Notifications.ToArray());

    /// <summary>A key's text, as this player reads it.</summary>
    public string Text(string key, params string[] arguments) => Ask(() => Sight.Translate(key, arguments));

    /// <summary>Whether it is on screen right now.</summary>
    public bool Sees(Target target) => Ask(() => Sight.Find(target).Any(Sight.IsInView));

    /// <summary>Waits until it is on screen, scrolling to it if need be.</summary>
    public void See(Target target)
    {
        if (!Journey.StepUntil(() => Sees(target), ScrollAfterInSec))
            WaitUntil(() => Sees(target) || Ask(() => Hand.ScrollTowards(target)), $"{target} to show");
    }

    public void See(string key, params string[] arguments) => See(new Target(key, arguments));

    /// <summary>Waits until it is gone. To show that something does not come, let time pass first.</summary>
    public void DontSee(Target target) => WaitUntil(() => !Sees(target), $"{target} to go");

    public void DontSee(string key, params string[] arguments) => DontSee(new Target(key, arguments));

    /// <summary>The texts in or below something, once it is on screen; for an input, what it holds.</summary>
    public string Read(Target target)
    {
        See(target);
        return Ask(() => Sight.Read(Sight.Find(target).First(Sight.IsInView)));
    }

    /// <summary>Lets all play on until a condition holds. It runs outside the game: use <see cref="Ask"/> in it.</summary>
    public void WaitUntil(
        Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "", double seconds = PatienceInSec)
    {
        if (!Journey.StepUntil(condition, seconds))
            throw Failure($"waited in vain for {what}");
    }

    /// <summary>Waits until the animations have played out.</summary>
    public void Settle() => Journey.StepUntil(() => !Ask(() => Tween.AnyRunning), LongestAnimationInSec);

    /// <summary>Leaves a picture of the window in artifacts/screens. Every text must be translated and have room.</summary>
    public void Picture(string name, bool settle = true)
    {
        if (settle)
            Settle();
        FailOnLoggedError();
        if (Log.FirstOrDefault(line => line.Contains("Missing translation")) is { } missing)
            throw Failure(missing);
        if (TruncatedTexts is [_, ..] cut)
            throw Failure($"too little room in '{name}' for: {string.Join(" | ", cut)}");
        Artifacts.Save(Ask(Game.TakePicture), "screens", Language, name + ".png");
    }
}
