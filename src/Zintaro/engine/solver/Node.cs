namespace Tavrin.Solver;

/// <summary>One character at one position of a <see cref="TernaryTree"/>.</summary>
public sealed class Node(char data)
{
    internal readonly char data = data;

    /// <summary>The lower and the higher characters at the same position.</summary>
    internal Node? left, right;

    /// <summary>The next position of the words that have this character.</summary>
    internal Node? eq;

    internal bool isEnd;
}
