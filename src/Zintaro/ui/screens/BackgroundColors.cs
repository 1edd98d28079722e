namespace Tavrin;

/// <summary>The three stops of the backdrop's gradient.</summary>
public sealed record BackgroundColors(SKColor Top, SKColor Middle, SKColor Bottom)
{
    public BackgroundColors Mix(BackgroundColors to, float amount) =>
        new(Top.Mix(to.Top, amount), Middle.Mix(to.Middle, amount), Bottom.Mix(to.Bottom, amount));
}
