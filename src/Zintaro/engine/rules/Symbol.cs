using System.Globalization;

namespace Tavrin;

/// <summary>What a tile holds: a letter, or a digraph such as "(CH)", and its points. As text: "E", or "Q|3".</summary>
public sealed class Symbol
{
    public Symbol(string? data)
    {
        switch (data?.Split('|'))
        {
            case [{ Length: > 0 } letter]:
                (Letter, Value) = (letter, 1);
                break;
            case [var letter, var value]:
                (Letter, Value) = (letter, int.Parse(value, CultureInfo.InvariantCulture));
                break;
            default:
                Log.Error("[Symbol] Unexpected data: " + data);
                break;
        }
    }

    /// <summary>Empty when the symbol's text could not be read.</summary>
    public string Letter { get; } = "";

    public int Value { get; set; }

    /// <summary>The one character that stands for a letter in the dictionaries; 0 for an unknown digraph.</summary>
    public static char ToChar(ReadOnlySpan<char> letter) => letter switch
    {
        [var single] => single,
        "(CH)" => 'c',
        "(LL)" => 'l',
        "(RR)" => 'r',
        _ => '\0',
    };

    public override string ToString() => Value < 2 ? Letter : string.Create(CultureInfo.InvariantCulture, $"{Letter}|{Value}");
}
