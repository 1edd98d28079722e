/*
 * Requests the server's public pages over HTTP and checks their HTML with regular expressions, so
 * the tests depend on how tags and attributes are spelled. Browser and Address come from the base
 * class, and the language is chosen per request by the lang query or the Accept-Language header.
 */
using System.Text.RegularExpressions;

namespace Zintaro.Server.Tests;

public sealed class PageTests : ServerTest
{
    [Fact]
    public async Task Every_page_is_there_in_every_language()
    {
        string[] languages = ["en", "nl", "fr", "de", "it", "es"];
        foreach (var route in (string[])["", "play", "support", "privacy-policy", "terms-of-service"])
        {
            var pages = await Task.WhenAll(languages.Select(key => Browser.GetStringAsync($"{Address}{route}?lang={key}")));
            // An h1 missing from two languages fails here too, as both then give an empty value.
            Assert.Distinct(pages.Select(page => Regex.Match(page, "<h1>.*?</h1>").Value));
            Assert.Single(pages.DistinctBy(page => Regex.Count(page, "<p>|<h2>|<a ")));
        }
    }

    [Theory]
    [InlineData("?lang=it", "de", "it")]
    [InlineData("?lang=xx", "pt, de;q=0.5, NL-be;q=0.8", "nl")]
    [InlineData("", ";;q=,", "en")]
    public async Task The_address_picks_the_language_and_else_the_browser(string query, string accepted, string expected)
    {
        // In the second case nl at 0.8 beats de at 0.5, and pt is passed over. The third is no
        // valid header, so Add would throw on it.
        Browser.DefaultRequestHeaders.TryAddWithoutValidation("Accept-Language", accepted);
        Assert.Contains($"<html lang=\"{expected}\">", await Browser.GetStringAsync($"{Address}support{query}"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("support/")]
    [InlineData("l/unknown")]
    public async Task All_that_a_page_links_to_is_served(string route)
    {
        using var reply = await Browser.GetAsync(Address + route);
        var links = Regex.Matches(await reply.Content.ReadAsStringAsync(), "(?:href|src)=\"(.*?)\"");
        Assert.NotEmpty(links);
        // Links resolve against the page's own address, so the slash in support/ matters.
        // GetByteArrayAsync throws on an error status.
        foreach (Match link in links)
            Assert.NotEmpty(await Browser.GetByteArrayAsync(new Uri(new Uri(Address + route), link.Groups[1].Value)));
    }

    [Fact]
    public async Task The_support_page_shows_the_devices_details_as_plain_text() =>
        Assert.Contains("os: &lt;b&gt;", await Browser.GetStringAsync($"{Address}support?data={Bot.Encode("{\"os\":\"<b>\"}")}"));
}
