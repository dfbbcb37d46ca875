/*
 * Draws small scenes through the Renderer and checks the pixels, the areas it reports as redrawn
 * and the size of its picture cache. The constructor puts a black root in the scene, and each
 * drawing test hangs its nodes below it. The private Draw methods paint over a bitmap that keeps
 * the previous frame, so a wrong patch leaves stale pixels behind. ColorsAt draws first and then
 * reads colours at points on the stage. The print tests write a PNG in bands and decode it again.
 */
using SkiaSharp;

namespace TenWeeks.Engine.Tests;

public sealed class RendererTests : EngineTest
{
    // A quarter of the stage's size.
    private const int Width = 512;
    private const int Height = 384;

    /// <summary>
    /// Lives through a whole test: a patched frame repaints only part of it and relies on the rest
    /// being there from the frame before.
    /// </summary>
    private readonly SKBitmap screen = new(Width, Height);
    private readonly Renderer renderer = new();
    private readonly Node root = new Node("Root").With(new Image(new Plate(Color.Black)));

    public RendererTests() => Scenes.Add(root);

    private static Sprite Flag => Resources.LoadSprite(Fixture("flag"))!;

    [Fact]
    public void A_patched_frame_equals_a_full_repaint()
    {
        // A fixed seed makes the same scene and the same changes on each run, as long as the order
        // of the calls to random stays the same.
        var random = new Random(3);
        // ToList builds the nodes once. Left lazy, the query would add new nodes to the root each
        // time it was read.
        var nodes = Enumerable.Range(0, 24)
            .Select(i => root.Add(Thing(i).At(Next(1800), Next(1300), 100 + Next(500), 100 + Next(400))))
            .ToList();
        Action<Node>[] changes =
        [
            node => node.Offset += new Vector2(Next(80) - 40, Next(80) - 40),
            node => node.Active = !node.Active,
            node => node.Alpha = Math.Min(1, Next(2)),
            node => node.Scale = new Vector2(0.5f + Next(1)),
            node => node.Rotation = random.Next(3) * 20,
            node => node.MoveToFront(),
            node => node.MoveToBack(),
            node => node.GetAll<Graphic>().First().Color = new Color(Next(1), Next(1), 1),
        ];

        for (int round = 0; round < 60; round++)
        {
            // Between 1 and 20 changes fall in one round, so patches are tested both alone and
            // overlapping.
            for (int i = 0; i <= round % 20; i++)
                changes[random.Next(changes.Length)](nodes[random.Next(nodes.Count)]);
            // Nothing changes between the two frames. The second gives a picture that was not
            // ready for the first a chance to arrive.
            Draw();
            Draw();
            using var whole = SKBitmap.Decode(CaptureStage());

            // Smoothed edges come out a shade apart where a patch cuts through a curve.
            var gaps = screen.Bytes.Zip(whole.Bytes, (a, b) => Math.Abs(a - b)).Where(gap => gap > 8).ToList();
            // The gaps are counted in bytes, four to a pixel: at most 500 of the 786,432 in the
            // frame may differ by more than 8.
            Assert.InRange(gaps.Count, 0, 500);
            Assert.DoesNotContain(gaps, gap => gap > 80);
        }

        float Next(float most) => random.NextSingle() * most;
    }

    [Fact]
    public void A_still_frame_draws_nothing_and_a_change_draws_only_its_area()
    {
        // In window pixels each thing is a quarter of this: the second starts at (100, 100) and is
        // 83.25 by 54.25, which rounds up to the 84 by 55 expected below.
        root.Add(Enumerable.Range(0, 5).Select(i => Thing(i).At(i * 400, 400, 333, 217)));
        Draw();
        Assert.Empty(Draw());

        root.Children[1].Active = false;
        // Exactly one patch may be drawn. The four extra pixels on each side leave room for
        // smoothed edges.
        Assert.True(new Rect(100, 100, 84, 55).Inflated(4).Contains(Assert.Single(Draw())));
        Assert.Empty(Draw());
    }

    [Fact]
    public void A_picture_keeps_its_proportions_and_takes_tint_and_opacity()
    {
        var node = root.Add(new Node("Flag").At(0, 0, 400, 400).With(new Image(Flag) { Color = Color.Hex(0x80FF00) }));
        // The flag is wider than it is high, so the point near the top of the square shows the
        // black root. Its left part is red and its right part white: tinted, red keeps only 80 of
        // the tint's 80FF00, and white takes all of it.
        Assert.Equal(["000000", "800000", "80FF00"], ColorsAt((100, 50), (100, 200), (300, 200)));

        node.Get<Image>().Color = Color.White;
        node.Mirrored().Faded(0.2f);
        // Mirroring swaps the red and the white. An opacity of 0.2 over black leaves 0.2 * 255 =
        // 51, which is 33 in hexadecimal.
        Assert.Equal(["333333", "330000"], ColorsAt((100, 200), (300, 200)));
    }

    /// <summary>
    /// The four signs stand for top left, top right, bottom left and bottom right. A clockwise fill
    /// starts at the top middle, so a quarter covers the top right only and three quarters leave
    /// the top left empty.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.FromLeft, 0.5f, "X.X.")]
    [InlineData(FillMethod.FromRight, 0.5f, ".X.X")]
    [InlineData(FillMethod.FromBottom, 0.5f, "..XX")]
    [InlineData(FillMethod.Clockwise, 0.25f, ".X..")]
    [InlineData(FillMethod.Clockwise, 0.75f, ".XXX")]
    public void A_fill_shows_its_share(FillMethod method, float amount, string quarters)
    {
        var image = new Image(new Plate(Color.White)) { FillMethod = method, FillAmount = amount };
        root.Add(new Node("Bar").At(0, 0, 400, 400).With(image));
        var colors = ColorsAt((100, 100), (300, 100), (100, 300), (300, 300));
        Assert.Equal(quarters, string.Concat(colors.Select(color => color == "FFFFFF" ? 'X' : '.')));
    }

    [Fact]
    public void Masks_cut_inside_one_another()
    {
        // The sheet reaches 500 beyond the disc on each side, so only the masks can bound it.
        var disc = new Node("Disc") { new Node("Sheet").Inset(-500).With(new Image(new Plate(Color.White))) };
        root.Add(new Node("Half") { disc.At(0, 0, 400, 400).With(new Mask(Plate.Round)) }.At(0, 0, 200, 900).With(new Mask()));
        // The first point is inside both masks. The second is in the half but about 255 from the
        // disc's centre, beyond its radius of 200. The third is in the disc but right of the
        // half's edge at 200.
        Assert.Equal(["FFFFFF", "000000", "000000"], ColorsAt((100, 200), (20, 20), (300, 200)));
    }

    [Fact]
    public void A_broken_picture_is_logged_and_the_rest_is_drawn()
    {
        root.Add(new Node("Broken").With(new Image(Resources.LoadSprite(Fixture("broken")))));
        root.Add(new Node("Flag").With(new Image(Flag)));
        Assert.Equal(["FF0000"], ColorsAt((100, 768)));
        // Taking the errors also keeps Dispose from failing the test over them.
        Assert.NotEmpty(TakeErrors());
    }

    [Fact]
    public void A_picture_that_is_not_ready_in_time_comes_a_frame_later_and_is_stretched_while_the_window_resizes()
    {
        // Hides the field of the same name. With no time to wait, a frame goes out without any
        // picture that is still being rasterised.
        var renderer = new Renderer { PictureWait = TimeSpan.Zero };
        var gate = new Gated(Color.Hex(0x2060C0));
        root.Add(new Node("Slow").At(0, 0, 400, 400).With(new Image(gate)));

        Draw(renderer, screen);
        // Window pixel (50, 50) is stage point (200, 200), the middle of the picture, where the
        // root still shows through. The mask drops the alpha byte and leaves RRGGBB.
        Assert.Equal("000000", $"{(uint)screen.GetPixel(50, 50) & 0xFFFFFF:X6}");
        gate.Open.Set();
        // The time limit turns a picture that never arrives into a failed test, not a hang.
        Assert.True(SpinWait.SpinUntil(() => !Renderer.IsCatchingUp, TimeSpan.FromSeconds(10)));
        var patches = Draw(renderer, screen);
        Assert.Contains(patches, patch => patch.Contains(new Vector2(50, 50)));
        Assert.Equal("2060C0", $"{(uint)screen.GetPixel(50, 50) & 0xFFFFFF:X6}");

        // At a new size its new pixels are not ready either, and the old ones stand in.
        gate.Open.Reset();
        using var larger = new SKBitmap(Width * 2, Height * 2);
        Draw(renderer, larger);
        Assert.Equal("2060C0", $"{(uint)larger.GetPixel(100, 100) & 0xFFFFFF:X6}");
        // Lets go any Paint still waiting at the gate, which would otherwise block for good.
        gate.Open.Set();
    }

    [Theory]
    [InlineData(512, 384)]
    [InlineData(2048, 1536)]
    public void The_pictures_kept_stay_within_a_budget_that_follows_the_window_size(int width, int height)
    {
        using var window = new SKBitmap(width, height);
        var renderer = new Renderer();
        var page = new Image();
        root.Add(new Node("Page").With(page));
        // The highest amount seen, since the cache may hold less again by the last round.
        long most = 0;
        for (int i = 0; i < 30; i++)
        {
            // The path's width differs in each round, so each needs a new picture and the cache
            // keeps filling.
            page.Sprite = new Shape($"M0 0H{100 + i}V100H0Z", Color.White);
            Draw(renderer, window);
            long kept = RunState.Of<RasterCache>().Bytes;
            Assert.InRange(kept, 1, RasterCache.BudgetFor(width * height));
            most = Math.Max(most, kept);
        }

        // A large window keeps more than the least that any window may.
        if (4L * width * height * RasterCache.ScreensInBudget > RasterCache.SmallestBudget)
            Assert.True(most > RasterCache.SmallestBudget);
    }

    [Fact]
    public void A_print_drawn_in_bands_equals_one_drawn_whole()
    {
        var random = new Random(5);
        foreach (int i in Enumerable.Range(0, 12))
        {
            var place = (random.Next(1700), random.Next(1200), 200 + random.Next(400), 150 + random.Next(300));
            var thing = root.Add(Thing(i).At(place.Item1, place.Item2, place.Item3, place.Item4));
            thing.Rotation = random.Next(4) * 15;
        }

        // Both prints below use this one prepared drawing, so they can differ only by their bands.
        var draw = renderer.PrepareOnce(Width, Height, null, fromVectors: true);
        using var whole = Print(Height);
        // Bands of 37 rows do not divide 384 evenly: ten full ones leave a last band of 14.
        using var banded = Print(37);
        Assert.Equal((Width, Height), (banded.Width, banded.Height));

        // Smoothed edges come out a shade apart where the library cuts a large shape to a small canvas.
        var gaps = whole.Bytes.Zip(banded.Bytes, (a, b) => Math.Abs(a - b)).Where(gap => gap > 8).ToList();
        Assert.InRange(gaps.Count, 0, 500);
        Assert.DoesNotContain(gaps, gap => gap > 80);

        SKBitmap Print(int bandRows)
        {
            using var png = new MemoryStream();
            // A picture that fails ends the test at once, where it would otherwise be missing from
            // both prints and go unnoticed.
            Capture.WritePng(png, Width, Height, (canvas, top) => draw(canvas, failure => throw failure.Error, top), bandRows);
            return SKBitmap.Decode(png.ToArray());
        }
    }

    [Fact]
    public void A_png_keeps_see_through_colours()
    {
        var colour = new SKColor(200, 40, 90, 100);
        using var png = new MemoryStream();
        Capture.WritePng(png, 300, 70, (canvas, top) =>
        {
            using var paint = new SKPaint { Color = colour };
            // Each band's canvas starts at its own row 0, so the band's first row is taken off. In
            // the band that starts at row 32 the rectangle begins at -22.
            canvas.DrawRect(0, 10 - top, 150, 50, paint);
        }, bandRows: 16);

        using var picture = SKBitmap.Decode(png.ToArray());
        Assert.Equal(0, picture.GetPixel(20, 5).Alpha);
        Assert.Equal(0, picture.GetPixel(200, 30).Alpha);
        var inside = picture.GetPixel(20, 30);
        Assert.Equal(colour.Alpha, inside.Alpha);
        // Skia holds colours multiplied by their alpha, which loses a little: 200 at alpha 100 is
        // kept as 78 and comes back as 199.
        Assert.All(new[] { (inside.Red, colour.Red), (inside.Green, colour.Green), (inside.Blue, colour.Blue) },
            pair => Assert.InRange(pair.Item1 - pair.Item2, -2, 2));
    }

    private static List<Rect> Draw(Renderer renderer, SKBitmap window)
    {
        using var surface = Capture.SurfaceOver(window);
        return [.. renderer.Draw(surface.Canvas, window.Width, window.Height)];
    }


    /// <summary>
    /// Gives five kinds of content in turn, without a place, which the caller sets. The masked kind
    /// holds a flag 50 larger on each side than its node, so a mask that fails to cut shows.
    /// </summary>
    private static Node Thing(int kind) => (kind % 5) switch
    {
        0 => new Node("Plate").With(new Image(new Plate(Color.Hex(0xF6B93B), 30, Color.Hex(0x22345C), 6, drop: 8))),
        1 => new Node("Picture").With(new Image(Flag)),
        2 => new Node("Text").With(new Label(Reading, 60) { Text = "¿Quién <b>ganó</b>?", Color = Color.White }),
        3 => new Node("Shape").With(new Image(new Shape("M0 0H90L40 70Z", Color.White, Color.Hex(0x1F7A55), 8))),
        _ => new Node("Masked") { new Node("Inside").Inset(-50).With(new Image(Flag)) }.With(new Mask(40)),
    };

    private static byte[] CaptureStage()
    {
        using var capture = new Capture(Width, Height);
        return capture.Render().ToPng();
    }

    private List<Rect> Draw()
    {
        using var surface = Capture.SurfaceOver(screen);
        return [.. renderer.Draw(surface.Canvas, Width, Height)];
    }

    /// <summary>A flat picture that cannot be rasterised until it is let through.</summary>
    private sealed class Gated(Color color) : Sprite
    {
        public ManualResetEventSlim Open { get; } = new();

        /// <summary>
        /// Holds up whichever thread rasterises the picture until Open is set, so a renderer that
        /// waited for it would never finish the frame.
        /// </summary>
        internal override void Paint(SKCanvas canvas, Vector2 size)
        {
            Open.Wait();
            using var paint = new SKPaint { Color = color.ToSkia() };
            canvas.DrawRect(0, 0, size.X, size.Y, paint);
        }
    }

    private List<string> ColorsAt(params (int X, int Y)[] stagePoints)
    {
        Draw();
        // Stage points are divided by 4 to give window pixels: (100, 200) is read at (25, 50).
        return [.. stagePoints.Select(point => $"{(uint)screen.GetPixel(point.X / 4, point.Y / 4) & 0xFFFFFF:X6}")];
    }
}
