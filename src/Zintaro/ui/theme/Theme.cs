namespace Tavrin;

/// <summary>The game's colours, type sizes and measures.</summary>
public static class Theme
{
    public const float Margin = 48;
    public const float Gap = 24;
    public const float CardRadius = 44;
    public const float PopupRadius = 64;
    public const float ButtonHeight = 128;
    public const float RoundButtonSize = 104;
    public const float Lip = 9;

    public const float TitleSize = 56;
    public const float BodySize = 42;
    public const float SmallSize = 36;
    public const float TinySize = 32;

    public static readonly SKColor White = SKColors.White;
    public static readonly SKColor Ink = new(0xFF2A0E5C);
    public static readonly SKColor Gold = new(0xFFFFC93C);
    public static readonly SKColor Mint = new(0xFF2FDDA8);
    public static readonly SKColor Coral = new(0xFFFF6478);
    public static readonly SKColor Violet = new(0xFF6C2BF2);
    public static readonly SKColor Sky = new(0xFF4CC9FF);
    public static readonly SKColor Pink = new(0xFFFF9BE2);
    public static readonly SKColor Paper = new(0xFFF0EBFC);

    /// <summary>The lip of white things, and lines on white.</summary>
    public static readonly SKColor Lilac = new(0xFFC3B8E8);

    /// <summary>Mint and coral that can be read on white.</summary>
    public static readonly SKColor DeepMint = new(0xFF0FA47A), DeepCoral = new(0xFFE0364F);

    /// <summary>Text of second rank: on the backdrop, and on white.</summary>
    public static readonly SKColor Muted = White.Faded(0.7f), MutedInk = new(0xFF74689F);

    /// <summary>A surface raised from the backdrop, and one sunk into it.</summary>
    public static readonly SKColor Card = White.Faded(0.12f), Well = Ink.Faded(0.45f);

    /// <summary>What lies ahead on the match path. Opaque, so that the line doesn't show through the bubbles.</summary>
    public static readonly SKColor Unlit = new(0xFF5E33BC), UnlitText = new(0xFFB49BEE);

    /// <summary>The question mark on the avatar of a player without a name.</summary>
    public static readonly SKColor Nameless = SKColor.FromHsv(0.51f * 360, 10, 65);

    public static readonly SKColor GlassTint = new(0xFF9C8CBE);
    public static readonly SKColor Dimming = new(0xB0140532);

    public static readonly BackgroundColors Dusk = new(new(76, 16, 204), new(66, 16, 147), new(138, 0, 165));
    public static readonly BackgroundColors Night = new(new(42, 28, 200), new(58, 18, 156), new(104, 14, 184));

    /// <summary>The edge under a face of this colour. A plain grey one would look dirty on the purple backdrop.</summary>
    public static SKColor LipOf(SKColor face) => face.Mix(Ink, 0.27f);

    /// <summary>Hands the stage the game's fonts, inline icons and sounds.</summary>
    public static void Install()
    {
        Fonts.Register(FontWeight.Medium, italic: false, Assets.Require("Fonts/Nunito-Medium.ttf"));
        Fonts.Register(FontWeight.Bold, italic: false, Assets.Require("Fonts/Nunito-Bold.ttf"));
        Fonts.Register(FontWeight.Black, italic: false, Assets.Require("Fonts/Nunito-Black.ttf"));
        Fonts.Register(FontWeight.Bold, italic: true, Assets.Require("Fonts/Nunito-BoldItalic.ttf"));
        RichText.Sprites = [Icons.Coin, Icons.HintColor, Icons.LexiscopeColor, Icons.UndoColor];
        Sounds.Library = name => Assets.Open($"Sounds/{name}.wav");
        Button.ClickSound = (UISounds.Group, "button_click");
    }
}
