/*
 * Gives text tests a stage on a headless device, with a fake clock that moves when Step is called.
 * The fonts are registered once for all tests, while the icon, the device and the stage are set up
 * anew for each. Show puts an object in the top left corner and runs a frame, after which its size
 * can be read, and Ink draws the result to find where the pixels are. Errors are gathered from the
 * log and checked at the very end.
 */
using Microsoft.Extensions.Time.Testing;

namespace Zintaro.Stage.Tests;

/// <summary>An empty stage with the game's fonts and one red icon. An error in the log fails the test.</summary>
public abstract class TextBench : IDisposable
{
    private readonly FakeTimeProvider theClock = new();
    private readonly List<string> theErrors = [];

    static TextBench()
    {
        Register(FontWeight.Bold, italic: false, "Bold");
        Register(FontWeight.Black, italic: false, "Black");
        Register(FontWeight.Bold, italic: true, "BoldItalic");
    }

    protected TextBench()
    {
        var icon = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><path d="M0 0h8v8H0z" fill="red"/></svg>"""u8;
        // A span can't be captured by a lambda, so the bytes are copied to an array, from which
        // each call opens a stream of its own.
        var bytes = icon.ToArray();
        RichText.Sprites = [new Sprite(() => new MemoryStream(bytes))];
        // Listens before the stage starts, so that errors from starting it count too.
        Log.Written += OnLog;
        World.Start(Window = new HeadlessDevice { Clock = theClock });
        World.Resize(1080, 1920);
    }

    protected HeadlessDevice Window { get; }

    public void Dispose()
    {
        World.Stop();
        Log.Written -= OnLog;
        GC.SuppressFinalize(this);
        // Comes last, because a failed assertion throws and would otherwise leave the stage
        // running and the handler attached for the next test.
        Assert.Empty(theErrors);
    }

    protected T Show<T>(T item) where T : SceneObject
    {
        item.Anchor = Anchor.TopLeft;
        World.Root.Add(item);
        Step();
        return item;
    }

    protected void Step(double seconds = 0.01)
    {
        theClock.Advance(TimeSpan.FromSeconds(seconds));
        World.Step();
    }

    protected void Send(params InputEvent[] inputs)
    {
        foreach (var input in inputs)
        {
            Input.Send(input);
            // A frame after each input lets the stage deal with it before the next one comes.
            Step();
        }
    }

    /// <summary>Draws the stage, and gives the bounds of the pixels that have a colour, or any but the background's.</summary>
    protected static SKRectI Ink(SKColor? color = null)
    {
        // Ink beyond the top left 800 × 300 pixels of the stage isn't seen.
        using var bitmap = new SKBitmap(800, 300);
        using var surface = SKSurface.Create(bitmap.PeekPixels());
        World.Draw(surface);
        // Turns each matching pixel into a square of its own and joins them; index 1605 is column
        // 5 of row 2. A colour has to match exactly, so blended edges don't count. If nothing
        // matches, the result is the empty rectangle.
        return bitmap.Pixels.Index()
            .Where(pixel => color is null ? pixel.Item != SKColors.Black : pixel.Item == color)
            .Select(pixel => SKRectI.Create(pixel.Index % bitmap.Width, pixel.Index / bitmap.Width, 1, 1))
            .DefaultIfEmpty()
            .Aggregate(SKRectI.Union);
    }

    private static void Register(FontWeight weight, bool italic, string name)
    {
        using var file = File.OpenRead(Path.Combine(AppContext.BaseDirectory, "Fonts", $"Nunito-{name}.ttf"));
        Fonts.Register(weight, italic, file);
    }

    private void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            theErrors.Add(message);
    }
}
