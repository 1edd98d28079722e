/*
 * Builds a window around a LanguageAndDictionaryOptionList, for languages or dictionaries alike.
 * Flags, arrow buttons and arrow keys just ask the picker to change its page. Its PageChanged
 * event then leads to MarkPage, which updates the flags and arrows, so a drag keeps them in step
 * too. The popup saves no choice itself: the button hands the current option to onPicked.
 */
namespace Tavrin;

/// <summary>Lets the player choose a language: by its small flag, the arrows, the arrow keys, the wheel or a drag.</summary>
public sealed class LanguagePickerPopup : WindowPopup
{
    private readonly LanguageAndDictionaryOptionList thePicker;
    private readonly Button thePrevious;
    private readonly Button theNext;
    private readonly Button[] theFlags;

    public LanguagePickerPopup(
        LanguageAndDictionaryOptionList.ListOption type, string titleKey, string bodyKey, Action<LanguageAndDictOption> onPicked)
    {
        thePicker = new LanguageAndDictionaryOptionList(type) { Grow = 1 };
        // Select passes each option's position, which serves as its page number because the
        // options are in page order.
        theFlags = [.. thePicker.Options.Select(FlagButton)];
        Container.Add(new Column
        {
            Gap = 40,
            Children =
            [
                new Heading(titleKey.Localized()) { Color = Theme.Ink, Margin = (56, 0) },
                new Paragraph(bodyKey.Localized()) { Color = Theme.Ink, Margin = new Insets(Top: -16) },
                new Row
                {
                    Children =
                    [
                        thePrevious = Arrow("Previous", Icons.ChevronLeft, -1),
                        thePicker,
                        theNext = Arrow("Next", Icons.ChevronRight, 1),
                    ],
                },
                new Row { Gap = 8, Justify = Align.Center, Children = theFlags },
                DefaultButton = new IconButton(ButtonLook.Gold, "button_choose".Localized(), null, () =>
                {
                    // Hide is called before the callback, so onPicked runs once this popup has
                    // been told to go.
                    Hide();
                    onPicked(thePicker.CurrentOption);
                }),
            ],
        });

        thePicker.PageChanged += MarkPage;
        // No page change has been heard yet, so the starting page is marked by hand.
        MarkPage(thePicker.CurrentPage);
    }

    public override void OnKey(Key key)
    {
        // Left and right are used up here; other keys keep the behaviour of the base window.
        if (key is Key.Left or Key.Right)
            Turn(key == Key.Left ? -1 : 1);
        else
            base.OnKey(key);
    }

    private Button FlagButton(LanguageAndDictOption option, int page) => new(() => thePicker.GoToPage(page))
    {
        Name = $"Flag {option.Key}",
        Square = 124,
        Padding = 14,
        Radius = Box.Round,
        BorderColor = Theme.Violet,
        HoverColor = Theme.Violet,
        Silent = true,
        Children = [new Image(Flags.For(option.Key))],
    };

    /// <summary>
    /// Silent because the list plays its own tick when the page changes, and without a cooldown so
    /// that quick clicks can turn several pages.
    /// </summary>
    private RoundButton Arrow(string name, Sprite icon, int pages) =>
        new(name, icon, () => Turn(pages), ButtonLook.Outline) { Silent = true, CooldownInSec = 0 };

    private void Turn(int pages) => thePicker.GoToPage(thePicker.CurrentPage + pages);

    /// <summary>
    /// With six flags, page 0 disables the previous arrow, page 5 the next one, and pages 1 to 4
    /// leave both enabled. The flag of the current page alone gets a border.
    /// </summary>
    private void MarkPage(int page)
    {
        (thePrevious.Interactable, theNext.Interactable) = (page > 0, page < theFlags.Length - 1);
        foreach (var (index, flag) in theFlags.Index())
            flag.Border = index == page ? 8 : 0;
    }
}
