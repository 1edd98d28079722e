/*
 * Shows a card for the latest mail of one kind and opens its link when clicked. The card starts
 * inactive; Awake subscribes it to the identity service, and OnMailArrived stores a matching mail
 * and makes the card visible. OpenLink then reads the stored mail, and OnDestroy ends the
 * subscription.
 */
using Zintaro.Cloud;

namespace Tavrin;

/// <summary>The inbox, when the server is this computer's own and sends no real mail. Hidden until one comes.</summary>
public sealed class MailCard : Button
{
    private readonly MailKind theKind;
    private readonly IdentityService theIdentity = Auth.Shared.FBAuth;
    private LocalMail? theMail;

    public MailCard(MailKind kind)
    {
        theKind = kind;
        (Color, HoverColor, Radius, Padding, Active) = (Theme.Paper, Theme.Violet, Theme.CardRadius, (32, 24), false);
        Margin = (0, Theme.Lip);
        Add(new Row
        {
            Gap = Theme.Gap,
            Children =
            [
                new IconDisc(96, Icons.Mail) { Color = Theme.Mint },
                new Column
                {
                    Grow = 1,
                    Anchor = Anchor.AcrossMiddle,
                    Children =
                    [
                        new Label("line_mail_arrived".Localized()) { Align = Align.Start, Color = Theme.Ink, MaxLines = 1 },
                        new Caption("button_open_link".Localized()) { Align = Align.Start, Color = Theme.Violet },
                    ],
                },
                new Image(Icons.OpenLink) { Square = 60, Color = Theme.Violet },
            ],
        });
        Clicked += OpenLink;
    }

    protected override void Awake()
    {
        theIdentity.MailArrived += OnMailArrived;
        // A mail that came before the subscription raises no event here, so the last one is passed
        // through the same handler, which still checks its kind.
        if (theIdentity.LastMail is { } mail)
            OnMailArrived(mail);
    }

    protected override void OnDestroy() => theIdentity.MailArrived -= OnMailArrived;

    private void OnMailArrived(LocalMail mail)
    {
        // A later mail of the same kind replaces the stored one, so the click opens the newest
        // link.
        if (mail.Kind == theKind)
            (theMail, Active) = (mail, true);
    }

    private void OpenLink()
    {
        if (theMail?.Link.AbsoluteUri is { } link)
            Browser.Open(link);
    }
}
