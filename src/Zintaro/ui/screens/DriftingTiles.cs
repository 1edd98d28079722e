/*
 * Makes one tile for each letter of a fixed string and places them all anew in every Update from
 * the game time, so no position is carried from frame to frame. MakeTile settles start, size and
 * speed once; Update only reads them. The base class lets the pointer through the tiles.
 */
namespace Tavrin;

/// <summary>Faint letter tiles that float up behind the welcome screens.</summary>
public sealed class DriftingTiles : DisableRaycastOnChildGraphics
{
    private const string Letters = "ZINTAROWEDSPLAYGM";
    private const float Reach = 200;

    private readonly (Baked Tile, Vector2 Start, float Speed)[] theTiles;

    public DriftingTiles() => theTiles = [.. Letters.Select(MakeTile)];

    protected override void Update()
    {
        var time = (float)Time.GameTime;
        var way = Size.Y + 2 * Reach;
        foreach (var (tile, start, speed) in theTiles)
        {
            var sway = MathF.Sin(time * speed / 90 + start.Y * 20);
            // The remainder sends a tile round again: at a height of 1600 the way is 2000, so 2100
            // risen counts as 100 and puts the tile at 1700, below the lower edge. Reach is larger
            // than the largest tile, so the jump happens out of sight.
            var risen = (start.Y * way + time * speed) % way;
            tile.Position = new Vector2(start.X * Size.X - tile.Size.X / 2 + 30 * sway, way - risen - Reach);
            tile.Rotation = 16 * sway;
        }
    }

    private (Baked, Vector2, float) MakeTile(char letter, int index)
    {
        // Steps that never line up spread the tiles more evenly than chance would.
        var start = new Vector2(index * 0.618f % 1, (float)index / Letters.Length);
        // The product is taken before the remainder, so sizes run from 80 to at most 149: index 2
        // gives 74 % 70 = 4, hence 84.
        var size = 80 + index * 37 % 70;
        var label = new Label(letter.ToString())
        {
            FontSize = size * 0.55f,
            Weight = FontWeight.Black,
            Color = Theme.White.Faded(0.09f),
        };
        var tile = Add(new Baked
        {
            Anchor = Anchor.TopLeft,
            Square = size,
            Children = [new Box { Radius = size / 4f, Color = Theme.White.Faded(0.05f), Children = [label] }],
        });
        // Speed grows with size: a tile of 80 rises by 20 per unit of game time, one of 120 by 30.
        return (tile, start, size / 4f);
    }
}
