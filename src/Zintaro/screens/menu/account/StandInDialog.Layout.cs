/*
 * Builds the account picker: a button for each existing account, a name field with a button that
 * adds one, and a cancel button. Picking or adding leads to Choose, which completes the task that
 * Ask returned; cancelling only hides the dialog, and its Closed handler answers null.
 */
namespace Tavrin;

public sealed partial class StandInDialog
{
    private readonly InputField theNameField;

    private StandInDialog(string provider)
    {
        theProvider = provider;
        var look = ProviderLook.Of(provider);
        // Read once, so the buttons show the accounts as they were when the dialog was built.
        var accounts = StandInAccount.All(provider);
        IconButton addButton;
        Container.Add(new Column
        {
            Gap = Theme.Gap,
            Children =
            [
                new Image(look.Icon) { Square = 150, Anchor = Anchor.Top },
                new Heading("popup_stand_in_title".Localized(look.Name)) { Color = Theme.Ink },
                new Caption("popup_stand_in_body".Localized(look.Name)) { Color = Theme.MutedInk },
                new ScrollList
                {
                    Active = accounts.Count > 0,
                    MaxHeight = 500,
                    Margin = (-12, 0),
                    ThumbColor = Theme.Lilac,
                    Body = new Column { Gap = Theme.Gap, Padding = 12, Children = [.. accounts.Select(AccountButton)] },
                },
                theNameField = new NameField("input_account_name".Localized()),
                addButton = new IconButton(ButtonLook.Gold, "button_add_account".Localized(), Icons.PersonAdd, AddAccount)
                {
                    Interactable = false,
                },
                new IconButton(ButtonLook.InkLink, "button_cancel".Localized(), null, () => Hide()) { Height = 96 },
            ],
        });

        DefaultButton = addButton;
        // AddAccount trims the name but doesn't test for an empty one, so this keeps the button
        // off. Three spaces trim to length 0 and leave it disabled.
        theNameField.Input.Changed += text => addButton.Interactable = text.Trim().Length > 0;
        // With no account to pick, the list is hidden and typing a name is the way on, so the
        // field takes the focus once the dialog is shown.
        if (accounts.Count == 0)
            ShowFinished += theNameField.Input.Focus;
    }

    /// <summary>
    /// The name was typed by a user, so it is escaped to keep markup in it from being read as rich
    /// text.
    /// </summary>
    private IconButton AccountButton(StandInAccount account) =>
        new(ButtonLook.Violet, RichText.Escape(account.Name), Icons.Person, () => Choose(account)) { Height = 112 };
}
