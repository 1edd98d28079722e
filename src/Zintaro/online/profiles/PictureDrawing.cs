namespace Tavrin;

/// <summary>Draws profile pictures.</summary>
public static class PictureDrawing
{
    private static readonly SKSamplingOptions theSampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>Fills the circle in a square with a picture, which is far cheaper than clipping one to it.</summary>
    public static void DrawDisc(this Painter painter, Texture texture, SKRect square)
    {
        if (texture.IsDisposed)
            return;

        var fit = SKMatrix.CreateScaleTranslation(
            square.Width / texture.Width, square.Height / texture.Height, square.Left, square.Top);
        using var shader = texture.Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, theSampling, fit);
        var paint = painter.Fill(SKColors.White);
        paint.Shader = shader;
        painter.Canvas.DrawOval(square, paint);
        paint.Shader = null;
    }
}
