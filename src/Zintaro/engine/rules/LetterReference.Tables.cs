/*
 * Supplies the per-language data for the letter draws. GetSymbolByNeighbor counts the vowels
 * around a cell and picks one of the two letter lists, which then filters the weight table for a
 * weighted draw. A language needs an entry in all three tables, since they are indexed directly
 * and a missing key throws.
 */
namespace Tavrin;

public static partial class LetterReference
{
    /// <summary>
    /// Serves both to count vowel neighbours and to filter the draw. English Y is in this list and
    /// in the consonants, so either draw can yield it, yet on the board it counts as a vowel.
    /// </summary>
    private static readonly Dictionary<DictionaryId, string[]> VOWELS = new()
    {
        [DictionaryId.English] = Letters("AEOUIY"),
        [DictionaryId.Dutch] = Letters("AEOUI"),
        [DictionaryId.French] = Letters("AEOUIY"),
        [DictionaryId.German] = Letters("AEOUIÄÖÜ"),
        [DictionaryId.Italian] = Letters("AEOUI"),
        [DictionaryId.Spanish] = Letters("AEOUI"),
    };

    /// <summary>
    /// A letter listed here or among the vowels can be drawn only if it also has a weight below, as
    /// the list merely filters that table.
    /// </summary>
    private static readonly Dictionary<DictionaryId, string[]> CONSONANTS = new()
    {
        [DictionaryId.English] = Letters("BCDFGHJKLMNPQRSTVWXYZ"),
        [DictionaryId.Dutch] = Letters("BCDFGHJKLMNPQRSTVWXYZ"),
        [DictionaryId.French] = Letters("BCDFGHJKLMNPQRSTVWXZ"),
        [DictionaryId.German] = Letters("BCDFGHJKLMNPQRSTVWXYZ"),
        [DictionaryId.Italian] = Letters("BCDFGHLMNPQRSTVZ"),
        [DictionaryId.Spanish] = Letters("BCDFGHJLMNPQRSTVXYZ"),
    };

    /// <summary>
    /// Weights are relative within the letters left after filtering, so they need no fixed total,
    /// but their sum must fit an int. The English vowels sum to 183256, which gives E 54004 of
    /// them, about 29%. A draw of 60000 passes E, leaving 5996, and ends on A, whose 39401 takes it
    /// below zero. Order doesn't change the odds; heavy letters first just end the loop sooner.
    /// </summary>
    private static readonly Dictionary<DictionaryId, (string Letter, int Weight)[]> LETTER_FREQUENCY = new()
    {
        [DictionaryId.English] =
        [
            ("E", 54004), ("S", 44112), ("A", 39401), ("I", 32876), ("R", 32267), ("O", 29204), ("N", 25866), ("T", 25167),
            ("L", 24573), ("D", 19247), ("U", 18093), ("C", 15538), ("G", 14120), ("P", 13966), ("M", 13885), ("H", 11976),
            ("B", 11144), ("Y", 9678), ("K", 8268), ("F", 7260), ("W", 6198), ("V", 4370), ("Z", 2679), ("J", 1656),
            ("X", 1588), ("Q", 797),
        ],
        [DictionaryId.Dutch] =
        [
            ("E", 56892), ("A", 28972), ("T", 26894), ("S", 24953), ("O", 24713), ("N", 23380), ("R", 23152), ("I", 22242),
            ("L", 18828), ("D", 14932), ("K", 14917), ("G", 13369), ("P", 13043), ("U", 11667), ("M", 10286), ("B", 9362),
            ("J", 6964), ("F", 6137), ("V", 6049), ("H", 5760), ("W", 5321), ("C", 5267), ("Z", 4074), ("Y", 1260),
            ("X", 804), ("Q", 228),
        ],
        [DictionaryId.French] =
        [
            ("E", 57062), ("A", 45034), ("S", 32605), ("I", 31126), ("R", 29579), ("T", 24838), ("O", 22442), ("N", 20366),
            ("U", 18648), ("L", 17484), ("C", 14081), ("P", 10598), ("M", 10359), ("D", 9514), ("G", 8674), ("B", 8611),
            ("F", 6167), ("H", 5554), ("V", 5341), ("Z", 4962), ("Y", 2369), ("X", 1795), ("Q", 1588), ("K", 1588),
            ("J", 1444), ("W", 372),
        ],
        [DictionaryId.German] =
        [
            ("E", 59485), ("T", 32495), ("S", 29814), ("R", 27706), ("N", 27544), ("A", 24637), ("L", 20491), ("I", 18703),
            ("U", 14421), ("G", 12822), ("H", 12680), ("O", 11844), ("B", 11585), ("K", 11143), ("M", 11082), ("P", 9093),
            ("D", 8814), ("F", 8511), ("C", 7087), ("Z", 5601), ("Ä", 4763), ("W", 3845), ("Ü", 3149), ("Ö", 2946),
            ("V", 2237), ("Y", 925), ("J", 921), ("X", 777), ("Q", 396),
        ],
        [DictionaryId.Italian] =
        [
            ("A", 58704), ("I", 54650), ("E", 39166), ("O", 37544), ("R", 34312), ("T", 26459), ("S", 25416), ("N", 22468),
            ("L", 21357), ("C", 18575), ("M", 13233), ("U", 12685), ("P", 12069), ("D", 11563), ("V", 10891), ("G", 10307),
            ("B", 8151), ("F", 7010), ("Z", 3798), ("H", 1687), ("Q", 352),
        ],
        [DictionaryId.Spanish] =
        [
            ("A", 89191), ("E", 61215), ("R", 41079), ("O", 40968), ("S", 40090), ("I", 31758), ("N", 26936), ("L", 25884),
            ("C", 20485), ("T", 20223), ("D", 19579), ("U", 17093), ("M", 15617), ("P", 12587), ("B", 11622), ("G", 8732),
            ("V", 6308), ("H", 5727), ("J", 5694), ("F", 5528), ("Z", 4487), ("Y", 1687), ("Q", 1259), ("X", 903),
        ],
    };

    /// <summary>
    /// Makes one string per char, "AE" becoming "A" and "E", to compare with Symbol.Letter. A
    /// digraph such as "(CH)" would fall apart into four entries here.
    /// </summary>
    private static string[] Letters(string letters) => [.. letters.Select(char.ToString)];
}
