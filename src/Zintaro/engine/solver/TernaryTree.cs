using System.Runtime.CompilerServices;

namespace Tavrin.Solver;

/// <summary>A dictionary in memory. A key is one <see cref="Symbol.ToChar"/> per tile, up to a 0 or its end.</summary>
public sealed class TernaryTree
{
    private const int DigraphLength = 4;

    private Node? theRoot;

    public Node? Root => theRoot;

    /// <summary>Adds the entries of a word list, and returns how many of them could not be stored.</summary>
    public int InsertWords(IEnumerable<string> entries)
    {
        Span<char> key = stackalloc char[BoardSolver.MaxWordLength + 1];
        var skipped = 0;
        foreach (var entry in entries)
        {
            if (TryWriteKey(entry.AsSpan().Trim(), key))
                InsertWord(key);
            else
                skipped++;
        }

        return skipped;
    }

    // The hot paths of the build and the searches skip the unoptimised tier: the first turn would spend its time there.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void InsertWord(ReadOnlySpan<char> word)
    {
        Node? node = null;
        ref var link = ref theRoot;
        for (var i = 0; i < word.Length && word[i] != 0; i++)
        {
            var character = word[i];
            while ((node = link ??= new Node(character)).data != character)
                link = ref character < node.data ? ref node.left : ref node.right;

            link = ref node.eq;
        }

        node?.isEnd = true;
    }

    public bool Search(ReadOnlySpan<char> word)
    {
        var (node, isEnd) = (theRoot, false);
        for (var i = 0; i < word.Length && word[i] != 0; i++)
            isEnd = StepNode(node, word[i], out node);

        return isEnd;
    }

    /// <summary>Walks on by one character: true when a word ends with it. The next root is null when none goes on.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool StepNode(Node? root, char data, out Node? nextRoot)
    {
        while (root is not null && root.data != data)
            root = data < root.data ? root.left : root.right;

        nextRoot = root?.eq;
        return root is { isEnd: true };
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool TryWriteKey(ReadOnlySpan<char> entry, Span<char> key)
    {
        var length = 0;
        for (var i = 0; i < entry.Length; i++)
        {
            var character = entry[i];
            if (character == '(')
            {
                character = i + DigraphLength <= entry.Length ? Symbol.ToChar(entry.Slice(i, DigraphLength)) : '\0';
                i += DigraphLength - 1;
            }
            else if (!char.IsUpper(character))
            {
                // In a key, lower case would pass for a digraph.
                return false;
            }

            if (character == 0 || length == BoardSolver.MaxWordLength)
                return false;

            key[length++] = character;
        }

        key[length] = '\0';
        return true;
    }
}
