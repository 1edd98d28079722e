namespace Tavrin;

/// <summary>A player found by name, and when they took that name.</summary>
public sealed record SearchResult(Player Player, long Timestamp) : IComparable<SearchResult>
{
    public int CompareTo(SearchResult? other) => other is null ? 1 : Timestamp.CompareTo(other.Timestamp);
}
