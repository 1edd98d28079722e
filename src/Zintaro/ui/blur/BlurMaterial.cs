namespace Tavrin.Renderer;

/// <summary>The shader of one blur pass: the mean of four samples at the corners of a square.</summary>
public sealed class BlurMaterial
{
    private const string Source = """
        uniform shader _MainTex;
        uniform float _Offset;

        half4 main(float2 p) {
            float2 d = float2(_Offset, -_Offset);
            return (_MainTex.eval(p + d.xx) + _MainTex.eval(p + d.xy) + _MainTex.eval(p + d.yx) + _MainTex.eval(p + d.yy)) / 4;
        }
        """;

    private static readonly SKRuntimeEffect theEffect =
        SKRuntimeEffect.CreateShader(Source, out var errors) ?? throw new InvalidOperationException(errors);

    // Kept from pass to pass: only the picture and the reach change.
    private readonly SKRuntimeEffectUniforms theUniforms = new(theEffect);
    private readonly SKRuntimeEffectChildren theChildren = new(theEffect);
    private readonly SKPaint thePaint = new() { BlendMode = SKBlendMode.Src };

    /// <summary>How far the blur has come, from 0 to 1.</summary>
    public float Progress { get; set; }

    /// <summary>The reach of the samples, in pixels of the target at the design's size.</summary>
    public float Offset { get; set; }

    /// <summary>Fills a target with a picture, through the shader, at a share of the full reach.</summary>
    public void Blit(SKImage source, SKSurface target, SKSizeI size, float reach)
    {
        var fit = SKMatrix.CreateScale((float)size.Width / source.Width, (float)size.Height / source.Height);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        using var texture = source.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling, fit);
        theUniforms["_Offset"] = Offset * reach * World.PixelsPerUnit;
        theChildren["_MainTex"] = texture;
        using var shader = theEffect.ToShader(theUniforms, theChildren);
        thePaint.Shader = shader;
        target.Canvas.DrawPaint(thePaint);
        thePaint.Shader = null;
        theChildren["_MainTex"] = null;
    }
}
