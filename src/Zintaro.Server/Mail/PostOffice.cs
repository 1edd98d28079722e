/*
 * Builds a plain-text mail and either transmits it to the configured SMTP server or writes it to a
 * file in the data folder. Whether options.Smtp is set decides which. If either way fails, Send
 * logs the error and throws a Refusal, so a caller that gets past it knows that the mail was
 * accepted or written.
 */
using System.Globalization;
using System.Net;
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;

namespace Zintaro.Server;

/// <summary>Sends mail by SMTP where that is configured, and else leaves it in the outbox folder.</summary>
internal sealed class PostOffice(ServerOptions options, ILogger<PostOffice> log)
{
    private static readonly TimeSpan theSendTimeout = TimeSpan.FromSeconds(8);

    /// <summary>The host name counts too: a web page can point a name of its own at this computer.</summary>
    public bool MayHandOver(HttpContext http) =>
        options is { HandsMailToLocalDevices: true, Smtp: null }
        && http.Connection.RemoteIpAddress is { } origin && IPAddress.IsLoopback(origin)
        && Uri.TryCreate($"http://{http.Request.Headers.Host}", UriKind.Absolute, out var host) && host.IsLoopback;

    public async Task Send(string to, string subject, string text)
    {
        using var mail = new MimeMessage { Subject = subject, Body = new TextPart("plain") { Text = text } };
        mail.From.Add(MailboxAddress.Parse(options.Smtp?.From ?? "Zintaro <zintaro@localhost>"));
        mail.To.Add(MailboxAddress.Parse(to));
        try
        {
            await (options.Smtp is { } smtp ? Transmit(mail, smtp) : LeaveInOutbox(mail));
        }
        catch (Exception error)
        {
            log.LogError(error, "A mail could not be sent");
            throw new Refusal(CloudError.ServerFault, "The mail could not be sent.");
        }
    }

    private static async Task Transmit(MimeMessage mail, SmtpOptions smtp)
    {
        // Port 465 speaks TLS from the first byte, whatever the host. Otherwise a server on this
        // computer is spoken to in the clear, and any other must upgrade by STARTTLS before the
        // login, or MailKit throws.
        var security = smtp.Port == 465 ? SecureSocketOptions.SslOnConnect
            : smtp.Host is "localhost" or "127.0.0.1" or "::1" ? SecureSocketOptions.None
            : SecureSocketOptions.StartTls;
        // One deadline for all the steps together: if connecting takes 6 seconds, 2 are left for
        // the rest.
        using var deadline = new CancellationTokenSource(theSendTimeout);
        using var client = new SmtpClient();
        await client.ConnectAsync(smtp.Host, smtp.Port, security, deadline.Token);
        if (smtp.User is { } user)
            await client.AuthenticateAsync(user, smtp.Password ?? "", deadline.Token);
        await client.SendAsync(mail, deadline.Token);
        await client.DisconnectAsync(quit: true, deadline.Token);
    }

    private Task LeaveInOutbox(MimeMessage mail)
    {
        var outbox = OwnerOnly.CreateFolder(Path.Combine(options.DataFolder, "outbox"));
        var time = options.Clock.GetUtcNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        // The time puts the files in order by name; the id keeps apart two mails of the same
        // second.
        return mail.WriteToAsync(Path.Combine(outbox.FullName, $"{time}-{Secrets.NewId()}.eml"));
    }
}
