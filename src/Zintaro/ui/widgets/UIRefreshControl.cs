namespace Tavrin;

/// <summary>Pull to refresh: a list that is pulled down far enough and let go stays open until the refresh has ended.</summary>
public sealed class UIRefreshControl(UIScrollView scrollRect) : Component
{
    private readonly ScrollList m_ScrollRect = scrollRect;
    private readonly IScrollable m_ScrollView = scrollRect;
    private bool m_IsPulled;

    public interface IScrollable
    {
        bool Dragging { get; }
    }

    public event Action? OnRefresh;

    public event Action? OnRefreshProgress;

    public float PullDistanceRequiredRefresh { get; init; } = 150;

    public float Progress { get; private set; }

    public bool IsRefreshing { get; private set; }

    public void EndRefreshing() => m_IsPulled = IsRefreshing = false;

    protected override void Start() => m_ScrollRect.Scrolled += OnScroll;

    // Already from the pull on, so that the list doesn't spring back past the stop before the refresh can start.
    protected override void LateUpdate() => m_ScrollRect.HeldOpen = m_IsPulled ? PullDistanceRequiredRefresh : 0;

    private void OnScroll()
    {
        if (m_ScrollRect.Offset <= 0)
            OnPull(-m_ScrollRect.Offset);
    }

    private void OnPull(float distance)
    {
        if (distance < 1)
            IsRefreshing = false;
        Progress = MathF.Round(distance / PullDistanceRequiredRefresh, 2);
        OnRefreshProgress?.Invoke();
        if (m_IsPulled && m_ScrollView.Dragging)
            return;
        if (Progress < 1)
        {
            m_IsPulled = false;
            return;
        }

        if (m_ScrollView.Dragging)
        {
            m_IsPulled = true;
        }
        else if (m_IsPulled && !IsRefreshing)
        {
            IsRefreshing = true;
            OnRefresh?.Invoke();
        }

        Progress = 0;
    }
}
