namespace Tavrin.Renderer;

/// <summary>A blur's result: the top-left corner of this size of an image, which may be larger.</summary>
public readonly record struct BlurredPicture(SKImage Image, SKSizeI Size) : IDisposable
{
    public SKRect Area => SKRect.Create(Size.Width, Size.Height);

    public void Dispose() => Image.Dispose();
}
