using System.Runtime.InteropServices;
using SkiaSharp;

namespace TenWeeks.Engine;

/// <summary>
/// Draws the stage into a surface that keeps its pixels between frames. It compares each frame's items with those of
/// the frame before and repaints only where they differ, so no widget has to say that it changed.
/// </summary>
public sealed class Renderer
{
    private const int MostPatches = 12;

    private readonly StageWalker walker = new();
    private readonly List<Rect> patches = [];
    private readonly Dictionary<Graphic, int> indexBefore = [];
    private List<DrawItem> items = [];
    private List<DrawItem> itemsBefore = [];
    private (int Width, int Height, Color Margin) surfaceBefore;

    /// <summary>Brings the surface up to date, and returns the areas that changed: none for a still frame.</summary>
    public IReadOnlyList<Rect> Draw(SKCanvas canvas, int width, int height)
    {
        var cache = RunState.Of<RasterCache>();
        var stage = Stage.FitIn(width, height);
        var view = Matrix3x2.CreateScale(stage.Size / Stage.Size) * Matrix3x2.CreateTranslation(stage.Position);
        cache.BeginFrame();
        var margin = Collect(Scenes.Roots, view, stage);
        FindChanges();
        foreach (ref var item in CollectionsMarshal.AsSpan(items))
            cache.Touch(item);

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
    internal void DrawOnce(SKCanvas canvas, int width, int height, Node? subject)
    {
        using var cache = new RasterCache();
        var whole = new Rect(0, 0, width, height);
        var area = subject?.Rect ?? Stage.Rect;
        var view = Matrix3x2.CreateTranslation(-area.Position) * Matrix3x2.CreateScale(whole.Size / area.Size);
        Collect(subject == null ? Scenes.Roots : [subject], view, whole);
        foreach (ref var item in CollectionsMarshal.AsSpan(items))
            item = item with { RasterSize = item.SizeOnScreen };
        Repaint(canvas, whole, Color.White, cache);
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

    private void Repaint(SKCanvas canvas, Rect area, Color background, RasterCache cache)
    {
        var all = CollectionsMarshal.AsSpan(items);

        // Nothing under the topmost item that covers the whole area can show.
        int first = all.Length - 1;
        while (first >= 0 && !(all[first].Bounds.Contains(area) && Painter.SolidArea(all[first], cache).Contains(area)))
            first--;

        canvas.Save();
        canvas.ClipRect(area.ToSkia());
        if (first < 0)
            canvas.Clear(background.ToSkia());
        foreach (ref var item in all[Math.Max(first, 0)..])
        {
            if (item.Bounds.Overlaps(area))
                Painter.Draw(canvas, item, cache);
        }

        canvas.Restore();
    }
}
