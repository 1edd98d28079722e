namespace Tavrin.Renderer;

/// <summary>The shader of one blur pass: the mean of four samples at the corners of a square.</summary>
public sealed class BlurMaterial
{
    // The samples keep to the part of the picture that holds this blur, which ends where the kept target may go on.
    private const string Source = """
        uniform shader _MainTex;
        uniform float _Offset;
        uniform float2 _Lowest;
        uniform float2 _Highest;
        uniform half4 _Tint;

        half4 eval(float2 p) {
            return _MainTex.eval(clamp(p, _Lowest, _Highest));
        }

        half4 main(float2 p) {
            float2 d = float2(_Offset, -_Offset);
            return (eval(p + d.xx) + eval(p + d.xy) + eval(p + d.yx) + eval(p + d.yy)) / 4 * _Tint;
        }
        """;

    private static readonly SKRuntimeEffect theEffect =
        SKRuntimeEffect.CreateShader(Source, out var errors) ?? throw new InvalidOperationException(errors);

    private static readonly SKSamplingOptions theSampling = new(SKFilterMode.Linear);

    // Kept from pass to pass: only the picture and the reach change.
    private readonly SKRuntimeEffectUniforms theUniforms = new(theEffect);
    private readonly SKRuntimeEffectChildren theChildren = new(theEffect);
    private readonly SKPaint thePaint = new() { BlendMode = SKBlendMode.Src };

    /// <summary>How far the blur has come, from 0 to 1.</summary>
    public float Progress { get; set; }

    /// <summary>The reach of the samples, in pixels of the target at the design's size.</summary>
    public float Offset { get; set; }

    /// <summary>
    /// The colour that the last pass multiplies the picture by. Laid on there, where the picture is small, it spares whoever
    /// shows the picture a colour filter over the whole window; a smooth sampling of the tinted picture gives the same.
    /// </summary>
    public SKColor Tint { get; set; } = SKColors.White;

    /// <summary>
    /// Fills the top-left corner of a target with the top-left corner of a picture, through the shader, at a share of the full
    /// reach, multiplied by a tint. One more row and column take the edge's colours, so that whoever samples the corner smoothly
    /// finds nothing older.
    /// </summary>
    public void Blit(SKImage source, SKSizeI sourceSize, SKSurface target, SKSizeI size, float reach, SKColor tint)
    {
        var scale = new SKPoint((float)size.Width / sourceSize.Width, (float)size.Height / sourceSize.Height);
        using var texture = source.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, theSampling, SKMatrix.CreateScale(scale.X, scale.Y));
        theUniforms["_Offset"] = Offset * reach * World.PixelsPerUnit;

        // The picture's colours are premultiplied, so the tint is too, as a colour filter that modulates would take it.
        var alpha = tint.Alpha / 255f;
        theUniforms["_Tint"] = new[] { tint.Red / 255f * alpha, tint.Green / 255f * alpha, tint.Blue / 255f * alpha, alpha };

        // Half a pixel of the picture in from its edges: a smooth sample there reads no pixel beyond them.
        theUniforms["_Lowest"] = new[] { scale.X / 2, scale.Y / 2 };
        theUniforms["_Highest"] = new[] { size.Width - scale.X / 2, size.Height - scale.Y / 2 };
        theChildren["_MainTex"] = texture;
        using var shader = theEffect.ToShader(theUniforms, theChildren);
        thePaint.Shader = shader;
        var canvas = target.Canvas;
        var saved = canvas.Save();
        canvas.ClipRect(SKRect.Create(size.Width + 1, size.Height + 1));
        canvas.DrawPaint(thePaint);
        canvas.RestoreToCount(saved);
        thePaint.Shader = null;
        theChildren["_MainTex"] = null;
    }
}
