using System.Numerics;
using SkiaSharp;
using Tavrin.Renderer;

namespace Zintaro.Tests;

public sealed class OverlayTests : UITest
{
    private static IEnumerable<T> Open<T>() where T : Popup => World.Root.Descendants<T>().Where(popup => popup.IsShown);

    [Fact]
    public void BlocksNestAndExtraUnblocksDoNoHarm()
    {
        var indicators = new List<int>();
        Action block = Overlay.BlockUI, unblock = Overlay.UnblockUI;
        foreach (var step in (Action[])[block, block, unblock, unblock, unblock, block, unblock])
        {
            step();
            indicators.Add(Open<WaitIndicator>().Count());
        }

        Assert.Equal([1, 1, 1, 0, 0, 1, 0], indicators);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMessageOpenedWhileBlockedCanBeAnswered(bool isQueueTaken)
    {
        if (isQueueTaken)
            new WindowPopup().Open(queued: true);
        using var block = Overlay.BlockAutoUnblockUI();
        var answer = Ask();
        Click(Open<MessagePopup>().Single().ButtonContainer.Children[1]);
        Assert.Equal(1, Await(answer));
        Send(new KeyPress(Key.Escape));
        Assert.Single(Open<WaitIndicator>());
    }

    [Fact]
    public void AQuestionThatIsDismissedOrLosesItsSceneStillEnds()
    {
        var (dismissed, lost) = (Ask(), Ask());
        Send(new KeyPress(Key.Escape));
        Play(1);
        Assert.Equal((-1, false), (Await(dismissed), lost.IsCompleted));
        UI.Destroy();
        Assert.Equal(-1, Await(lost));
    }

    [Fact]
    public void TheGlassStaysBeneathTheTopPopupUntilTheLastHasClosed()
    {
        var glass = UI.OverlayCanvas.Glass;
        var lower = Overlay.ShowAlert("", "");
        Play(1);
        var upper = Overlay.ShowAlert("", "");
        Play(0.04);
        Assert.Equal([lower, glass, upper], UI.OverlayCanvas.Children);
        upper.Hide();
        Play(1);
        Assert.Equal((0, 1), (glass.SiblingIndex, glass.LastValue));
        lower.Hide();
        Play(1);
        Assert.False(glass.Active || Cameras.Shared.Overlay.Enabled);
    }

    // A camera twice the picture's size gets targets no finer than the picture. The later passes work a little coarser than the
    // first ones, and never coarser than a full blur's.
    [Theory]
    [InlineData(0, 400, 400, 285)]
    [InlineData(0, 800, 400, 400)]
    [InlineData(0.5f, 400, 160, 114)]
    [InlineData(0.5f, 800, 320, 228)]
    [InlineData(1, 400, 100, 100)]
    public void TheBlurShrinksAndSmearsAsItGrows(float progress, int cameraWidth, int firstWidth, int width)
    {
        World.Resize(1080, 1920);
        using var source = HalfPainted(SKColors.White);
        var blur = new KawaseBlur { BlurSettings = { BlurMaterial = { Progress = progress, Offset = 4 * progress } } };
        var camera = new SKSizeI(cameraWidth, cameraWidth / 10);
        using var blurred = blur.Render(source, camera);
        using var result = SKBitmap.FromImage(blurred.Image);
        Assert.Equal((firstWidth, width), (Math.Min(blur.TargetSize(camera).Width, 400), blurred.Size.Width));
        Assert.Equal(progress > 0, result.GetPixel(width / 2 - 3, 2).Red > 0);
    }

    // The widths at which each strength smeared an edge across a window when every pass worked at the strength's own
    // resolution: however the passes are laid out, the fade must look as it did.
    [Theory]
    [InlineData(0.34f, 16)]
    [InlineData(0.45f, 24)]
    [InlineData(0.6f, 40)]
    [InlineData(0.8f, 66)]
    [InlineData(1, 95)]
    public void EachStrengthSmearsAnEdgeAsFarAsItAlwaysHas(float progress, int width)
    {
        World.Resize(1080, 1920);
        using var source = HalfPainted(SKColors.White);
        var blur = new KawaseBlur { BlurSettings = { BlurMaterial = { Progress = progress, Offset = 7 * progress } } };
        using var blurred = blur.Render(source, new SKSizeI(400, 40));
        using var window = SKSurface.Create(new SKImageInfo(400, 40));
        window.Canvas.DrawImage(blurred.Image, blurred.Area, SKRect.Create(400, 40), new SKSamplingOptions(SKFilterMode.Linear));
        using var pixels = SKBitmap.FromImage(window.Snapshot());
        Assert.InRange(Smeared(pixels), width * 0.9, width * 1.1);
    }

    // Every frame of a fade shows the glass's own strength, not a blur kept from an earlier frame.
    [Fact]
    public void TheGlassBlursEachFrameOfItsFadeAsStronglyAsItHasCome()
    {
        World.Resize(540, 960);
        UI.UICanvas.Add(new Paint { Shade = SKColors.Black, RightHalf = SKColors.White });
        Overlay.ShowAlert("", "").Position = new Vector2(0, 30000);
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        var widths = new List<int>();
        for (var frame = 0; frame < 16; frame++)
        {
            Play(0.02);
            World.Draw(surface);
            using var pixels = SKBitmap.FromImage(surface.Snapshot());
            widths.Add(Smeared(pixels));
        }

        var fading = widths.TakeWhile(width => width < widths[^1]).ToList();
        var growing = fading.Zip(fading.Skip(1)).All(pair => pair.First < pair.Second);
        Assert.True(fading.Count > 8 && growing, string.Join(' ', widths));

        // At rest as far as a full blur at half the design's size, about 48 pixels, a little enlarged by the glass.
        Assert.InRange(widths[^1], 44, 54);
    }

    [Fact]
    public void TheBlurDrawsEachPictureAnewOnTheTargetsThatItKeeps()
    {
        World.Resize(1080, 1920);
        var blur = new KawaseBlur { BlurSettings = { BlurMaterial = { Progress = 1, Offset = 4 } } };
        using var red = HalfPainted(SKColors.Red);
        using var blue = HalfPainted(SKColors.Blue);
        using var first = blur.Render(red, red.Canvas.DeviceClipBounds.Size);
        using var second = blur.Render(blue, blue.Canvas.DeviceClipBounds.Size);
        using var firstPixels = SKBitmap.FromImage(first.Image);
        using var secondPixels = SKBitmap.FromImage(second.Image);

        // The picture that the first caller still holds is not overwritten by the second blur.
        Assert.Equal((255, 0), (firstPixels.GetPixel(90, 5).Red, firstPixels.GetPixel(90, 5).Blue));
        Assert.Equal((0, 255), (secondPixels.GetPixel(90, 5).Red, secondPixels.GetPixel(90, 5).Blue));
    }

    // A fade shrinks the blur within targets that an earlier, fainter blur filled: none of that may show at the new edges.
    [Fact]
    public void AStrongerBlurInTheKeptTargetsShowsNothingOfAFainterOne()
    {
        World.Resize(1080, 1920);
        var blur = new KawaseBlur();
        var material = blur.BlurSettings.BlurMaterial;
        using var red = Painted(SKColors.Red);
        using var blue = Painted(SKColors.Blue);
        (material.Progress, material.Offset) = (0.2f, 1);
        blur.Render(red, red.Canvas.DeviceClipBounds.Size).Dispose();
        (material.Progress, material.Offset) = (1, 4);
        using var blurred = blur.Render(blue, blue.Canvas.DeviceClipBounds.Size);
        using var pixels = SKBitmap.FromImage(blurred.Image);

        // Also the row and column beyond, which a smooth drawing of the picture reads.
        var reddest = Enumerable.Range(0, blurred.Size.Width + 1)
            .SelectMany(x => Enumerable.Range(0, blurred.Size.Height + 1), (x, y) => pixels.GetPixel(x, y).Red).Max();
        Assert.Equal((100, 10, 0), (blurred.Size.Width, blurred.Size.Height, reddest));
    }

    // The blur's picture is premultiplied: its tint must darken it as a modulating colour filter did, a translucent one too.
    [Theory]
    [InlineData(0xFF9C8CBE)]
    [InlineData(0x809C8CBE)]
    public void TheBlurIsTintedAsAModulatingColourFilterWouldTintIt(uint tint)
    {
        using var source = Painted(new SKColor(0xFFE0C040));
        var blur = new KawaseBlur { BlurSettings = { BlurMaterial = { Progress = 1, Offset = 4, Tint = new SKColor(tint) } } };
        using var blurred = blur.Render(source, source.Canvas.DeviceClipBounds.Size);
        using var filter = SKColorFilter.CreateBlendMode(new SKColor(tint), SKBlendMode.Modulate);
        using var plain = source.Snapshot();
        var (drawn, wanted) = (OverBlack(blurred.Image, blurred.Area, null), OverBlack(plain, plain.Info.Rect, filter));
        Assert.True(Math.Abs(drawn.Red - wanted.Red) <= 2 && Math.Abs(drawn.Green - wanted.Green) <= 2
            && Math.Abs(drawn.Blue - wanted.Blue) <= 2, $"{drawn} for {wanted}");
    }

    [Fact]
    public void TheGlassBlursAgainOnlyWhenWhatLiesBehindItChanges()
    {
        var behind = UI.UICanvas.Add(new Paint { Shade = SKColors.Red });
        var popup = Overlay.ShowAlert("", "");
        Play(1);
        using var surface = SKSurface.Create(new SKImageInfo(108, 192));
        var corner = () => DrawnPixel(surface, 4, 4);
        var red = corner();

        // A change that nobody reported stays unseen, so the blur was kept; one that was reported shows at once.
        behind.Shade = SKColors.Blue;
        popup.Position = new Vector2(3, 0);
        Play(0.04);
        Assert.Equal(red, corner());
        behind.Invalidate();
        var blue = corner();
        Assert.True(blue.Blue > blue.Red && red.Red > red.Blue);
    }

    // While the glass fades in, what moves behind it is drawn smaller in every frame, in the corner of a surface kept from before.
    [Fact]
    public void TheGlassShowsTheLatestOfAMovingSceneToItsEdges()
    {
        World.Resize(108, 192);
        var behind = UI.UICanvas.Add(new Paint { Shade = SKColors.Red });
        Overlay.ShowAlert("", "");
        using var surface = SKSurface.Create(new SKImageInfo(108, 192));
        Play(0.02);
        DrawnPixel(surface, 107, 191);
        behind.Shade = SKColors.Blue;
        behind.Invalidate();
        Play(0.2);

        var corner = DrawnPixel(surface, 107, 191);
        Assert.True(corner is { Red: 0, Blue: > 0 }, $"{corner}");
    }

    // A window one pixel high or wide still has a picture behind the glass, however coarse the blur draws it.
    [Theory]
    [InlineData(108, 1)]
    [InlineData(1, 192)]
    [InlineData(1, 1)]
    public void TheGlassOverAWindowOfOnePixelShowsWhatLiesBehind(int width, int height)
    {
        World.Resize(width, height);
        UI.UICanvas.Add(new Paint { Shade = SKColors.Red });
        Overlay.ShowAlert("", "").Position = new Vector2(0, 30000);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        foreach (var _ in Enumerable.Range(0, 12))
        {
            Play(0.03);
            var pixel = DrawnPixel(surface, width - 1, height - 1);
            Assert.True(pixel is { Red: > 100, Blue: < 100 }, $"{pixel} at {Cameras.Shared.Overlay.Blur!.BlurSettings.BlurMaterial.Progress}");
        }
    }

    // The tint comes with the blurred picture, which is kept: every frame of both fades shows the tint of its own strength, and
    // the frame that the glass goes shows the scene itself.
    [Fact]
    public void EachFrameOfTheFadesIsTintedAsStronglyAsTheGlassHasCome()
    {
        World.Resize(108, 192);
        UI.UICanvas.Add(new Paint { Shade = SKColors.White });
        var popup = Overlay.ShowAlert("", "");
        popup.Position = new Vector2(0, 30000);
        using var surface = SKSurface.Create(new SKImageInfo(108, 192));
        var glass = UI.OverlayCanvas.Glass;
        for (var frame = 0; frame < 40 && (frame < 20 || glass.Active); frame++)
        {
            if (frame == 20)
                popup.Hide();
            Play(0.02);
            var (drawn, tint) = (DrawnPixel(surface, 54, 96), SKColors.White.Mix(glass.Color, glass.LastValue));
            int[] off = [drawn.Red - tint.Red, drawn.Green - tint.Green, drawn.Blue - tint.Blue];
            Assert.True(off.All(channel => Math.Abs(channel) <= 2), $"frame {frame} at {glass.LastValue}: {drawn} for {tint}");
        }

        Assert.False(glass.Active);
        Assert.Equal(SKColors.White, DrawnPixel(surface, 54, 96));
    }

    [Fact]
    public void ReadyingTheGlassWhileOneIsOpenLeavesItBlurring()
    {
        World.Resize(108, 192);
        var behind = UI.UICanvas.Add(new Paint { Shade = SKColors.Red });
        Overlay.ShowAlert("", "");
        Play(0.1);
        using var surface = SKSurface.Create(new SKImageInfo(108, 192));
        var red = DrawnPixel(surface, 4, 4);

        // The picture goes through the blur that the open glass shares, on the very targets that the glass's picture came from.
        BlurredGlass.Prepare(surface, Cameras.Shared.Overlay.Blur!);
        Assert.Equal(red, DrawnPixel(surface, 4, 4));
        behind.Shade = SKColors.Blue;
        behind.Invalidate();
        var blue = DrawnPixel(surface, 4, 4);
        Assert.True(blue.Blue > blue.Red && red.Red > red.Blue, $"{red} then {blue}");
    }

    // The glass and its blur keep what they draw on for the next popup, which must show the scene as it is then, to its edges,
    // from the first frame of its fade.
    [Theory]
    [InlineData(108, 192)]
    [InlineData(216, 96)]
    public void APopupOpenedLaterShowsTheSceneAsItIsThen(int width, int height)
    {
        World.Resize(108, 192);
        var behind = UI.UICanvas.Add(new Paint { Shade = SKColors.Red });
        var first = Overlay.ShowAlert("", "");
        first.Position = new Vector2(0, 30000);
        Play(1);
        using (var before = SKSurface.Create(new SKImageInfo(108, 192)))
            Assert.True(DrawnPixel(before, 4, 4) is { Red: > 100, Blue: < 60 });
        first.Hide();
        Play(1);
        Assert.False(UI.OverlayCanvas.Glass.Active);

        World.Resize(width, height);
        behind.Shade = SKColors.Blue;
        behind.Invalidate();
        Overlay.ShowAlert("", "").Position = new Vector2(0, 30000);
        Play(0.02);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(4, 4), (width - 1, height - 1)])
        {
            var pixel = DrawnPixel(surface, x, y);
            Assert.True(pixel is { Red: < 60, Blue: > 100 }, $"{pixel} at {x}, {y}");
        }
    }

    [Fact]
    public void APopupThatAnotherCoversIsBlurredBehindTheGlass()
    {
        World.Resize(108, 192);
        UI.UICanvas.Add(new Paint { Shade = SKColors.Black });
        Overlay.ShowAlert("", "");
        Play(1);
        using var surface = SKSurface.Create(new SKImageInfo(108, 192));
        var alone = DrawnPixel(surface, 54, 96);
        var upper = Overlay.ShowAlert("", "");
        upper.Position = new Vector2(0, 3000); // out of the way of the pixel that is read
        Play(1);
        var covered = DrawnPixel(surface, 54, 96);

        // The glass moved in front of the lower popup, so its kept picture of what lies behind no longer holds.
        Assert.Equal(SKColors.White, alone);
        Assert.True(covered.Red > 100, $"the lower popup is gone from behind the glass: {covered}");
    }

    private static SKSurface Painted(SKColor color)
    {
        var surface = SKSurface.Create(new SKImageInfo(400, 40));
        surface.Canvas.Clear(color);
        return surface;
    }

    private static SKSurface HalfPainted(SKColor right)
    {
        var surface = SKSurface.Create(new SKImageInfo(400, 40));
        surface.Canvas.Clear(SKColors.Black);
        surface.Canvas.DrawRect(200, 0, 200, 40, new SKPaint { Color = right });
        return surface;
    }

    // The middle of a picture drawn over black, so that what it lets through shows as it would in the window.
    private static SKColor OverBlack(SKImage image, SKRect area, SKColorFilter? filter)
    {
        using var surface = SKSurface.Create(new SKImageInfo(8, 8));
        surface.Canvas.Clear(SKColors.Black);
        using var paint = new SKPaint { ColorFilter = filter };
        surface.Canvas.DrawImage(image, area, SKRect.Create(8, 8), new SKSamplingOptions(SKFilterMode.Linear), paint);
        using var pixels = SKBitmap.FromImage(surface.Snapshot());
        return pixels.GetPixel(4, 4);
    }

    private static SKColor DrawnPixel(SKSurface surface, int x, int y)
    {
        World.Draw(surface);
        using var pixels = SKBitmap.FromImage(surface.Snapshot());
        return pixels.GetPixel(x, y);
    }

    // How many pixels of the middle row lie well between the colours at its two ends, once an edge between them is smeared.
    private static int Smeared(SKBitmap pixels)
    {
        var row = pixels.Height / 2;
        var (low, high) = ((int)pixels.GetPixel(0, row).Red, (int)pixels.GetPixel(pixels.Width - 1, row).Red);
        var margin = (high - low) / 10f;
        return Enumerable.Range(0, pixels.Width).Count(x => pixels.GetPixel(x, row).Red > low + margin
            && pixels.GetPixel(x, row).Red < high - margin);
    }

    private static Task<int> Ask() => Overlay.ShowMessageAsync(
        "Title", "Body", Overlay.WindowIcon.None, true, [new("A", () => Assert.Fail()), new("B", () => Assert.Fail())], true);

    private sealed class Paint : SceneObject
    {
        public SKColor Shade { get; set; }

        public SKColor? RightHalf { get; init; }

        protected override void Draw(Painter painter)
        {
            painter.Canvas.DrawRect(Bounds, painter.Fill(Shade));
            if (RightHalf is { } right)
            {
                var half = SKRect.Create(Bounds.MidX, Bounds.Top, Bounds.Width / 2, Bounds.Height);
                painter.Canvas.DrawRect(half, painter.Fill(right));
            }
        }
    }
}
