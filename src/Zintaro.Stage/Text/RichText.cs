namespace Zintaro.Stage;

/// <summary>The markup of labels.</summary>
public static class RichText
{
    /// <summary>Makes a player's text literal: nothing in it can become a tag, an icon marker or an argument's place.</summary>
    public static string Escape(string text) => text.Replace('<', '\uFDD0').Replace('[', '\uFDD1').Replace('{', '\uFDD2');

    /// <summary>The text as a reader sees it.</summary>
    public static string ToPlain(string text) => text.Replace('\uFDD0', '<').Replace('\uFDD1', '[').Replace('\uFDD2', '{');
}
