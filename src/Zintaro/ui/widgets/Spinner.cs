namespace Tavrin;

/// <summary>A ring that turns while something is awaited.</summary>
public sealed class Spinner : Image
{
    private const float DegreesPerSec = 400;

    public Spinner() : base(Icons.Spinner) => Square = 96;

    protected override void Update() => Rotation = (Rotation + DegreesPerSec * Time.Delta) % 360;
}
