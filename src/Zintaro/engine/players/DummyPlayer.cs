namespace Tavrin;

/// <summary>A player to edit and preview, during registration and in the profile editor.</summary>
public sealed class DummyPlayer : Player
{
    /// <summary>The name as typed so far, with nothing in its place while there is none.</summary>
    public override string DisplayName => theDisplayName ?? "";

    public void SetDisplayName(string? name) => theDisplayName = name;

    public void CopyFrom(Player player) =>
        (UserId, theTag, Loca, theDisplayName) = (player.UserId, player.Tag, player.Loca, player.DisplayName);
}
