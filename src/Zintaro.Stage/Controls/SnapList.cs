namespace Zintaro.Stage;

/// <summary>A sideways list of pages that comes to rest with one page in its middle.</summary>
public class SnapList : ScrollList
{
    private const float FlingInSec = 0.12f;
    private const float WheelPauseInSec = 0.18f;

    private float thePageStep;
    private int thePageAtDragStart;
    private double theLastWheelTime = double.NegativeInfinity;

    public SnapList() : base(Axis.Horizontal) => Pages = Content.Add(new PageStrip(this));

    /// <summary>Another page has become the current one, by the player's hand or by <see cref="GoToPage"/>.</summary>
    public event Action<int>? PageChanged;

    /// <summary>The parent of the pages.</summary>
    public SceneObject Pages { get; }

    /// <summary>Narrower pages let their neighbours show. Without it a page is as wide as the list.</summary>
    public float? PageWidth { get; init; }

    public int PageCount => Pages.Children.Count;

    public int CurrentPage { get; private set; }

    /// <summary>The scroll position in pages: 1.5 is halfway between the second and the third.</summary>
    public float Progress => thePageStep > 0 ? Offset / thePageStep : 0;

    public void GoToPage(int page, bool animated = true)
    {
        World.UpdateLayout();
        page = ClampPage(page);
        ScrollTo(page * thePageStep, animated);
        SetCurrentPage(page);
    }

    public void ClearPages()
    {
        Pages.DestroyChildren();
        CurrentPage = 0;
        ScrollTo(0, animated: false);
    }

    public override bool AcceptsDrag(Vector2 direction) => PageCount > 0 && Math.Abs(direction.X) >= Math.Abs(direction.Y);

    public override void OnDragBegin()
    {
        base.OnDragBegin();
        thePageAtDragStart = CurrentPage;
    }

    public override void OnDragEnd(Vector2 velocity)
    {
        base.OnDragEnd(velocity);
        var moved = Progress - velocity.X * FlingInSec / thePageStep - thePageAtDragStart;

        // A fifth of a page is enough to turn it, and whole-width pages turn one at a time.
        var turns = (int)(Math.Abs(moved) + (Math.Abs(moved) < 1 ? 0.8f : 0.5f));
        GoToPage(thePageAtDragStart + Math.Sign(moved) * (PageWidth is null ? Math.Min(turns, 1) : turns));
    }

    public override bool OnWheel(Vector2 notches)
    {
        // Someone who wheels down a page doesn't mean to turn the pages that pass under the pointer.
        if (notches.X == 0 && Lineage().Skip(1).Any(outer => outer is ScrollList { MaxOffset: > 0 }))
            return false;
        if (!IsDragged && Time.RealTime - theLastWheelTime >= WheelPauseInSec)
        {
            theLastWheelTime = Time.RealTime;
            GoToPage(CurrentPage + Math.Sign(notches.X != 0 ? notches.X : notches.Y));
        }

        return true;
    }

    protected override void LateUpdate()
    {
        if (IsDragged)
            SetCurrentPage(ClampPage((int)MathF.Round(Progress)));
        else
            ScrollTo(CurrentPage * thePageStep);
    }

    protected override Vector2 MeasureContent(Vector2 available)
    {
        var page = new Vector2(PageWidth ?? available.X, available.Y);
        return new Vector2(
            float.IsFinite(available.X) ? available.X : PageWidth ?? 0,
            Pages.Children.Select(child => child.Measure(page).Y).DefaultIfEmpty().Max());
    }

    protected override void ArrangeContent(SKRect content)
    {
        var step = PageWidth ?? content.Width;
        var hasResized = step != thePageStep;
        thePageStep = step;
        Content.Arrange(Axis.Horizontal.Slice(content, 0, content.Width + step * Math.Max(0, PageCount - 1)));
        if (hasResized)
            Offset = CurrentPage * step;
    }

    private int ClampPage(int page) => Math.Clamp(page, 0, Math.Max(0, PageCount - 1));

    private void SetCurrentPage(int page)
    {
        if (page == CurrentPage)
            return;
        CurrentPage = page;
        PageChanged?.Invoke(page);
    }

    private sealed class PageStrip(SnapList list) : SceneObject
    {
        protected override void ArrangeContent(SKRect content)
        {
            var lead = (content.Width - list.thePageStep * Children.Count) / 2;
            foreach (var (index, page) in Children.Index())
                page.Arrange(Axis.Horizontal.Slice(content, lead + index * list.thePageStep, list.thePageStep));
        }
    }
}
