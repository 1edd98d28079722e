namespace Tavrin.Solver;

/// <summary>One character at one position of a <see cref="TernaryTree"/>. Links lead to other nodes; 0 is none.</summary>
internal struct Node
{
    internal char data;

    internal bool isEnd;

    /// <summary>The lower and the higher characters at the same position, as steps from this node; 0 for none.</summary>
    /// <remarks>
    /// They lie in this node's row, which holds each character at most once: a step fits in a byte however large the tree,
    /// and a node needs less room than with their indices.
    /// </remarks>
    internal sbyte left, right;

    /// <summary>The next position of the words that have this character.</summary>
    internal int eq;
}
