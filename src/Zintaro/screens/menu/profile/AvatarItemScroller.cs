namespace Tavrin;

/// <summary>A row of all avatar items that slides behind an avatar, which wears the one in the middle.</summary>
public sealed class AvatarItemScroller : SnapList
{
    private const float OptionStep = 184;

    private List<AvatarItemOption> theItems = [];

    /// <summary>The frame is what stands in the middle, where that is more than the avatar: a button around it, say.</summary>
    public AvatarItemScroller(Avatar avatar, SceneObject? frame = null)
    {
        (Avatar, PageWidth) = (avatar, OptionStep);
        Height = avatar.Height * 1.8f;
        var middle = Add(frame ?? avatar);
        (middle.Floating, middle.Anchor) = (true, Anchor.Center);
    }

    public event Action? OnAvatarItemSelectionChanged;

    public Avatar Avatar { get; }

    public Func<AvatarItemOption> OptionTemplate { get; init; } = () => new AvatarItemOption();

    public AvatarItemOption? SelectedItem { get; private set; }

    private static string? WornItemId =>
        Auth.Shared.UserId is { } userId
        && ProfileDataManager.Shared.GetCachedProfileData(userId)?.Appearance is { HasCustomItem: true } appearance
            ? appearance.AvatarItemId
            : null;

    /// <summary>Makes the options and their locks anew, and goes to the item that the player wears.</summary>
    public void Refresh()
    {
        PageChanged -= OnScrollChange;
        ClearPages();
        string?[] itemIds = [null, .. ProfileDataManager.Shared.GetAvatarItemList()];
        theItems = [.. itemIds.Select(AddOption)];

        var start = Math.Max(0, Array.IndexOf(itemIds, WornItemId));
        ShowItemOnAvatar(start, animated: false);
        GoToPage(start, animated: false);
        PageChanged += OnScrollChange;
    }

    public bool IsChanged() => SelectedItem is not null && SelectedItem.ItemId != WornItemId;

    public void ShowItemOnAvatar(int index, bool animated)
    {
        Avatar.StopTweens(complete: true);
        SelectedItem = theItems[index];
        Avatar.SetAvatarItem(SelectedItem.ItemId);
        if (animated)
            Avatar.Tween().PunchScale(new Vector2(0.2f), 0.25f, vibrations: 2, elasticity: 0);
        foreach (var option in theItems)
            option.Show(option != SelectedItem);
        OnAvatarItemSelectionChanged?.Invoke();
    }

    public void OnScrollChange(int index)
    {
        InlayManager.Clear();
        Vibration.Peek();
        UISounds.Play("tick");
        ShowItemOnAvatar(index, animated: true);
    }

    // The options keep clear of the avatar, and pale towards the ends.
    protected override void LateUpdate()
    {
        base.LateUpdate();
        foreach (var (index, option) in theItems.Index())
        {
            var distance = index - Progress;
            option.Position = new Vector2(Math.Clamp(distance, -1, 1) * Avatar.Bounds.Width * 0.36f, 0);
            option.Alpha = Math.Clamp(2.75f - Math.Abs(distance), 0, 1);
        }
    }

    private AvatarItemOption AddOption(string? itemId, int page)
    {
        var option = Pages.Add(OptionTemplate());
        option.Set(itemId);
        option.Clicked += () => GoToPage(page);
        return option;
    }
}
