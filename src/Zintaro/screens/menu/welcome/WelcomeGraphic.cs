/*
 * Places a halo, a ring of sparkles and a row of pictures from a single number. Setting Progress
 * turns the sparkles and calls Place for each picture with its distance from the current page.
 * Nothing here animates by itself, so a smooth swing needs Progress set in small steps.
 */
namespace Tavrin;

/// <summary>The pictures of the carousel. They swing past a halo, whose sparkles turn along with them.</summary>
public sealed class WelcomeGraphic : SceneObject
{
    private const float HaloSize = 960;
    private const float Swing = 760;

    private readonly SceneObject[] thePictures;
    private readonly SceneObject theSparkles;

    public WelcomeGraphic(SceneObject[] pictures)
    {
        (thePictures, IgnoresPointer) = (pictures, true);
        SKColor[] colors = [Theme.Gold, Theme.Mint, Theme.Pink, Theme.Sky, Theme.Gold, Theme.Pink, Theme.Mint];
        Add(
            new Box { Square = HaloSize, Radius = Box.Round, Color = Theme.Violet.Mix(Theme.Ink, 0.3f) },
            theSparkles = new SceneObject { Children = [.. colors.Select((color, i) => Sparkle(color, i, colors.Length))] });
        Add(pictures);
        // Has to follow the assignments above, since the setter uses both fields; it puts the
        // pictures in their first places.
        Progress = 0;
    }

    /// <summary>From 0 at the first picture to 1 at the last.</summary>
    public float Progress
    {
        get;
        set
        {
            field = value;
            theSparkles.Rotation = -200 * value;
            // With five pictures, a value of 0.25 puts the second at 0 and the first at -1.
            foreach (var (index, picture) in thePictures.Index())
                Place(picture, index - value * (thePictures.Length - 1));
        }
    }

    /// <summary>
    /// Half a page to the left gives alpha 0.2, x -380, y 35, scale 0.8 and rotation -8. From 0.625
    /// pages on the picture is inactive, which also hides the scale that turns negative beyond 2.5
    /// pages.
    /// </summary>
    private static void Place(SceneObject picture, float pagesAway)
    {
        var distance = Math.Abs(pagesAway);
        picture.Alpha = Math.Clamp(1 - 1.6f * distance, 0, 1);
        picture.Active = picture.Alpha > 0;
        picture.Position = new Vector2(Swing * pagesAway, 140 * distance * distance);
        picture.Scale = new Vector2(1 - 0.4f * distance);
        picture.Rotation = 16 * pagesAway;
    }

    private static Image Sparkle(SKColor color, int index, int count)
    {
        // The angle is in half turns, so the sparkles share the full circle evenly; their reach is
        // 492 for even and 476 for odd ones.
        var (sin, cos) = float.SinCosPi(2f * index / count + 0.36f);
        var reach = HaloSize / 2 + (index % 2 == 0 ? 12 : -4);
        return new Image(Icons.Sparkle) { Square = 44 + index % 3 * 16, Color = color, Position = new Vector2(cos, sin) * reach };
    }
}
