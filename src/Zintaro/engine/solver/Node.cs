namespace Tavrin.Solver;

/// <summary>One character at one position of a <see cref="TernaryTree"/>. Links are indices into the tree; 0 is none.</summary>
internal struct Node
{
    internal char data;

    internal bool isEnd;

    /// <summary>The lower and the higher characters at the same position.</summary>
    internal int left, right;

    /// <summary>The next position of the words that have this character.</summary>
    internal int eq;
}
