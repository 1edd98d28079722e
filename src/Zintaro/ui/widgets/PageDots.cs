namespace Tavrin;

/// <summary>A dot for each page. The current one is a gold pill, which flows into its neighbour as the pages turn.</summary>
public sealed class PageDots : SceneObject
{
    private const float DotSize = 20;
    private const float Gap = 18;
    private const float Stretch = 40;

    private readonly int theCount;

    public PageDots(int count) => (theCount, Width, Height) = (count, count * (DotSize + Gap) - Gap + Stretch, DotSize);

    /// <summary>1.5 is halfway between the second page and the third.</summary>
    public float Page { get; set => SetLook(ref field, Math.Clamp(value, 0, theCount - 1)); }

    protected override void Draw(Painter painter)
    {
        var left = 0f;
        for (var index = 0; index < theCount; index++)
        {
            var nearness = Math.Max(0, 1 - Math.Abs(index - Page));
            var width = DotSize + Stretch * nearness;
            var color = Theme.White.Faded(0.3f).Mix(Theme.Gold, nearness);
            painter.Canvas.DrawRoundRect(left, 0, width, DotSize, DotSize / 2, DotSize / 2, painter.Fill(color));
            left += width + Gap;
        }
    }
}
