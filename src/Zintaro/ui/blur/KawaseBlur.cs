namespace Tavrin.Renderer;

/// <summary>How strong a blur can get.</summary>
public sealed record KawaseBlurSettings
{
    public BlurMaterial BlurMaterial { get; init; } = new();

    public int BlurPasses { get; init; } = 4;

    public int DownSample { get; init; } = 4;

    public string TargetName { get; init; } = "_blurTexture";
}

/// <summary>A camera's feature that blurs all that has been drawn so far.</summary>
public sealed class KawaseBlur : IDisposable
{
    private readonly BlurRenderPass blurPass;

    public KawaseBlur() => blurPass = new BlurRenderPass("KawaseBlur", BlurSettings);

    public KawaseBlurSettings BlurSettings { get; } = new();

    /// <summary>The blurred picture, which the caller owns.</summary>
    public BlurredPicture Render(SKSurface source, SKSizeI cameraSize, SKSizeI? corner = null) =>
        blurPass.Execute(source, cameraSize, corner);

    /// <summary>The finest picture that a blur of the present strength can use.</summary>
    public SKSizeI TargetSize(SKSizeI cameraSize) => blurPass.Configure(cameraSize.Width, cameraSize.Height);

    public void Dispose() => blurPass.Dispose();
}
