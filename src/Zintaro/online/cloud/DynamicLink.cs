namespace Tavrin;

/// <summary>Invitation links.</summary>
public sealed class DynamicLink : Component
{
    public void Initialize()
    {
    }
}
