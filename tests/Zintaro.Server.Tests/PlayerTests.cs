/*
 * Plays users against a running server: they register, trade, spend, upload pictures and invite,
 * and the tests then check the replies and what the server has stored. Calls go through a bot's
 * Cloud client, and a refusal is compared by its error code with Outcome or Refused. Devices made
 * over one MemoryCloudStore act as the same user, which is how the races between devices are set
 * up. A new player starts with 100 of c and 3 of h, and the expected balances are worked out from
 * there.
 */
using System.Net;
using System.Text.RegularExpressions;

namespace Zintaro.Server.Tests;

public sealed class PlayerTests : ServerTest
{
    [Fact]
    public async Task Registering_gives_a_tag_and_a_gift_once()
    {
        var bot = NewDevice();
        await bot.Cloud.Identity.SignIn(Credential.ForProvider(Credential.AppleProvider, "a long enough secret"));
        Assert.Equal(FunctionReply.NoAccount, await Outcome(bot.Cloud.Functions.Call(HttpMethod.Get, "/account/login")));
        // Two characters are too few, and padding them with spaces doesn't help. 21 are too many,
        // and a line break is refused at any length. Zoë, with three, passes below.
        foreach (var name in (string[])["ab", " ab  ", new('x', 21), "a\nbc"])
            await Refused(CloudError.Invalid, bot.Register(name));

        var first = await bot.Register("Zoë");
        Same("{'c':100,'h':3,'u':3,'wf':1}", first["inventory"]);
        Assert.Matches("^[0-9]{4}$", (string?)first["user"]?["tag"]);
        // A second registration changes nothing: it ignores the new name and gives the first reply
        // again, gift and tag included.
        Assert.Equal(first.ToJsonString(), (await bot.Register("Other")).ToJsonString());

        await bot.Cloud.Documents.Update(
            new DocumentChange("users", bot.Id, new() { ["loca"] = "fr" }), new("profiles", bot.Id, new() { ["loca"] = "fr" }));
        var document = await bot.Cloud.Documents.Get("users", bot.Id);
        // The update named only loca, so an owner that is still there shows that it merges into
        // the document instead of replacing it.
        Assert.Equal((bot.Id, "fr"), ((string?)document?["owner"], (string?)document?["loca"]));
    }

    [Theory]
    [InlineData("Zoë B")]
    [InlineData("...")]
    [InlineData("../Cfg/android")]
    [InlineData("a?b#c%2F~2e")]
    public async Task Any_name_is_one_segment_of_a_path(string name)
    {
        // Both spellings come under one lower-case key of the search index, which must then list
        // exactly these two ids.
        var (ann, ben) = (await NewPlayer(name), await NewPlayer(name.ToUpperInvariant()));
        var hits = await ann.Cloud.Tree.Read(CloudPath.Format("Search/{0}", name.ToLowerInvariant()));
        var found = hits.Need().AsObject().Select(hit => (string?)hit.Value?["id"]);
        Assert.Equivalent(new[] { ann.Id, ben.Id }, found, strict: true);
        // Were the name put into the path unescaped, its dot segments would climb to another
        // route. As one segment it is merely an opponent that doesn't exist.
        await Refused(CloudError.NotFound, ann.Invite($"{name}/../../find"));
    }

    [Fact]
    public async Task A_rename_needs_its_item_leaves_it_to_the_app_and_moves_the_index()
    {
        var ann = await NewPlayer("Ann");
        var request = new JsonObject { ["name"] = Bot.Encode("Anna") };
        await Refused(CloudError.Denied, ann.Post("/account/rename", request));
        await ann.Trade("nc", 1);
        await ann.Post("/account/rename", request);

        // The server only checks that the item is there. It is the app that spends it, so the
        // count stays at 1 after the rename.
        Assert.Equal(1, await ann.Count("nc"));
        Assert.Null(await ann.Cloud.Tree.Read("Search/ann"));
        Assert.NotNull(await ann.Cloud.Tree.Read("Search/anna"));
    }

    [Fact]
    public async Task Removing_an_account_resigns_its_games_and_leaves_only_an_id_in_them()
    {
        var (ann, ben) = (await NewEmailPlayer("ann@example.com"), await NewPlayer());
        // The first game has an opponent and must outlive the account. The second still waits for
        // one, so its id must be gone from the dump.
        var (id, waiting) = (await ann.Invite(ben.Id), await ann.Find());
        await ann.Post($"/game/createChat/{id}");
        await ann.Say(id, "my secret");
        await ann.RegisterForPushes();
        await ann.Cloud.Tree.Transact($"Inventory/{ann.Id}/h", count => (int?)count - 1, receipt: "my receipt");
        await ann.Post("/account/remove");

        // The 2 is SeatStatus.Resigned in Ann's seat; Ben's seat stays at 0.
        Same("[2,0]", (await ben.Game(id))["players_status"]);
        // This write comes after the removal, so the single row counted below also shows that a
        // late signal leaves nothing under the removed id.
        await ben.Cloud.Tree.Write($"Sync/{ann.Id}/o", "signal");
        var dump = Dump();
        Assert.All((string[])["ann@", "Mailer", "my secret", "my receipt", waiting], trace => Assert.DoesNotContain(trace, dump));
        Assert.Single(dump.Split('\n'), row => row.Contains(ann.Id));
        // The device still holds its sign-in from before the removal, and the server must no
        // longer accept it.
        Assert.Equal(FunctionReply.InvalidToken, await Outcome(ann.Find()));
    }

    /// <summary>
    /// From 100 coins, three h at 10 each leave 70, three w at 25 each leave 25, and ai5 costs 50.
    /// ai3 is free and is asked for with amount 0, which ai5 refuses with error 2, as h does a
    /// negative amount. Five w would cost 125, hence error 3, and c itself can't be bought.
    /// </summary>
    [Theory]
    [InlineData("h", 3, 0, "{'c':70,'h':6}")]
    [InlineData("w", 3, 0, "{'c':25,'w':3}")]
    [InlineData("ai3", 0, 0, "{'c':100,'ai3':1}")]
    [InlineData("ai5", 1, 0, "{'c':50,'ai5':1}")]
    [InlineData("c", 1, 1, null)]
    [InlineData("h", -1, 2, null)]
    [InlineData("ai5", 0, 2, null)]
    [InlineData("w", 5, 3, null)]
    public async Task A_trade_follows_the_price_list(string itemId, int amount, int error, string? balances)
    {
        // The one call is awaited twice, by Outcome for its code and below for its reply, so no
        // second trade is made.
        var trade = (await NewPlayer()).Trade(itemId, amount);
        Assert.Equal(error, await Outcome(trade));
        if (balances is not null)
            Same(balances, (await trade)["new"]);
    }

    [Theory]
    [InlineData("h", 5, 2, 3, "{'c':0,'h':13,'u':3,'wf':1}")]
    [InlineData("ai5", 1, 1, 7, "{'c':50,'h':3,'u':3,'wf':1,'ai5':1}")]
    public async Task Racing_trades_spend_each_coin_once(string itemId, int amount, int successes, int error, string inventory)
    {
        var ann = await NewPlayer();
        // Five h cost 50, so 100 coins pay for two of the ten trades and h ends at 3 + 10 = 13. Of
        // ai5 only one can be owned: the other nine fail with 7 although 50 coins are left.
        var outcomes = await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => Outcome(ann.Trade(itemId, amount))));
        Assert.Equal((successes, 10 - successes), (outcomes.Count(code => code == 0), outcomes.Count(code => code == error)));
        Same(inventory, await ann.Cloud.Tree.Read($"Inventory/{ann.Id}"));
    }

    [Fact]
    public async Task Racing_devices_spend_each_item_once()
    {
        var store = new MemoryCloudStore();
        var ann = await NewDevice(store).SignUp("Ann");
        var path = $"Inventory/{ann.Id}/h";
        // ToList makes all eight devices before the first one spends, so that they really race. A
        // null from the function gives the transaction up, and its result is null as well. With 3
        // of h, three devices get 2, 1 and 0, and five get null.
        var counts = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => NewDevice(store)).ToList().Select(
            device => device.Cloud.Tree.Transact(path, count => (int?)count > 0 ? (int?)count - 1 : null)));

        Assert.Equal([0, 1, 2], counts.OfType<JsonNode>().Select(count => (int)count).Order());
        await Refused(CloudError.Denied, ann.Cloud.Tree.Write(path, -1));
        await Refused(CloudError.Denied, ann.Cloud.Tree.Write($"Inventory/{ann.Id}/u", 1));
        Same("{'c':100,'h':0,'u':3,'wf':1}", await ann.Cloud.Tree.Read($"Inventory/{ann.Id}"));
    }

    [Fact]
    public async Task A_spending_leaves_its_receipt_whatever_other_devices_spend_or_buy_and_is_made_once()
    {
        var store = new MemoryCloudStore();
        var ann = await NewDevice(store).SignUp("Ann");
        var (other, path) = (NewDevice(store), $"Inventory/{ann.Id}/h");
        static JsonNode? Spend(JsonNode? count) => (int?)count > 0 ? (int?)count - 1 : null;

        // The count goes from 3 to 2 here and to 1 by the other device. The repeat under the same
        // receipt spends nothing and gives the present count, 1. Buying five makes it 6, and the
        // last spending 5.
        await ann.Cloud.Tree.Transact(path, Spend, receipt: "mine");
        await other.Cloud.Tree.Transact(path, Spend);
        Same("1", await ann.Cloud.Tree.Transact(path, Spend, receipt: "mine"));
        await ann.Trade("h", 5);
        await other.Cloud.Tree.Transact(path, Spend, receipt: "theirs");

        // A kept receipt neither lets another player in nor lets its owner set a count of their choosing.
        var functions = NewDevice().Cloud.Functions;
        // The other player is denied. The owner's request is answered without an error, as a
        // repeat of a spending already made, but the count below is still 5 and not 9.
        var attempts = new[] { (await NewPlayer(), 4, (int?)CloudError.Denied), (ann, 9, null) };
        foreach (var (sender, value, code) in attempts)
        {
            var (body, token) = ($$"""{"path":"{{path}}","value":{{value}},"receipt":"mine"}""", await sender.Cloud.Identity.GetToken());
            var reply = await functions.Send(HttpMethod.Post, Address + Routes.WriteTree, body, token);
            Assert.Equal(code, (int?)JsonNode.Parse(reply.Body)?["err"]);
        }

        Same("['mine','theirs']", await ann.Cloud.Tree.Read($"Receipts/{ann.Id}"));
        Same("{'c':50,'h':5,'u':3,'wf':1}", await ann.Cloud.Tree.Read($"Inventory/{ann.Id}"));
    }

    [Fact]
    public async Task A_receipt_is_kept_for_a_year_however_much_the_user_spends_meanwhile()
    {
        var ann = await NewPlayer();
        var path = $"Inventory/{ann.Id}/h";
        static JsonNode? Spend(JsonNode? count) => (int?)count > 0 ? (int?)count - 1 : null;
        // Of the 40, the late spending and the thirty others take 31, which leaves 9. The repeat
        // after 360 days still finds its receipt and spends nothing. After 370 days all those
        // receipts have expired, so the next spending leaves 8 and only its own receipt.
        await Admin.SetItemCount(ann.Id, "h", 40);

        await ann.Cloud.Tree.Transact(path, Spend, receipt: "late");
        for (var other = 0; other < 30; other++)
            await ann.Cloud.Tree.Transact(path, Spend, receipt: $"other{other}");
        Clock.Advance(TimeSpan.FromDays(360));
        Same("9", await ann.Cloud.Tree.Transact(path, Spend, receipt: "late"));

        // Past its year, a receipt goes with the next spending.
        Clock.Advance(TimeSpan.FromDays(10));
        await ann.Cloud.Tree.Transact(path, Spend, receipt: "new");
        Same("['new']", await ann.Cloud.Tree.Read($"Receipts/{ann.Id}"));
        Same("8", await ann.Cloud.Tree.Read(path));
    }

    [Fact]
    public async Task Receipts_that_the_tree_held_before_are_still_kept_once_and_only_those_of_lists()
    {
        var players = await Task.WhenAll(Enumerable.Range(0, 5).Select(_ => NewPlayer()));
        var path = $"Inventory/{players[0].Id}/h";
        // Of an old list only the strings at its top level are kept, each once and in order;
        // numbers, nulls and nested values are dropped. Nodes that aren't lists give no receipts,
        // and a list of thirty is kept whole.
        var thirty = $"[{string.Join(',', Enumerable.Range(0, 30).Select(n => $"\"r{n}\""))}]";
        (string Node, string? Kept)[] old =
        [
            ("""["old","older",3,null,{"x":"inner"},"old"]""", "['old','older','new']"),
            ("[]", null),
            ("""{"x":"member"}""", null),
            ("not a list, nor JSON", null),
            (thirty, thirty),
        ];
        await StopServer();
        // The server is stopped first, as its database is edited directly. Without pooling, the
        // file is closed along with this connection, before the server opens it again.
        using (var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Folder}/zintaro.db;Pooling=False"))
        {
            db.Open();
            using var downgrade = db.CreateCommand();
            downgrade.CommandText = """
                DROP TABLE receipts; PRAGMA user_version = 2; INSERT INTO nodes VALUES ('Receipts/gone', '["theirs"]');
                """;
            // The node goes into the SQL as it stands, so the texts above must not contain a
            // single quote.
            foreach (var (player, (node, _)) in players.Zip(old))
                downgrade.CommandText += $"INSERT INTO nodes VALUES ('Receipts/{player.Id}', '{node}');";
            downgrade.ExecuteNonQuery();
        }

        await StartServer();
        // The receipt for older was moved over from the old node, so this spends nothing and the
        // count stays at 3. The next one is new and makes it 2.
        Same("3", await players[0].Cloud.Tree.Transact(path, count => (int?)count - 1, receipt: "older"));
        await players[0].Cloud.Tree.Transact(path, count => (int?)count - 1, receipt: "new");
        // Another start must neither repeat the move nor lose what it brought over.
        await StartServer();
        foreach (var (player, (_, kept)) in players.Zip(old))
        {
            var read = await player.Cloud.Tree.Read($"Receipts/{player.Id}");
            if (kept is null)
                Assert.Null(read);
            else
                Same(kept, read);
        }

        Same("2", await players[0].Cloud.Tree.Read(path));
        // The id gone belongs to no account, so its receipt is dropped, and no node under
        // Receipts/ may remain for anyone.
        Assert.All((string[])["theirs", "Receipts/"], trace => Assert.DoesNotContain(trace, Dump()));
    }

    [Fact]
    public async Task A_user_keeps_at_most_ten_thousand_receipts_dropping_the_oldest()
    {
        var folder = Directory.CreateTempSubdirectory("zintaro-receipts-").FullName;
        await using (var store = new Store(folder, Clock))
        {
            var kept = await store.Write(db =>
            {
                db.Execute("INSERT INTO accounts (id) VALUES ('ann')");
                // The bound is inclusive: r0 to r10000 are 10,001 receipts, one more than are
                // kept, so only r0 has to go.
                for (var receipt = 0; receipt <= 10_000; receipt++)
                    Receipts.Note(db, "ann", $"r{receipt}");
                return (Receipts.Has(db, "ann", "r0"), Receipts.Has(db, "ann", "r1"), Receipts.Of(db, "ann")?.Count);
            });
            Assert.Equal((false, true, 10_000), kept);
        }

        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task A_picture_must_be_paid_for_and_a_jpeg_and_is_revalidated_by_its_tag()
    {
        var ann = await NewPlayer();
        var (pictures, path) = (ann.Cloud.Pictures, $"/avatars/{ann.Id}/large.jpg");
        await Refused(CloudError.Denied, pictures.Upload(path, JpegOf(512)));
        await ann.Trade("ac", 1);
        // Refused are an empty file, another format, a JPEG without its last three bytes, and
        // sizes of 513 and 0.
        foreach (var file in (byte[][])[[], "<svg/>"u8.ToArray(), JpegOf(512)[..^3], JpegOf(513), JpegOf(0)])
            await Refused(CloudError.Invalid, pictures.Upload(path, file));
        // These are 2,097,152 zero bytes, which are no JPEG either, but the size is what gets
        // reported.
        await Refused(CloudError.TooLarge, pictures.Upload(path, new byte[2 << 20]));
        Assert.Equal(PictureStatus.Missing, (await pictures.Download(path)).Status);

        await pictures.Upload(path, JpegOf(512));
        var etag = (await pictures.Download(path)).ETag;
        Assert.Equal(PictureStatus.Unchanged, (await pictures.Download(path, etag)).Status);
        // The other pixels change the tag, so the old one no longer matches and the new bytes are
        // sent. No further trade is needed for this second upload.
        await pictures.Upload(path, JpegOf(512, pixels: 1));
        Assert.Equal(JpegOf(512, pixels: 1), (await pictures.Download(path, etag)).Bytes);
    }

    [Fact]
    public async Task An_invitation_link_resolves_in_the_app_and_explains_itself_in_a_browser()
    {
        var (ann, links) = (await NewPlayer("<b>Ann"), NewDevice().Cloud.Links);
        var invitation = new Uri(Address, $"game?id={ann.Id}&name=A%26B%20C&tag=0001");
        var link = await ann.Cloud.Links.Shorten(invitation, "\"><script>", "Play with me");

        Assert.Equal(invitation.AbsoluteUri, (await links.Resolve($" {link} "))?.AbsoluteUri);
        // Only a known short link on the server's own address resolves. Anything else gives null
        // instead of an exception, be it empty, no link at all or on another host.
        foreach (var other in (string[])["", "hello", "file:///l/x", $"{Address}l/unknown", "https://example.com/game?id=x"])
            Assert.Null(await links.Resolve(other));

        var page = await Browser.GetStringAsync($"{link}?lang=de");
        Assert.Contains("<b>Ann lädt dich", WebUtility.HtmlDecode(page));
        // The name and the title both carry markup. It may appear only in encoded form, which is
        // why the check above decodes the page first.
        Assert.DoesNotMatch("<b>|<script>", page);
        var preview = await Browser.GetByteArrayAsync(Regex.Match(page, "og:image\" content=\"(.*?)\"").Groups[1].Value);
        // FF D8 are the two bytes that each JPEG starts with.
        Assert.Equal([0xFF, 0xD8], preview[..2]);
    }
}
