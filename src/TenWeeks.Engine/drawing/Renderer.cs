using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace TenWeeks.Engine;

/// <summary>
/// Draws the stage into a surface that keeps its pixels between frames. It compares each frame's items with those of
/// the frame before and repaints only where they differ, so no widget has to say that it changed.
/// </summary>
public sealed class Renderer
{
    /// <summary>
    /// Draws what was listed once, or the rows of it from <paramref name="top"/> down, which fill the canvas from its
    /// first row.
    /// </summary>
    internal delegate void OnceDrawing(SKCanvas canvas, Action<(Exception Error, Graphic Owner)> failed, int top = 0);

    private const int MostPatches = 12;

    // Only large solid items are worth looking under; a few of them hide most of what is hidden.
    private const float SmallestCover = 64 * 64;
    private const int MostCovers = 8;

    private readonly StageWalker walker = new();
    private readonly List<Rect> patches = [];
    private readonly Dictionary<Graphic, int> indexBefore = [];
    private readonly List<Rect> solids = [];
    private readonly HashSet<int> hidden = [];
    private List<DrawItem> items = [];
    private List<DrawItem> itemsBefore = [];
    private (int Width, int Height, Color Margin) surfaceBefore;
    private long deadline;
    private Pixels? target;

    /// <summary>
    /// How long a frame waits at most for pictures that are still being rasterised. An item whose pixels are not ready
    /// by then is stretched from another size, or left out, and drawn once they are. Without a limit every frame is
    /// complete.
    /// </summary>
    public TimeSpan PictureWait { get; init; } = Timeout.InfiniteTimeSpan;

    /// <summary>Whether pictures that are on the stage, shown or covered, are still being rasterised.</summary>
    public static bool IsCatchingUp => RunState.Of<RasterCache>().IsCatchingUp;

    /// <summary>Brings the surface up to date, and returns the areas that changed: none for a still frame.</summary>
    public IReadOnlyList<Rect> Draw(SKCanvas canvas, int width, int height)
    {
        var cache = RunState.Of<RasterCache>();
        var stage = Stage.FitIn(width, height);
        var view = Matrix3x2.CreateScale(stage.Size / Stage.Size) * Matrix3x2.CreateTranslation(stage.Position);
        cache.BeginFrame();
        var margin = Collect(Scenes.Roots, view, stage);
        FindChanges();

        // Covered ones too, so that what a wipe or a dialog hides is ready when it goes.
        foreach (ref var item in CollectionsMarshal.AsSpan(items))
        {
            if (Painter.UsesPixels(item))
                cache.Want(item);
        }

        deadline = PictureWait == Timeout.InfiniteTimeSpan ? long.MaxValue
            : Stopwatch.GetTimestamp() + (long)(PictureWait.TotalSeconds * Stopwatch.Frequency);

        // Read once a frame, as asking for them costs as much as turning a small picture.
        target = Pixels.Of(canvas.Surface);
        if (surfaceBefore != (width, height, margin))
        {
            surfaceBefore = (width, height, margin);
            canvas.Clear(margin.ToSkia());
            Repaint(canvas, stage, margin, cache);
            patches.Clear();
            patches.Add(new Rect(0, 0, width, height));
        }
        else
        {
            foreach (var patch in patches)
                Repaint(canvas, patch, margin, cache);
        }

        cache.KeepWithinBudget(width * height);
        return patches;
    }

    /// <summary>Draws one object and its descendants, or else the whole stage, to fill a canvas of its own.</summary>
    internal void DrawOnce(SKCanvas canvas, int width, int height, Node? subject) =>
        PrepareOnce(width, height, subject)(canvas, failure => Log.Exception(failure.Error, failure.Owner));

    /// <summary>
    /// Lists what <see cref="DrawOnce"/> would draw, and returns the drawing, which may run on any thread as the
    /// items are copies and sprites never change. It hands over what went wrong instead of logging it.
    /// </summary>
    /// <param name="fromVectors">Draws each sprite straight onto the canvas, which keeps no pixels of its own but may
    /// differ from the screen by a shade along edges.</param>
    internal OnceDrawing PrepareOnce(int width, int height, Node? subject, bool fromVectors = false)
    {
        var whole = new Rect(0, 0, width, height);
        var area = subject?.Rect ?? Stage.Rect;
        var view = Matrix3x2.CreateTranslation(-area.Position) * Matrix3x2.CreateScale(whole.Size / area.Size);
        Collect(subject == null ? Scenes.Roots : [subject], view, whole);
        var listed = items.Select(item => item with { RasterSize = item.SizeOnScreen }).ToList();

        // Each picture is let go once it is drawn, or never rasterised: a print is several screens large, and so are its
        // largest pictures.
        return (canvas, failed, top) =>
        {
            var pixels = Pixels.Of(canvas.Surface);
            var shown = new Rect(0, top, width, canvas.DeviceClipBounds.Height);
            var shift = Matrix3x2.CreateTranslation(0, -top);
            canvas.Save();
            canvas.ClipRect(new Rect(0, -top, width, height).ToSkia());
            canvas.Clear(SKColors.White);
            foreach (var listedItem in listed)
            {
                if (!listedItem.Bounds.Overlaps(shown))
                    continue;
                var item = top == 0
                    ? listedItem
                    : listedItem with { Matrix = listedItem.Matrix * shift, Clip = Shifted(listedItem.Clip) };
                int depth = canvas.SaveCount;
                try
                {
                    if (fromVectors)
                        Painter.DrawDirectly(canvas, item);
                    else
                        DrawAndLetGo(canvas, item, failed, pixels, whole);
                }
                catch (Exception e)
                {
                    failed((e, item.Owner));
                }
                finally
                {
                    canvas.RestoreToCount(depth);
                }
            }

            canvas.Restore();

            Clip? Shifted(Clip? clip) =>
                clip == null ? null : clip with { Outer = Shifted(clip.Outer), Matrix = clip.Matrix * shift };
        };
    }

    private static void DrawAndLetGo(
        SKCanvas canvas, in DrawItem item, Action<(Exception Error, Graphic Owner)> failed, Pixels? target, Rect area)
    {
        using var cache = new RasterCache { Failed = failed };
        Painter.Draw(canvas, item, Painter.UsesPixels(item) ? cache.Get(item) : null, target, area);
    }

    /// <summary>Lists this frame's items, and returns the colour for the window's margins.</summary>
    private Color Collect(IEnumerable<Node> roots, Matrix3x2 view, Rect visible)
    {
        (items, itemsBefore) = (itemsBefore, items);
        items.Clear();
        var margin = Backdrop.Default;
        foreach (ref var place in CollectionsMarshal.AsSpan(walker.Walk(roots, view)))
        {
            foreach (var component in place.Node.ComponentSpan)
            {
                if (component is Backdrop { Enabled: true } backdrop && place.Alpha >= 1)
                    margin = backdrop.Color;
                if (component is not Graphic { Enabled: true, Color.A: > 0 } graphic || graphic.ToItem(place) is not { } item)
                    continue;

                var bounds = new Rect(Vector2.Zero, item.Size).Inflated(item.Sprite.Bleed).Transformed(item.Matrix);
                bounds = bounds.Inflated(2).Intersect(item.Clip?.Bounds ?? visible).RoundedOut().Intersect(visible);
                if (!bounds.IsEmpty && item.Size is { X: > 0, Y: > 0 })
                    items.Add(WithRaster(item with { Bounds = bounds }, view));
            }
        }

        return margin;
    }

    // While something changes size or colour its old pixels are stretched or tinted. At rest it is rasterised again.
    private DrawItem WithRaster(in DrawItem item, in Matrix3x2 view)
    {
        if (!indexBefore.TryGetValue(item.Owner, out int index))
        {
            var laidOut = Vector2.Max(Vector2.One, Vector2.Round(item.Size * new Vector2(view.M11, view.M22)));
            return item with { RasterSize = laidOut, HueIsRasterised = true };
        }

        var before = itemsBefore[index];
        bool atRest = before.Size == item.Size && before.Matrix.X == item.Matrix.X && before.Matrix.Y == item.Matrix.Y;
        return item with
        {
            RasterSize = atRest || before.Sprite != item.Sprite ? item.SizeOnScreen : before.RasterSize,
            HueIsRasterised = before.Hue == item.Hue,
        };
    }

    private void FindChanges()
    {
        patches.Clear();
        int highest = -1;
        foreach (ref var item in CollectionsMarshal.AsSpan(items))
        {
            bool wasThere = indexBefore.Remove(item.Owner, out int index);
            if (wasThere && index > highest && itemsBefore[index] == item)
            {
                highest = index;
                continue;
            }

            AddPatch(item.Bounds);
            if (wasThere)
                AddPatch(itemsBefore[index].Bounds);
        }

        foreach (int gone in indexBefore.Values)
            AddPatch(itemsBefore[gone].Bounds);
        indexBefore.Clear();
        for (int i = 0; i < items.Count; i++)
            indexBefore[items[i].Owner] = i;
    }

    private void AddPatch(Rect area)
    {
        for (int i = patches.Count - 1; i >= 0; i--)
        {
            if (patches.Count < MostPatches && !patches[i].Overlaps(area))
                continue;
            area = area.Union(patches[i]);
            patches.RemoveAt(i);
            i = patches.Count;
        }

        patches.Add(area);
    }

    private bool IsHidden(Rect shown)
    {
        foreach (var solid in solids)
        {
            if (solid.Contains(shown))
                return true;
        }

        return false;
    }

    private TimeSpan WaitLeft() => deadline == long.MaxValue
        ? Timeout.InfiniteTimeSpan
        : TimeSpan.FromSeconds(Math.Max(0, deadline - Stopwatch.GetTimestamp()) / (double)Stopwatch.Frequency);

    private void Repaint(SKCanvas canvas, Rect area, Color background, RasterCache cache)
    {
        var all = CollectionsMarshal.AsSpan(items);

        // From the front: whatever lies wholly under a solid item above it cannot show, and is not drawn. Nothing under the
        // first item that covers the whole area can show.
        hidden.Clear();
        solids.Clear();
        int first = all.Length - 1;
        for (; first >= 0; first--)
        {
            ref var item = ref all[first];
            if (!item.Bounds.Overlaps(area))
                continue;
            if (IsHidden(item.Bounds.Intersect(area)))
            {
                hidden.Add(first);
                continue;
            }

            var solid = Painter.SolidArea(item, cache).Intersect(area);
            if (solid.Contains(area))
                break;
            if (!solid.IsEmpty && solid.Width * solid.Height > SmallestCover && solids.Count < MostCovers)
                solids.Add(solid);
        }

        canvas.Save();
        canvas.ClipRect(area.ToSkia());
        if (first < 0)
            canvas.Clear(background.ToSkia());
        for (int i = Math.Max(first, 0); i < all.Length; i++)
        {
            ref var item = ref all[i];
            if (!item.Bounds.Overlaps(area) || hidden.Contains(i))
                continue;
            if (!Painter.UsesPixels(item))
            {
                Painter.Draw(canvas, item, null);
                continue;
            }

            if (cache.Get(item, WaitLeft()) is { } raster)
            {
                Painter.Draw(canvas, item, raster, target, area);
                continue;
            }

            // Unequal to its finished self, so that its area is painted again when its pixels come. A plate is drawn
            // afresh meanwhile.
            if (item.Sprite is Plate)
                Painter.Draw(canvas, item, null);
            else if (cache.StandIn(item) is { } standIn)
                Painter.Draw(canvas, item with { RasterSize = standIn.Size }, standIn);
            item = item with { IsUnfinished = true };
        }

        canvas.Restore();
    }
}
