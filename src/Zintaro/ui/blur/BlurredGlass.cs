using Tavrin.Renderer;

namespace Tavrin;

/// <summary>A pane over the whole window that shows what lies behind it blurred, tinted and a little enlarged.</summary>
public sealed class BlurredGlass : SceneObject
{
    public SKColor Color { get; init; } = Theme.GlassTint;

    public float Offset { get; init; } = 0.5f;

    public float Zoom { get; init; } = 0.1f;

    public float LastValue { get; private set => SetLook(ref field, value); }

    public void SetValue(float value) => LastValue = value;

    protected override void Draw(Painter painter)
    {
        if (LastValue <= 0 || Cameras.Shared.Overlay is not { Enabled: true, Blur: { } blur })
            return;
        BlurMaterial material = blur.BlurSettings.BlurMaterial;
        (material.Progress, material.Offset) = (LastValue, Offset * LastValue);
        using var blurred = blur.Render(painter.Surface);

        var growth = Size * Zoom * LastValue / 2;
        using var tint = SKColorFilter.CreateBlendMode(SKColors.White.Mix(Color, LastValue), SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = tint, BlendMode = SKBlendMode.Src };
        painter.Canvas.DrawImage(blurred, SKRect.Inflate(Bounds, growth.X, growth.Y), new SKSamplingOptions(SKFilterMode.Linear), paint);
    }
}
