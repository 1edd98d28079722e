namespace Tavrin;

/// <summary>Draws profile pictures.</summary>
public static class PictureDrawing
{
    private static readonly SKSamplingOptions theSampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>Fills the circle in a square with a picture, which is far cheaper than clipping one to it.</summary>
    public static void DrawDisc(this Painter painter, Texture texture, SKRect square) =>
        painter.DrawRounded(texture, square, square.Width / 2);

    public static void DrawRounded(this Painter painter, Texture texture, SKRect square, float radius)
    {
        if (texture.IsDisposed)
            return;

        var fit = SKMatrix.CreateScaleTranslation(
            square.Width / texture.Width, square.Height / texture.Height, square.Left, square.Top);
        using var shader = texture.Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, theSampling, fit);
        var paint = painter.Fill(SKColors.White);
        paint.Shader = shader;
        painter.Canvas.DrawRoundRect(square, radius, radius, paint);
        paint.Shader = null;
    }
}
