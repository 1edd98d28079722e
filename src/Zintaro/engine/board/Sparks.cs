namespace Tavrin;

/// <summary>Specks of light that fly out from points around this object's middle, slow down and shrink away.</summary>
public sealed class Sparks : SceneObject
{
    private const float LifeInSec = 0.6f;
    private const float EmitIntervalInSec = 0.07f;

    private static readonly SKColor[] theColors = [Theme.Gold, Theme.Gold, Theme.White, Theme.Mint];

    private readonly List<Spark> theSparks = [];
    private double theNextEmitTime;

    /// <summary>How far the sparks fly at most.</summary>
    public float Reach { get; init; } = 150;

    /// <summary>While set, sparks keep coming from the middle; clearing it removes them all.</summary>
    public bool IsPlaying
    {
        get;
        set
        {
            if (field && !value)
                theSparks.Clear();
            SetLook(ref field, value);
        }
    }

    public void Burst(Vector2 origin, int count = 7)
    {
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = float.SinCosPi(2 * (i + Random.Shared.NextSingle()) / count);
            var way = new Vector2(cos, sin) * Reach * float.Lerp(0.65f, 1, Random.Shared.NextSingle());
            theSparks.Add(new Spark(origin, way, theColors[Random.Shared.Next(theColors.Length)], Time.GameTime));
        }
    }

    protected override void Update()
    {
        if (IsPlaying && Time.GameTime >= theNextEmitTime)
        {
            theNextEmitTime = Time.GameTime + EmitIntervalInSec;
            Burst(Vector2.Zero, 1);
        }

        if (theSparks.Count > 0)
            Invalidate();
        theSparks.RemoveAll(spark => spark.Age >= 1);
    }

    protected override void Draw(Painter painter)
    {
        foreach (var spark in theSparks)
        {
            var place = Size / 2 + spark.Origin + spark.Way * Ease.OutCubic(spark.Age);
            painter.Canvas.DrawCircle(place, 12 * (1 - Ease.InCubic(spark.Age)), painter.Fill(spark.Color));
        }
    }

    private readonly record struct Spark(Vector2 Origin, Vector2 Way, SKColor Color, double BirthTime)
    {
        /// <summary>From 0 at its birth to 1 at its end.</summary>
        public float Age => Math.Min(1, (float)(Time.GameTime - BirthTime) / LifeInSec);
    }
}
