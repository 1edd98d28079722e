namespace Tavrin;

/// <summary>Golden waves that run out from the disc this object covers, and leave a halo that stands still.</summary>
public sealed class Ripple : SceneObject
{
    private const float HaloWidth = 24;
    private const float WaveReach = 110;
    private const int Waves = 3;

    /// <summary>From 0, before the first wave, to 1 when all is at rest.</summary>
    public float Amount { get; set => SetLook(ref field, value); }

    protected override void Draw(Painter painter)
    {
        var halo = HaloWidth * Ease.OutCubic(Math.Clamp(Amount * 3 - 0.5f, 0, 1));
        DrawRing(painter, 0, halo, 0.32f);
        DrawRing(painter, halo, halo, 0.15f);
        for (var wave = 1; wave <= Waves; wave++)
        {
            var age = (Amount * (Waves + 2) - wave) / 2;
            if (age is > 0 and < 1)
                DrawRing(painter, WaveReach * Ease.OutQuad(age), 8, 0.6f * (1 - age));
        }
    }

    private void DrawRing(Painter painter, float distance, float width, float alpha)
    {
        var radius = (Size.X + width) / 2 + distance;
        if (width > 0)
            painter.Canvas.DrawCircle(Size / 2, radius, painter.Stroke(Theme.Gold.Faded(alpha), width));
    }
}
