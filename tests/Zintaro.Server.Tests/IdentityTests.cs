/*
 * Runs accounts and sign-ins against a live test server: tokens, credentials, passwords, mailed
 * links and the limits on guesses and mails. Each test makes its devices through the helpers of
 * ServerTest, where a device's sign-in lives in its MemoryCloudStore, so a second device built on
 * the same store takes up the first one's user. Expiry is reached by advancing Clock, not by
 * waiting. Tests about mail send it through Mailed, which yields the link, and follow that link
 * with Open, as a browser would; Outbox reads the mails from the server's folder instead.
 */
using System.Net;
using MimeKit;

namespace Zintaro.Server.Tests;

public sealed class IdentityTests : ServerTest
{
    /// <summary>
    /// Kept in lower case, since one test links the same address with capitals and expects it to
    /// count as taken.
    /// </summary>
    private const string Email = "ann@example.com";

    /// <summary>
    /// One test searches the stored data for the words "long enough", so this secret and that
    /// search must change together, or the search would prove nothing.
    /// </summary>
    private static readonly Credential theGoogle = Credential.ForProvider(Credential.GoogleProvider, "a long enough secret");

    [Fact]
    public async Task A_sign_in_is_restored_offline_renews_its_token_and_belongs_to_one_server()
    {
        var store = new MemoryCloudStore();
        var ann = await NewEmailPlayer(Email, store);
        // With the server down, the restarted device can know its user only from the store.
        await StopServer();
        var restarted = NewDevice(store);
        Assert.Equal((ann.Id, Email), (restarted.Id, restarted.Cloud.Identity.CurrentUser?.Email));
        // A sign-in is stored under a key that holds the server's address, so a client for another
        // address finds none in the very same store.
        using var elsewhere = new CloudClient(new Uri("https://example.com"), store, Clock);
        Assert.Null(elsewhere.Identity.CurrentUser);

        await StartServer();
        // Taken before the clock moves, so that two hours later it is past its life of about one
        // hour.
        var oldToken = await restarted.Cloud.Identity.GetToken();
        Clock.Advance(TimeSpan.FromHours(2));
        var login = $"{Address}/account/login";
        // A device without a sign-in has nothing to renew the token with, so the server's refusal
        // comes through. The restarted device sends the same old token below and gets 200, because
        // its client renews the token on the way.
        var refusal = await NewDevice().Cloud.Functions.Send(HttpMethod.Get, login, null, oldToken);
        Assert.Equal((403, 254), (refusal.Status, (int?)JsonNode.Parse(refusal.Body)?["err"]));
        Assert.Equal(200, (await restarted.Cloud.Functions.Send(HttpMethod.Get, login, null, oldToken)).Status);
        // The client itself turns down a full address outside its server, so a token cannot leave
        // for another host.
        await Refused(CloudError.Invalid, ann.Cloud.Functions.Send(HttpMethod.Get, "https://example.com/", null, oldToken));

        // Signing out must also clear the store, or the next device built on it would bring the
        // user back.
        restarted.Cloud.Identity.SignOut();
        Assert.Null(NewDevice(store).Cloud.Identity.CurrentUser);
    }

    [Fact]
    public async Task A_token_that_has_served_is_refused_once_it_expires_and_a_token_altered_from_it_always()
    {
        var ann = await NewDevice().SignUp("Ann");
        var token = await ann.Cloud.Identity.GetToken();
        var login = $"{Address}/account/login";
        var stranger = NewDevice().Cloud.Functions;
        // The token is accepted once before anything is altered, so the checks below also cover a
        // server that remembers tokens it has seen.
        Assert.Equal(200, (await stranger.Send(HttpMethod.Get, login, null, token)).Status);

        // The signature is the token's last part: a change to it, or to what it signs, must fail the token however it was known.
        var dot = token.LastIndexOf('.');
        // These are the characters on either side of the last dot: the end of the signed part and
        // the start of the signature.
        foreach (var at in (int[])[dot - 1, dot + 1])
        {
            // Swaps exactly one character and keeps the length: an 'A' becomes 'B' and anything
            // else becomes 'A', so the result differs from the token in every case.
            var altered = token[..at] + (token[at] == 'A' ? 'B' : 'A') + token[(at + 1)..];
            Assert.Equal(403, (await stranger.Send(HttpMethod.Get, login, null, altered)).Status);
        }

        // The two steps put the checks at 59 and 61 minutes, on either side of the token's expiry.
        Clock.Advance(TimeSpan.FromMinutes(59));
        Assert.Equal(200, (await stranger.Send(HttpMethod.Get, login, null, token)).Status);
        Clock.Advance(TimeSpan.FromMinutes(2));
        var refusal = await stranger.Send(HttpMethod.Get, login, null, token);
        Assert.Equal((403, FunctionReply.InvalidToken), (refusal.Status, (int?)JsonNode.Parse(refusal.Body)?["err"]));
    }

    [Fact]
    public async Task Another_server_at_the_address_ends_no_sign_in_and_its_own_takes_it_up_again()
    {
        // Sits in the client as its HTTP handler, so the test can see which requests the client
        // sent and not just how they ended.
        var recorder = new Recorder();
        var ann = await NewDevice(options: new() { Handler = recorder }).SignUp("Ann");
        var hasEnded = false;
        // Looked at on the last line only, so an end of the sign-in at any point of the test is
        // caught.
        ann.Cloud.Identity.SignInEnded += () => hasEnded = true;
        await StopServer();
        Assert.Equal(GameServer.IdentityOf(Folder), ann.Cloud.Identity.CurrentServer);
        // Needed beside the comparison above, which would also hold if both identities were null.
        Assert.NotNull(ann.Cloud.Identity.CurrentServer);
        var elsewhere = Directory.CreateTempSubdirectory("zintaro-server-").FullName;
        try
        {
            // A folder in which no server has run yet has no identity; starting one there gives
            // the address a different server.
            Assert.Null(GameServer.IdentityOf(elsewhere));
            await StartServer(Options with { DataFolder = elsewhere });
            // Drops the requests of the sign-up, so that the check below sees only what was sent
            // while the other server held the address.
            recorder.Requests.Clear();
            // The refresh is forced because the token at hand has not expired and could otherwise
            // be returned without asking the server.
            await Refused(CloudError.Unreachable, ann.Cloud.Identity.GetToken(forceRefresh: true));
            await Refused(CloudError.Unreachable, ann.Cloud.Functions.Call(HttpMethod.Get, "/account/login"));
            Assert.False(ann.Cloud.Identity.HasSignInEnded);

            // The other server never saw the lasting token.
            Assert.DoesNotContain(recorder.Requests, request => request.Url.EndsWith(Routes.Refresh, StringComparison.Ordinal)
                && request.Method == HttpMethod.Post);
        }
        finally
        {
            // The server has to let go of the folder before it is deleted, also when a check above
            // has failed.
            await StopServer();
            Directory.Delete(elsewhere, recursive: true);
        }

        await StartServer();
        Assert.NotEmpty(await ann.Cloud.Identity.GetToken(forceRefresh: true));
        await ann.Cloud.Functions.Call(HttpMethod.Get, "/account/login");
        Assert.False(hasEnded);
    }

    [Fact]
    public async Task Each_mistake_has_its_code()
    {
        var ann = (await NewEmailPlayer(Email)).Cloud.Identity;
        await ann.Link(theGoogle);
        // The address must be verified for the EmailInUse cases below, since an unverified one can
        // be linked by a second account.
        await Open(await Mailed(ann, ann.SendVerificationMail()));
        var other = NewDevice().Cloud.Identity;
        await other.SignInAnonymously();

        await Refused(CloudError.UserNotFound, other.SignIn(Credential.ForEmail("ben@example.com", Password)));
        await Refused(CloudError.UserNotFound, other.SendPasswordResetMail("ben@example.com"));
        await Refused(CloudError.WrongPassword, other.SignIn(Credential.ForEmail(Email, "wrong")));
        await Refused(CloudError.InvalidCredential, other.SignIn(Credential.ForProvider(Credential.AppleProvider, "ann")));
        await Refused(CloudError.InvalidCredential, other.Reauthenticate(theGoogle));
        // The line break would let the address add a header of its own to a mail.
        await Refused(CloudError.InvalidEmail, other.Link(Credential.ForEmail("a@b.c\nBcc: d@e.f", Password)));
        await Refused(CloudError.WeakPassword, other.Link(Credential.ForEmail("ben@example.com", "short")));
        await Refused(CloudError.EmailInUse, other.Link(Credential.ForEmail("ANN@example.com", Password)));
        // The same credential gives two codes: CredentialInUse for an account that does not own
        // it, and AlreadyLinked for the one that does.
        await Refused(CloudError.CredentialInUse, other.Link(theGoogle));
        await Refused(CloudError.AlreadyLinked, ann.Link(theGoogle));
        // Has to follow the refused links: it gives this account its first and only method, which
        // the last check then fails to remove.
        await other.Link(Credential.ForEmail("ben@example.com", Password));
        await Refused(CloudError.EmailInUse, other.ChangeEmail(Email));
        await Refused(CloudError.Denied, other.Unlink(Credential.EmailProvider));
    }

    [Fact]
    public async Task Changes_need_a_recent_sign_in_unless_the_account_has_no_method_to_give_one()
    {
        var bot = await NewEmailPlayer(Email);
        var ann = bot.Cloud.Identity;
        // Six minutes is past what counts as a recent sign-in; the same step is used twice more
        // below.
        Clock.Advance(TimeSpan.FromMinutes(6));
        var before = Dump();
        // All five calls start as the array is built, before the first is awaited, so they are
        // refused side by side. The last goes through the game's own function instead of the
        // identity service and must obey the same rule.
        Task[] changes =
        [
            ann.Link(theGoogle), ann.ChangeEmail("new@example.com"), ann.ChangePassword("another one"), ann.Delete(),
            bot.Post("/account/remove"),
        ];
        foreach (var change in changes)
            await Refused(CloudError.RequiresRecentLogin, change);
        // A refused change must leave the stored data exactly as it was.
        Assert.Equal(before, Dump());

        await ann.Reauthenticate(Credential.ForEmail(Email, Password));
        await ann.Link(theGoogle);
        Clock.Advance(TimeSpan.FromMinutes(6));
        // Either linked method can make the sign-in recent again, here the provider, after which
        // the e-mail method may go because one other remains.
        await ann.Reauthenticate(theGoogle);
        await ann.Unlink(Credential.EmailProvider);
        Assert.Equal([new SignInMethod(Credential.GoogleProvider, null)], ann.CurrentUser?.Methods);

        var anonymous = NewDevice().Cloud.Identity;
        await anonymous.SignInAnonymously();
        Clock.Advance(TimeSpan.FromMinutes(6));
        // An anonymous account has no method to sign in with again, so demanding a recent sign-in
        // would lock it out of ever linking one.
        await anonymous.Link(Credential.ForEmail("ben@example.com", Password));
    }

    [Fact]
    public async Task An_address_is_held_by_the_first_account_that_verifies_it()
    {
        // A new e-mail player's address is not verified yet, so it does not keep others from
        // linking the same one.
        var squatter = (await NewEmailPlayer(Email)).Cloud.Identity;
        var owner = NewDevice().Cloud.Identity;
        await owner.SignIn(theGoogle);
        await owner.Link(Credential.ForEmail(Email, "the owner's"));
        // While both accounts hold the address, the password decides which of them is signed in.
        await owner.SignIn(Credential.ForEmail(Email, "the owner's"));
        await squatter.SignIn(Credential.ForEmail(Email, Password));
        Assert.NotEqual(owner.CurrentUser?.Id, squatter.CurrentUser?.Id);

        Assert.Equal(HttpStatusCode.OK, await Open(await Mailed(owner, owner.SendVerificationMail())));
        // Verifying for the owner took the address from the other account, whose password no
        // longer opens anything. That account itself lives on: it can still reload, but has no
        // methods left.
        await Refused(CloudError.WrongPassword, squatter.SignIn(Credential.ForEmail(Email, Password)));
        await squatter.Reload();
        Assert.Empty(squatter.CurrentUser?.Methods ?? []);
        await Refused(CloudError.EmailInUse, squatter.Link(Credential.ForEmail(Email, Password)));
        var elsewhere = await NewDevice().Cloud.Identity.SignIn(Credential.ForEmail(Email, "the owner's"));
        Assert.Equal(owner.CurrentUser?.Id, elsewhere.Id);
    }

    [Fact]
    public async Task A_new_password_is_hashed_only_for_an_account_that_may_have_it_and_only_so_often()
    {
        await StartServer(Options with { Limits = new() { PasswordHashesPerUserAndMinute = 2 } });
        var anonymous = NewDevice().Cloud.Identity;
        await anonymous.SignInAnonymously();
        // Five tries are more than the two hashes allowed in a minute, yet each ends in NotFound
        // and not TooManyRequests: an account without a password is turned away before anything is
        // counted.
        foreach (var _ in Enumerable.Range(0, 5))
            await Refused(CloudError.NotFound, anonymous.ChangePassword("another one"));

        var ann = (await NewEmailPlayer(Email)).Cloud.Identity;
        // Making the account hashed its first password, so this change uses up the second of the
        // two hashes and the next is refused until a minute has passed.
        await ann.ChangePassword("another one");
        await Refused(CloudError.TooManyRequests, ann.ChangePassword("yet another"));
        Clock.Advance(TimeSpan.FromMinutes(1));
        await ann.ChangePassword("yet another");
    }

    [Fact]
    public async Task A_new_password_ends_the_other_sign_ins_and_no_secret_is_stored()
    {
        var ann = await NewEmailPlayer(Email);
        await ann.Cloud.Identity.Link(theGoogle);
        var store = new MemoryCloudStore();
        var second = NewDevice(store).Cloud;
        var ended = new Inbox<bool>();
        second.Identity.SignInEnded += () => ended.Add(true);
        await second.Identity.SignIn(Credential.ForEmail(Email, Password));
        // The second device needs an open connection, since it is to learn of the end without
        // making a call of its own.
        await second.Connect(Patience);

        // The lasting token is read from the device's store, the one place where it may be found
        // in clear.
        var refreshToken = JsonNode.Parse(store.Read($"cloud.signIn@{Address}") ?? "").Need()["refreshToken"].Need().ToString();
        Assert.All((string[])[Password, "long enough", refreshToken], secret => Assert.DoesNotContain(secret, Dump()));

        await ann.Cloud.Identity.ChangePassword("another one");
        await ended.Next();
        await Refused(CloudError.SessionExpired, second.Identity.Reload());
        // The device that changed the password stays signed in; only the others are ended.
        await ann.Cloud.Identity.Reload();
    }

    [Fact]
    public async Task A_verification_link_works_once_for_a_day_and_for_its_own_address()
    {
        var ann = (await NewEmailPlayer(Email)).Cloud.Identity;
        var forOldAddress = await Mailed(ann, ann.SendVerificationMail());
        // The link above was made for the old address, so it must not verify the new one.
        await ann.ChangeEmail("new@example.com");
        Assert.Equal(HttpStatusCode.NotFound, await Open(forOldAddress));

        var late = await Mailed(ann, ann.SendVerificationMail());
        Clock.Advance(TimeSpan.FromHours(25));
        Assert.Equal(HttpStatusCode.NotFound, await Open(late));
        await ann.Reload();
        Assert.False(ann.CurrentUser?.IsEmailVerified);

        var link = await Mailed(ann, ann.SendVerificationMail());
        // A link made for verifying must not set a password when its path is rewritten. The failed
        // try does not use it up either, as the next line opens it with success.
        Assert.Equal(HttpStatusCode.NotFound, await Open(link.Replace("verify", "reset"), "another one"));
        // The tuple is evaluated from left to right, so the first opening succeeds and the second
        // finds the link spent.
        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.NotFound), (await Open(link), await Open(link)));
        await ann.Reload();
        Assert.True(ann.CurrentUser?.IsEmailVerified);
    }

    [Fact]
    public async Task A_reset_link_sets_a_password_once_and_signs_everybody_out()
    {
        var (ann, forgetful) = (await NewEmailPlayer(Email), NewDevice().Cloud.Identity);
        // The device that asks is not signed in at all; knowing the address is enough to have a
        // mail sent.
        var link = await Mailed(forgetful, forgetful.SendPasswordResetMail(Email));

        // Neither looking at the page nor sending a password that is too short spends the link;
        // only the change that succeeds does.
        Assert.Equal(HttpStatusCode.OK, await Open(link));
        Assert.Equal(HttpStatusCode.BadRequest, await Open(link, "short"));
        Assert.Equal(HttpStatusCode.OK, await Open(link, "a new & better"));
        Assert.Equal(HttpStatusCode.NotFound, await Open(link, "yet another"));
        // The spaces and the ampersand in the password must survive the form's encoding for this
        // sign-in to work.
        Assert.Equal(ann.Id, (await forgetful.SignIn(Credential.ForEmail(Email, "a new & better"))).Id);
        await Refused(CloudError.SessionExpired, ann.Cloud.Identity.Reload());
    }

    [Fact]
    public async Task A_reset_of_a_shared_unverified_address_names_each_account_and_verifies_only_the_one_chosen()
    {
        await NewEmailPlayer(Email);
        var owner = await NewPlayer("Ann");
        await owner.Cloud.Identity.Link(Credential.ForEmail(Email, "the owner's"));
        await NewDevice().Cloud.Identity.SendPasswordResetMail(Email);

        var texts = await Outbox();
        // The mails are told apart by the account they name, as files come in no set order.
        // ToDictionary throws on a key that occurs twice, so this also proves that each account
        // got exactly one mail.
        var links = texts.ToDictionary(
            text => text.Contains("account of Ann#", StringComparison.Ordinal) ? "owner" : "squatter",
            text => text.Split('\n').Single(line => line.StartsWith($"{Address}reset/", StringComparison.Ordinal)));
        Assert.Equal(["owner", "squatter"], links.Keys.Order());
        Assert.Contains(texts, text => text.Contains("account of Mailer#", StringComparison.Ordinal));
        await owner.Cloud.Identity.SendVerificationMail();
        // The verification mail names its account too, so Ann is now found in two mails: the reset
        // from before and this one.
        Assert.Equal(2, (await Outbox()).Count(text => text.Contains("account of Ann#", StringComparison.Ordinal)));

        // Using the owner's link also verifies the address for that account, which takes it from
        // the other one: its link and its password both stop working.
        Assert.Equal(HttpStatusCode.OK, await Open(links["owner"], "a new one"));
        Assert.Equal(HttpStatusCode.NotFound, await Open(links["squatter"], "a new one"));
        Assert.Equal(owner.Id, (await NewDevice().Cloud.Identity.SignIn(Credential.ForEmail(Email, "a new one"))).Id);
        await Refused(CloudError.WrongPassword, NewDevice().Cloud.Identity.SignIn(Credential.ForEmail(Email, Password)));
    }

    /// <summary>
    /// The first case has the hand-over switched off and a header without effect; the other two
    /// have it on, but the request names a forwarded caller or a foreign host.
    /// </summary>
    [Theory]
    [InlineData(false, "X-None", "x")]
    [InlineData(true, "X-Forwarded-For", "203.0.113.7")]
    [InlineData(true, "Host", "rebound.example.com")]
    public async Task A_mail_is_not_handed_to_callers_from_elsewhere(bool handsMail, string header, string value)
    {
        await StartServer(Options with { HandsMailToLocalDevices = handsMail });
        await NewEmailPlayer(Email);
        Browser.DefaultRequestHeaders.Add(header, value);
        using var request = new StringContent($$"""{"email":"{{Email}}"}""");
        using var reply = await Browser.PostAsync(Address + Routes.SendPasswordReset, request);

        Assert.Equal("{}", await reply.Content.ReadAsStringAsync());
        // The mail must still be written to the outbox, so that an empty reply means it was
        // withheld and not that it was never sent.
        using var mail = await MimeMessage.LoadAsync(Assert.Single(Directory.GetFiles(Path.Combine(Folder, "outbox"))));
        Assert.Contains($"{Address}reset/", mail.TextBody);
    }

    [Fact]
    public async Task Guesses_and_mails_are_limited_even_side_by_side()
    {
        await StartServer(Options with { Limits = new() { FailedSignInsPerEmailAndQuarterHour = 2, MailsPerEmailAndHour = 1 } });
        var ann = (await NewEmailPlayer(Email)).Cloud.Identity;
        // Three successes are more than the two failures allowed, which shows that only failed
        // sign-ins count.
        for (var success = 0; success < 3; success++)
            await ann.SignIn(Credential.ForEmail(Email, Password));

        var guess = Credential.ForEmail(Email, "guess");
        // All eight guesses are under way at once. If the count were raised only after a password
        // was checked, more than two could slip through before the limit was seen.
        var guesses = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Outcome(ann.SignIn(guess))));
        Assert.Equal(2, guesses.Count(code => code == (int)CloudError.WrongPassword));
        // Once the limit is reached, even the right password is refused until the quarter of an
        // hour is over.
        await Refused(CloudError.TooManyRequests, ann.SignIn(Credential.ForEmail(Email, Password)));
        Clock.Advance(TimeSpan.FromMinutes(15));
        await ann.SignIn(Credential.ForEmail(Email, Password));

        await ann.SendVerificationMail();
        // Both kinds of mail draw on the same allowance of one per address and hour.
        await Refused(CloudError.TooManyRequests, ann.SendPasswordResetMail(Email));
    }

    /// <summary>
    /// Gives the text of each mail in the outbox, in whatever order the folder lists the files, so
    /// callers must pick a mail by its content.
    /// </summary>
    private async Task<string[]> Outbox() => await Task.WhenAll(Directory.GetFiles(Path.Combine(Folder, "outbox"))
        .Select(async file => (await MimeMessage.LoadAsync(file)).TextBody ?? ""));

    /// <summary>
    /// Takes the sending as a task and awaits it first, because LastMail holds the new mail only
    /// afterwards. The identity must be the one that sent it, and the check fails if the server did
    /// not hand the mail over.
    /// </summary>
    private static async Task<string> Mailed(IdentityService identity, Task sending)
    {
        await sending;
        return Assert.IsType<LocalMail>(identity.LastMail).Link.AbsoluteUri;
    }

    /// <summary>
    /// Without a password the link is merely opened with a GET; with one, it is posted as the form
    /// field "password".
    /// </summary>
    private async Task<HttpStatusCode> Open(string link, string? password = null)
    {
        using var reply = await (password is null
            ? Browser.GetAsync(link)
            : Browser.PostAsync(link, new FormUrlEncodedContent([new("password", password)])));
        return reply.StatusCode;
    }
}
