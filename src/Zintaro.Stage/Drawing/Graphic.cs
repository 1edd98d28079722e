namespace Zintaro.Stage;

/// <summary>An object with a colour of its own.</summary>
public abstract class Graphic(SKColor color) : SceneObject
{
    public SKColor Color { get; set => SetLook(ref field, value); } = color;
}
