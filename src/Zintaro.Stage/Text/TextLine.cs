namespace Zintaro.Stage;

/// <summary>A line of a layout: its graphemes from left to right, and its place in the text and in the box.</summary>
internal sealed record TextLine(Grapheme[] Graphemes, int Start, int End, SKRect Bounds, float Baseline);
