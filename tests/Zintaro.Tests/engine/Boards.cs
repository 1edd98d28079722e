namespace Zintaro.Tests;

/// <summary>Boards as tests like to write them.</summary>
internal static class Boards
{
    /// <summary>The string of a 6 × 6 board that starts with these rows, such as "C A T|2", and is all X beyond.</summary>
    public static string Of(params string[] rows) => string.Join(',', Enumerable.Range(0, 36).Select(
        i => rows.ElementAtOrDefault(i / 6)?.Split(' ').ElementAtOrDefault(i % 6) ?? "X"));

    public static TileData[] Tiles(string board) => [.. TurnData.StringToTiles(board, 6, 6).OfType<TileData>()];
}
