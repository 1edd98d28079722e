namespace Tavrin;

/// <summary>The realtime database.</summary>
public sealed class Database : Component
{
    public void GetListener(string path, Action<JsonNode?> listener)
    {
    }

    /// <summary>The paths of the database.</summary>
    public static class Reference
    {
        public const string Cfg = "Cfg/android";
    }
}
