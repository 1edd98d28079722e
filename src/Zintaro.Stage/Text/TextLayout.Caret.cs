namespace Zintaro.Stage;

// From places in the text to places in the block, and back.
internal sealed partial class TextLayout
{
    /// <summary>The caret before the character at an index: no width, the height of its line.</summary>
    public SKRect CaretAt(int index)
    {
        var line = LineOf(index);
        var x = line.Bounds.Left;
        foreach (var (grapheme, left, right) in Place(line))
        {
            if (grapheme.Start < index && index <= grapheme.End)
                x = grapheme.IsRightToLeft ? left : right;
        }
        return new SKRect(x, line.Bounds.Top, x, line.Bounds.Bottom);
    }

    /// <summary>The index of the caret that comes nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        var line = Lines.Find(line => point.Y < line.Bounds.Bottom) ?? Lines[^1];
        var (nearest, distance) = (line.Start, Math.Abs(point.X - line.Bounds.Left));
        foreach (var (grapheme, left, right) in Place(line))
        {
            var away = Math.Abs(point.X - (grapheme.IsRightToLeft ? left : right));
            if (away <= distance && grapheme.End <= LastCaretOf(line))
                (nearest, distance) = (grapheme.End, away);
        }
        return nearest;
    }

    public TextLine LineOf(int index) => Lines.Find(line => index < line.End) ?? Lines[^1];

    /// <summary>The end of a line is the start of the next, so the caret stops one grapheme short of it.</summary>
    public int LastCaretOf(TextLine line) => line == Lines[^1] ? line.End : line.Graphemes.Max(grapheme => grapheme.Start);

    /// <summary>The boxes that together cover a stretch of the text.</summary>
    public List<SKRect> BoxesOf(int start, int end)
    {
        var boxes = new List<SKRect>();
        foreach (var line in Lines)
        {
            foreach (var (_, left, right) in Place(line).Where(it => it.Grapheme.Start >= start && it.Grapheme.End <= end))
            {
                if (boxes is [.., var last] && last.Top == line.Bounds.Top && last.Right == left)
                    boxes[^1] = last with { Right = right };
                else
                    boxes.Add(line.Bounds with { Left = left, Right = right });
            }
        }
        return boxes;
    }

    /// <summary>The graphemes of a line with their edges.</summary>
    public IEnumerable<(Grapheme Grapheme, float Left, float Right)> Place(TextLine line)
    {
        var left = line.Bounds.Left;
        foreach (var grapheme in line.Graphemes)
        {
            var right = left + grapheme.Advance * FontSize;
            yield return (grapheme, left, right);
            left = right;
        }
    }
}
