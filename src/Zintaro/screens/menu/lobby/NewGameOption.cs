namespace Tavrin;

/// <summary>One of the ways to start a game, which spring out of the lobby's plus button.</summary>
public sealed class NewGameOption : View
{
    /// <summary>The place counts upwards from the plus button, starting at 1.</summary>
    public NewGameOption(string text, Sprite icon, int place)
    {
        Transition = new Transition(new Vector2(0, 150 * place), Scale: 0.4f, ShowSeconds: 0.2f + 0.04f * place)
        {
            Easing = Ease.OutBack,
        };
        Button = Add(new IconButton(ButtonLook.White, text, icon) { IconColor = Theme.Violet });
    }

    public IconButton Button { get; }
}
