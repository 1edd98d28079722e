/*
 * Pairs each tab in the bar with one page and shows the page of the selected tab. Add builds both
 * from templates and makes this group the tab's handler, so a click comes back through OnClick to
 * Select, which switches tabs and pages and tells the ITabGroup handler. Initialize hides the
 * pages until something is selected. The last selected index is static, so it is shared by all
 * groups and outlives them.
 */
namespace Tavrin;

public interface ITabGroup
{
    void OnTabChanged();
}

/// <summary>A bar of tabs over the page of the selected one.</summary>
public sealed class TabGroup : Column, ITabItem
{
    private readonly Dictionary<TabItemView, ShopTabContent> theContent = [];
    private ITabGroup? theHandler;

    public TabGroup()
    {
        Gap = 40;
        Add(
            TabContainer = new Row { Height = 100, Padding = 8, Radius = Round, Color = Theme.Paper },
            ContentContainer = new SceneObject { Grow = 1 });
    }

    public static int LastSelectedTabIndex { get; private set; }

    public SceneObject TabContainer { get; }

    public SceneObject ContentContainer { get; }

    public Func<TabItemView> TabTemplate { get; init; } = () => new TabItemView();

    public TabItemView? SelectedTab { get; private set; }

    public void Initialize(ITabGroup handler)
    {
        theHandler = handler;
        ContentContainer.Active = false;
    }

    /// <summary>
    /// Adding selects nothing. The order of adding gives the index that Select expects.
    /// </summary>
    public TabItemView Add(
        string labelText,
        SKColor labelColor,
        SKColor idleColor,
        SKColor highlightColor,
        bool colorLabelWithSelection,
        Func<ShopTabContent> contentTemplate)
    {
        var tab = TabContainer.Add(TabTemplate());
        tab.Initialize(labelText, labelColor, idleColor, highlightColor, colorLabelWithSelection, this);
        theContent[tab] = ContentContainer.Add(contentTemplate());
        return tab;
    }

    public void Select(int tabIndex)
    {
        foreach (var (index, tab) in TabContainer.Children.OfType<TabItemView>().Index())
        {
            tab.SetActive(index == tabIndex);
            theContent[tab].SetActive(index == tabIndex);
            if (index != tabIndex)
                continue;
            (SelectedTab, LastSelectedTabIndex) = (tab, tabIndex);
            // Called from within the loop: SelectedTab is already the new one, but the tabs after
            // it haven't been switched yet.
            theHandler?.OnTabChanged();
        }

        ContentContainer.Active = SelectedTab is not null;
        UISounds.Play("tick");
    }

    public void OnClick(TabItemView tab)
    {
        if (tab.SiblingIndex != LastSelectedTabIndex)
            Select(tab.SiblingIndex);
    }

    public void UpdateProducts()
    {
        foreach (var page in theContent.Values)
            page.UpdateProducts();
    }
}
