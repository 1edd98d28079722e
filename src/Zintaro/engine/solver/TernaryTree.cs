using System.Buffers;
using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tavrin.Solver;

/// <summary>
/// A dictionary in memory. A key is one <see cref="Symbol.ToChar"/> per tile, up to a 0 or its end. A position is an index
/// into the tree, 0 for none.
/// </summary>
/// <remarks>
/// The tree is built whole, from its keys in order, so that the characters that may follow a node lie side by side and
/// their tree is balanced. That lets a count find the next node by its character's bit (<see cref="Trie"/>), without a walk.
/// </remarks>
public sealed class TernaryTree
{
    /// <summary>The characters that a key may hold, in the order of their codes.</summary>
    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZclrÄÖÜ";

    private const int DigraphLength = 4;
    private const int BitsPerSymbol = 6;
    private const int UnusedBits = 64 - BitsPerSymbol * BoardSolver.MaxWordLength;

    /// <summary>The sort puts the keys in order by this many bits at a time, the lowest first.</summary>
    private const int DigitBits = 14;

    /// <summary>Three such digits hold the seven symbols of a key.</summary>
    private const int Digits = 3;

    /// <summary>The buckets of every digit.</summary>
    private const int SortBuckets = Digits << DigitBits;

    private const ulong EachByte = 0x0101010101010101;

    private static readonly byte[] theSymbols = SymbolTable();

    /// <summary>For each number of characters in a row, where each one's lower and higher neighbours in its balanced tree lie.</summary>
    private static readonly Shape[] theShapes = Shapes();

    /// <summary>Index 0 stands for none: a walk that runs into it finds nothing.</summary>
    private readonly Node[] theNodes;

    /// <summary>For each node, the bits of the characters that follow it, where they start, and whether a word ends there.</summary>
    private readonly ulong[] theTrie;

    private int theRoot;

    /// <summary>An empty tree.</summary>
    public TernaryTree()
        : this(0)
    {
    }

    private TernaryTree(int nodeCount)
    {
        theNodes = new Node[nodeCount + 1];
        theTrie = new ulong[nodeCount + 1];
    }

    /// <summary>The position of the first character.</summary>
    public int Root => theRoot;

    /// <summary>Index 0 holds the characters that start a word.</summary>
    internal ulong[] Trie => theTrie;

    /// <summary>Builds the tree of a word list, one entry a line in UTF-8, and tells how many entries could not be stored.</summary>
    /// <remarks>
    /// Only the tree's own arrays are new on the collected heap: the keys come from the pool, a turn's build after another.
    /// The room to sort them lives for the build alone and is not the collector's, so that a first build's arrays stay
    /// within what the collector lets a process take before it stops for a full collection.
    /// </remarks>
    public static unsafe TernaryTree Read(ReadOnlySpan<byte> lines, out int skipped)
    {
        var count = lines.Count((byte)'\n') + 1;
        var keys = ArrayPool<ulong>.Shared.Rent(count);
        var room = NativeMemory.Alloc((nuint)count * sizeof(ulong) + (SortBuckets * sizeof(int)));
        try
        {
            var read = ReadKeys(lines, keys, out skipped);
            return Lay(Sort(read, new Span<ulong>(room, read.Length), new Span<int>((ulong*)room + count, SortBuckets)));
        }
        finally
        {
            NativeMemory.Free(room);
            ArrayPool<ulong>.Shared.Return(keys);
        }
    }

    public bool Search(ReadOnlySpan<char> word)
    {
        var (node, isEnd) = (Root, false);
        for (var i = 0; i < word.Length && word[i] != 0; i++)
            isEnd = StepNode(node, word[i], out node);

        return isEnd;
    }

    /// <summary>Walks on by one character: true when a word ends with it. The next root is 0 when none goes on.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool StepNode(int root, char data, out int nextRoot)
    {
        var nodes = theNodes;
        while (root != 0 && nodes[root].data != data)
        {
            var step = data < nodes[root].data ? nodes[root].left : nodes[root].right;
            root = step == 0 ? 0 : root + step;
        }

        nextRoot = nodes[root].eq;
        return nodes[root].isEnd;
    }

    /// <summary>The trie node that follows this one with a symbol's bit, or 0 when none does.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int Child(ulong node, uint bit) => (uint)node is var children && (children & bit) != 0
        ? First(node) + BitOperations.PopCount(children & (bit - 1))
        : 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int First(ulong node) => (int)(node >> 32 & int.MaxValue);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static bool IsEnd(ulong node) => (long)node < 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static bool HasChildren(ulong node) => (uint)node != 0;

    /// <summary>The bit of a character in <see cref="Trie"/>; 0 for one that no key holds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static uint Bit(char data) => data < theSymbols.Length && theSymbols[data] is var symbol and > 0
        ? 1u << (symbol - 1)
        : 0;

    /// <summary>Each entry as one number, its first symbol highest, so that numbers sort as keys do. Empty entries are left out.</summary>
    /// <remarks>
    /// A line of plain capitals, nearly every one, is read on the way, eight bytes at once while they last; only the others
    /// go through <see cref="ReadKey"/>.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Span<ulong> ReadKeys(ReadOnlySpan<byte> lines, Span<ulong> keys, out int skipped)
    {
        var count = 0;
        skipped = 0;
        Span<char> digraph = stackalloc char[DigraphLength];
        for (var start = 0; start <= lines.Length;)
        {
            if (start + sizeof(ulong) <= lines.Length
                && ReadPlain(BinaryPrimitives.ReadUInt64LittleEndian(lines[start..]), out var plain, out var size))
            {
                if (size > 0)
                    keys[count++] = plain;

                start += size + 1;
                continue;
            }

            var (at, key, length) = (start, 0UL, 0);
            for (uint letter; at < lines.Length && (letter = lines[at] - (uint)'A') < 26; at++, length++)
                key = key << BitsPerSymbol | letter + 1;

            if (at < lines.Length && lines[at] != '\n')
            {
                var end = lines[at..].IndexOf((byte)'\n') is var rest and >= 0 ? at + rest : lines.Length;
                length = ReadKey(lines[start..end], digraph, out key);
                at = end;
            }
            else if (length > BoardSolver.MaxWordLength)
            {
                length = -1;
            }

            if (length < 0)
                skipped++;
            else if (length > 0)
                keys[count++] = key << (BitsPerSymbol * (BoardSolver.MaxWordLength - length));

            start = at + 1;
        }

        return keys[..count];
    }

    /// <summary>
    /// The key of a line of capitals that ends with a line feed within eight bytes, and how many capitals it holds; false
    /// for any other line. The bytes are the line's first eight, the first lowest.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool ReadPlain(ulong bytes, out ulong key, out int length)
    {
        // The lowest marked byte is the first line feed; those above it may be marked wrongly, and don't count.
        var lineFeeds = bytes ^ (EachByte * '\n');
        var ends = (lineFeeds - EachByte) & ~lineFeeds & (EachByte * 0x80);
        length = BitOperations.TrailingZeroCount(ends) / 8;
        var line = (1UL << (8 * length)) - 1;

        // Marked where a byte is from 'A' to 'Z': seven bits can't carry into the next byte, and the eighth rules out the rest.
        var low = bytes & (EachByte * 0x7F);
        var capitals = (low + (EachByte * (0x80 - 'A'))) & ~(low + (EachByte * (0x80 - 'Z' - 1))) & ~bytes & (EachByte * 0x80);
        if (ends == 0 || (capitals & line) != (EachByte * 0x80 & line))
        {
            key = 0;
            return false;
        }

        // A capital's low five bits are its symbol. The first goes highest: joined by twos, fours and eights, six bits each.
        var symbols = BinaryPrimitives.ReverseEndianness(bytes & (EachByte * 0x1F) & line);
        symbols = (symbols & 0x003F003F003F003F) | (symbols >> 2 & 0x0FC00FC00FC00FC0);
        symbols = (symbols & 0x00000FFF00000FFF) | (symbols >> 4 & 0x00FFF00000FFF000);
        key = ((symbols & 0xFFFFFF) | (symbols >> 8 & 0xFFFFFF000000)) >> BitsPerSymbol;
        return true;
    }

    /// <summary>The symbols of one entry, the last lowest, and how many there are; -1 for an entry that can't be stored.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int ReadKey(ReadOnlySpan<byte> line, Span<char> digraph, out ulong key)
    {
        var (length, isBroken, isPastEnd) = (0, false, false);
        key = 0;
        for (var i = 0; i < line.Length; i++)
        {
            var next = line[i];
            if (next is (byte)' ' or (byte)'\t' or (byte)'\r')
            {
                isPastEnd = length > 0;
                continue;
            }

            char character;
            if (next is >= (byte)'A' and <= (byte)'Z')
            {
                character = (char)next;
            }
            else if (next == '(' && i + DigraphLength <= line.Length)
            {
                for (var j = 0; j < DigraphLength; j++)
                    digraph[j] = (char)line[i + j];

                character = Symbol.ToChar(digraph);
                i += DigraphLength - 1;
            }
            else if (next is >= 0xC2 and <= 0xDF && i + 1 < line.Length && (line[i + 1] & 0xC0) == 0x80)
            {
                character = (char)((next & 0x1F) << 6 | line[++i] & 0x3F);
                character = char.IsUpper(character) ? character : '\0';
            }
            else
            {
                // Lower case among them: in a key it would pass for a digraph.
                character = '\0';
            }

            var symbol = character < theSymbols.Length ? theSymbols[character] : 0;
            isBroken |= symbol == 0 || length == BoardSolver.MaxWordLength || isPastEnd;
            key = key << BitsPerSymbol | (uint)symbol;
            length++;
        }

        return isBroken ? -1 : length;
    }

    /// <summary>Puts the keys in order, moving them between their room and as much beside; gives where they end up.</summary>
    /// <remarks>A digit at a time, the lowest first, each pass keeping the order of the one before.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Span<ulong> Sort(Span<ulong> keys, Span<ulong> room, Span<int> starts)
    {
        const int Buckets = 1 << DigitBits, Mask = Buckets - 1;

        // Every digit's buckets are counted in the one pass.
        starts.Clear();
        foreach (var key in keys)
        {
            starts[(int)key & Mask]++;
            starts[Buckets + ((int)(key >> DigitBits) & Mask)]++;
            starts[(2 * Buckets) + (int)(key >> (2 * DigitBits))]++;
        }

        for (var digit = 0; digit < Digits; digit++)
        {
            var next = starts.Slice(digit * Buckets, Buckets);
            var start = 0;
            foreach (ref var bucket in next)
                (bucket, start) = (start, start + bucket);

            var shift = digit * DigitBits;
            foreach (var key in keys)
                room[next[(int)(key >> shift) & Mask]++] = key;

            var sorted = room;
            room = keys;
            keys = sorted;
        }

        return keys;
    }

    /// <summary>
    /// Lays out the sorted keys a position after the other, so that the characters that follow a node are side by side
    /// in their order; then links each such row as a balanced tree. A key that comes twice is laid out once.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static TernaryTree Lay(Span<ulong> keys)
    {
        // How many nodes each depth holds, on the way leaving out the keys that came before. No key is 0. A key adds one
        // node at each depth from the first that it doesn't share with the one before to its end: marked where that starts
        // and where it stops, and added up after.
        Span<int> next = stackalloc int[BoardSolver.MaxWordLength + 2];
        var (unique, previous) = (0, 0UL);
        foreach (var key in keys)
        {
            if (key == previous)
                continue;

            next[Shared(previous, key) + 1]++;
            next[Length(key) + 1]--;
            keys[unique++] = previous = key;
        }

        keys = keys[..unique];
        next = next[..^1];
        for (var depth = 2; depth < next.Length; depth++)
            next[depth] += next[depth - 1];

        next[0] = 1;
        for (var depth = 1; depth < next.Length; depth++)
            next[depth] += next[depth - 1];

        var tree = new TernaryTree(next[^1] - 1);
        var (nodes, trie) = (tree.theNodes, tree.theTrie);
        // The nodes of the key at hand, after the trie's root: index 0 for both.
        Span<int> path = stackalloc int[BoardSolver.MaxWordLength + 1];
        previous = 0;
        foreach (var key in keys)
        {
            var length = Length(key);
            for (var depth = Shared(previous, key); depth < length; depth++)
            {
                var (node, symbol) = (next[depth]++, SymbolAt(key, depth));
                ref var parent = ref trie[path[depth]];
                parent |= (uint)parent == 0 ? (ulong)node << 32 | 1u << (symbol - 1) : 1u << (symbol - 1);
                nodes[node].data = Alphabet[symbol - 1];
                path[depth + 1] = node;
            }

            nodes[path[length]].isEnd = true;
            trie[path[length]] |= 1UL << 63;
            previous = key;
        }

        tree.Link();
        return tree;
    }

    /// <summary>Links the characters that follow each node, which lie side by side in their order, as a balanced tree.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Link()
    {
        var (nodes, trie, shapes) = (theNodes, theTrie, theShapes);
        for (var parent = 0; parent < trie.Length; parent++)
        {
            if (!HasChildren(trie[parent]))
                continue;

            var (first, count) = (First(trie[parent]), BitOperations.PopCount((uint)trie[parent]));
            var row = count * Shape.Row;

            // A character alone in its row, as most are, has no neighbours: its links are none already.
            for (var i = 0; count > 1 && i < count; i++)
            {
                nodes[first + i].left = shapes[row + i].left == Shape.None ? (sbyte)0 : (sbyte)(shapes[row + i].left - i);
                nodes[first + i].right = shapes[row + i].right == Shape.None ? (sbyte)0 : (sbyte)(shapes[row + i].right - i);
            }

            // Index 0 of the nodes stands for none, so the root's row hangs from the tree itself.
            if (parent == 0)
                theRoot = first + shapes[row + count].left;
            else
                nodes[parent].eq = first + shapes[row + count].left;
        }
    }

    /// <summary>How many symbols two keys start with in common.</summary>
    private static int Shared(ulong previous, ulong key) =>
        (BitOperations.LeadingZeroCount(previous ^ key) - UnusedBits) / BitsPerSymbol;

    private static int Length(ulong key) => BoardSolver.MaxWordLength - BitOperations.TrailingZeroCount(key) / BitsPerSymbol;

    private static int SymbolAt(ulong key, int depth) =>
        (int)(key >> (BitsPerSymbol * (BoardSolver.MaxWordLength - 1 - depth))) & ((1 << BitsPerSymbol) - 1);

    /// <summary>A row of n starts at n * <see cref="Shape.Row"/>: n entries by position, then one whose left is the root.</summary>
    /// <remarks>Indexed rather than sliced: this runs precompiled, and a slice of these would have to be compiled first.</remarks>
    private static Shape[] Shapes()
    {
        var shapes = new Shape[(Alphabet.Length + 1) * Shape.Row];
        for (var count = 1; count <= Alphabet.Length; count++)
            shapes[count * Shape.Row + count].left = Split(shapes, count * Shape.Row, 0, count - 1);

        return shapes;

        // The middle one of each part is its root, as a search halves the row.
        static byte Split(Shape[] shapes, int row, int first, int last)
        {
            if (first > last)
                return Shape.None;

            var middle = (first + last) / 2;
            shapes[row + middle] = new Shape { left = Split(shapes, row, first, middle - 1), right = Split(shapes, row, middle + 1, last) };
            return (byte)middle;
        }
    }

    private static byte[] SymbolTable()
    {
        var table = new byte[Alphabet[^1] + 1];
        for (var i = 0; i < Alphabet.Length; i++)
            table[Alphabet[i]] = (byte)(i + 1);

        return table;
    }

    /// <summary>Where a character's lower and higher neighbours lie in its row, from the row's start.</summary>
    private struct Shape
    {
        public static readonly int Row = Alphabet.Length + 1;
        public const byte None = byte.MaxValue;

        public byte left, right;
    }
}
