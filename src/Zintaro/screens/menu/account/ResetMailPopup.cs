using Zintaro.Cloud;

namespace Tavrin;

/// <summary>Says where the link for a new password has gone.</summary>
public sealed class ResetMailPopup : NoticePopup
{
    public ResetMailPopup(string address) : base(
        Illustrations.VerifyMail, "popup_mail_sent_title", "line_password_reset_sent", $"<b>{RichText.Escape(address)}</b>")
    {
        Dismissible = true;
        Content.Add(new MailCard(MailKind.PasswordReset));
        AddMainButton("button_okay", () => Hide());
    }
}
