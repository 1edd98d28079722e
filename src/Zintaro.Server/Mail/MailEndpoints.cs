using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.WebUtilities;

namespace Zintaro.Server;

/// <summary>The mails that verify an address or reset a password, and the pages that their links open.</summary>
internal sealed class MailEndpoints(
    Store store, Throttle throttle, PasswordWork hashing, PostOffice postOffice, Func<Uri> publicUrl)
{
    private const int MaxFormSizeInBytes = 4096;

    public void Map(Api api)
    {
        api.Post(Routes.SendVerification, async call => await Send(call, await api.Write(call, (db, caller) =>
        {
            var method = Accounts.EmailMethod(db, caller.Id) ?? throw Refusal.NotFound("sign-in method");
            throttle.MailsByOrigin.Take(call.Origin);
            // Named too, so that the reader of the mailbox can tell whose account the link would give it to.
            var isShared = Accounts.FindMethods(db, method.Provider, method.Subject).Count > 1;
            return (List<Letter>)[Compose(db, call, method, MailKind.Verification, isShared)];
        })));
        api.Post(Routes.SendPasswordReset, async call => await Send(call, await store.Write(db =>
        {
            var email = Proof.ReadEmail(call.Body);
            throttle.MailsByOrigin.Take(call.Origin);
            var methods = Accounts.FindMethods(db, Credential.EmailProvider, email);
            if (methods.Count == 0)
                throw new Refusal(CloudError.UserNotFound, "No account has this address.");
            // Only the reader of the mailbox can tell which of the accounts that share an unverified address is theirs, and a
            // reset verifies it for that one alone: so each gets its own link, named.
            var holders = methods[0].Verified != 0 ? methods[..1] : methods.Take(Accounts.MaxHoldersServed).ToList();
            return holders.Select(method => Compose(db, call, method, MailKind.PasswordReset, isShared: holders.Count > 1))
                .ToList();
        })));
        api.Map(HttpMethods.Get, "verify/{ticket}", Verify);
        api.Map(HttpMethods.Get, "reset/{ticket}", ShowResetForm);
        api.Map(HttpMethods.Post, "reset/{ticket}", Reset);
    }

    /// <summary>Each letter counts against its address, however many a request sends.</summary>
    private Letter Compose(Transaction db, Call call, Method method, MailKind kind, bool isShared = false)
    {
        var words = Wording.For(Accounts.Language(db, method.UserId) ?? call.Body.OptionalText("language"));
        throttle.MailsByEmail.Take(method.Subject);
        var ticket = Tickets.Issue(db, method.UserId, kind);
        var letter = kind == MailKind.Verification
            ? new Letter(method.Subject, words.VerifySubject, words.VerifyMail, $"verify/{ticket}?lang={words.Key}", words)
            : new Letter(method.Subject, words.ResetSubject, words.ResetMail, $"reset/{ticket}?lang={words.Key}", words);
        if (!isShared || Players.Find(db, method.UserId) is not { } player)
            return letter;
        var whose = string.Format(CultureInfo.InvariantCulture, words.SharedAddress, $"{player.Name}#{player.Tag}");
        return letter with { Text = $"{whose}\n\n{letter.Text}" };
    }

    /// <summary>Hands over the first letter, where this caller may have it.</summary>
    private async Task<JsonObject> Send(Call call, List<Letter> letters)
    {
        foreach (var letter in letters)
        {
            // Never the request's own host, or anybody could have reset links point at a site of theirs.
            var link = $"{publicUrl().AbsoluteUri.TrimEnd('/')}/{letter.Path}";
            await postOffice.Send(letter.To, letter.Subject, $"{letter.Text}\n\n{link}\n\n{letter.Words.IgnoreMail}\n");
        }

        var first = letters[0];
        return postOffice.MayHandOver(call.Http)
            ? new() { ["mail"] = new JsonObject { ["to"] = first.To, ["subject"] = first.Subject, ["path"] = first.Path } }
            : [];
    }

    private async Task Verify(HttpContext http)
    {
        var words = Wording.For(http);
        var isRedeemed = await Redeem(http, MailKind.Verification, Accounts.Update);
        await (isRedeemed ? Page.Write(http, words, words.VerifySubject, Page.Paragraph(words.Verified)) : ShowExpired(http));
    }

    private Task ShowResetForm(HttpContext http)
    {
        if (!IsResetOpen(http))
            return ShowExpired(http);
        var words = Wording.For(http);
        return Page.Write(http, words, words.ResetSubject, $"""
            <form method="post"><label for="password">{Page.Encode(words.NewPassword)}</label>
            <input id="password" name="password" type="password" autocomplete="new-password" required autofocus
              minlength="{CloudLimits.MinPasswordLength}" maxlength="{CloudLimits.MaxPasswordLength}">
            <button>{Page.Encode(words.Save)}</button></form>
            """);
    }

    private async Task Reset(HttpContext http)
    {
        // Trimmed as the app trims what is typed at sign-in.
        var form = QueryHelpers.ParseQuery(Encoding.UTF8.GetString(await http.ReadBody(MaxFormSizeInBytes)));
        var password = form.GetValueOrDefault("password").ToString().Trim();
        if (!IsResetOpen(http) || password.Length is < CloudLimits.MinPasswordLength or > CloudLimits.MaxPasswordLength)
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            await ShowResetForm(http);
            return;
        }

        var words = Wording.For(http);
        var hash = await hashing.Run(http.Origin(), null, () => Secrets.HashNewPassword(password));
        var isRedeemed = await Redeem(http, MailKind.PasswordReset, (db, method) => Accounts.SetPassword(db, method, hash));
        await (isRedeemed ? Page.Write(http, words, words.ResetSubject, Page.Paragraph(words.PasswordSet)) : ShowExpired(http));
    }

    private bool IsResetOpen(HttpContext http) =>
        store.Read(db => Tickets.Find(db, http.RouteValue("ticket"), MailKind.PasswordReset)) is not null;

    /// <summary>Either kind of link shows that its holder reads the mailbox, so the method is handed on as verified.</summary>
    private Task<bool> Redeem(HttpContext http, MailKind kind, Action<Transaction, Method> save) => store.Write(db =>
    {
        if (Tickets.Find(db, http.RouteValue("ticket"), kind) is not { } method)
            return false;
        Tickets.Withdraw(db, method.UserId, kind);
        save(db, method with { Verified = 1 });
        return true;
    });

    private static Task ShowExpired(HttpContext http) => Page.WriteGone(http, words => words.MailLinkExpired);

    private sealed record Letter(string To, string Subject, string Text, string Path, Wording Words);
}
