/*
 * Draws one cell of a played board in one of three looks. The letter is set once in the
 * constructor, and SetState may then be called again with each word the player selects.
 */
namespace Tavrin;

/// <summary>A tile in the picture of a played turn.</summary>
public sealed class TileUI : TileFace
{
    private static readonly SKColor OpenTextColor = Theme.Ink;
    private static readonly SKColor SelectedTextColor = Theme.Ink;
    private static readonly SKColor ClosedTextColor = Theme.White.Faded(0.35f);

    /// <summary>
    /// An empty cell passes null here and so has no symbol, but it still takes its place among the
    /// tiles.
    /// </summary>
    public TileUI(TileData? tileData)
        : base(Tile.Side) => SetSymbol(tileData?.Symbol);

    public enum DisplayState
    {
        /// <summary>Still on the board.</summary>
        Open = 0,

        /// <summary>Taken by an earlier word.</summary>
        Closed = 1,

        /// <summary>Part of the selected word.</summary>
        Selected = 2,
    }

    public DisplayState State { get; private set; }

    public void SetState(DisplayState state)
    {
        State = state;
        var (background, text, scale) = state switch
        {
            DisplayState.Selected => (Theme.Gold, SelectedTextColor, 1.04f),
            DisplayState.Closed => (Theme.Well, ClosedTextColor, 0.96f),
            _ => (Theme.White, OpenTextColor, 1),
        };
        // The lip changes at once, while colours and scale glide over 0.2 seconds. A closed tile
        // loses it and lies flat.
        Lip = state == DisplayState.Closed ? 0 : Theme.Lip;
        this.Retween()
            .ColorTo(background, 0.2f)
            .With.ScaleTo(scale, 0.2f, Ease.OutBack)
            .With.On(LabelLetter).ColorTo(text, 0.2f)
            .With.On(LabelPoints).ColorTo(text, 0.2f);
    }
}
