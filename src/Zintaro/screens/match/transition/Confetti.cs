/*
 * Draws the whole burst from one clock: Update adds the frame's time to theAgeInSec, and Draw
 * works out each scrap's place and tilt from that age alone. The random throw, spin and delay are
 * fixed when the object is made, so no scrap keeps a position of its own between frames.
 */
namespace Tavrin;

/// <summary>Scraps of paper that are shot up from both lower corners, and flutter down.</summary>
public sealed class Confetti : SceneObject
{
    private const int Count = 150;
    private const float DragPerSec = 2.4f;
    private const float FallPerSec = 330;

    private static readonly SKColor[] theColors = [Theme.Gold, Theme.Mint, Theme.Coral, Theme.Sky, Theme.Pink, Theme.White];

    private readonly Scrap[] theScraps = [.. Enumerable.Range(0, Count).Select(CreateScrap)];
    private float theAgeInSec;

    protected override void Update() => SetLook(ref theAgeInSec, theAgeInSec + Time.Delta);

    protected override void Draw(Painter painter)
    {
        var canvas = painter.Canvas;
        // The delay spreads the shots, and the test keeps the age below positive.
        foreach (var scrap in theScraps.Where(scrap => scrap.DelayInSec < theAgeInSec))
        {
            var age = theAgeInSec - scrap.DelayInSec;
            // Side -1 gives -0.1 of the width and side 1 gives 1.1, so scraps start just outside
            // the edges.
            var start = new Vector2(Size.X * (0.5f + 0.6f * scrap.Side), Size.Y * 0.85f);
            var flutter = new Vector2(30 * MathF.Sin(scrap.Spin * age / 2), FallPerSec * age);
            // Throw is the full distance and not a speed: the factor climbs from 0 towards 1, and
            // is about 0.91 after one second.
            var place = start + scrap.Throw * (1 - MathF.Exp(-DragPerSec * age)) + flutter;
            canvas.Save();
            canvas.Translate(place);
            canvas.RotateRadians(scrap.Spin * age / 3);
            // Squeezing the height by a cosine makes the flat scrap seem to tumble.
            canvas.Scale(1, MathF.Cos(scrap.Spin * age));
            canvas.DrawRoundRect(-17, -11, 34, 22, 5, 5, painter.Fill(scrap.Color));
            canvas.Restore();
        }
    }

    private static Scrap CreateScrap(int index)
    {
        var side = index % 2 * 2 - 1;
        var way = new Vector2(-side * Between(80, 1150), -Between(700, 2300));
        // Neighbouring indexes go to opposite sides, so halving the index gives both sides the
        // same run of colours.
        return new Scrap(side, way, side * Between(5, 12), Between(0, 0.45f), theColors[index / 2 % theColors.Length]);
    }

    private static float Between(float least, float most) => float.Lerp(least, most, Random.Shared.NextSingle());

    private readonly record struct Scrap(int Side, Vector2 Throw, float Spin, float DelayInSec, SKColor Color);
}
