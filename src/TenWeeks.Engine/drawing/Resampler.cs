using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace TenWeeks.Engine;

/// <summary>
/// Draws pixels turned, mirrored or stretched by any matrix, with bilinear filtering and source-over blending, straight
/// into a canvas's own pixels. The drawing library takes four to five times as long for a turned picture, and a jet,
/// a sign or a head that sways is turned in every frame it moves.
/// </summary>
internal static unsafe class Resampler
{
    private const float One = 1 << 16;

    /// <summary>
    /// Draws the image so that <paramref name="toImage"/> takes each pixel of the target to the image, within the clip.
    /// False, with nothing drawn, where this way cannot: the two must be alike and the processor able.
    /// </summary>
    /// <param name="opacity">From 0 to 256.</param>
    /// <param name="occupied">Where the image has pixels that are not wholly clear; where it has none, nothing is drawn.</param>
    public static bool TryDraw(
        in Pixels target, in Pixels source, in Matrix3x2 toImage, SKRectI clip, int opacity, Occupancy? occupied = null)
    {
        if (!Avx2.IsSupported || !target.IsLike(source) || !Matrix3x2.Invert(toImage, out var toTarget))
            return false;

        // Only the rows and columns that the image can reach are visited: its texels reach half a texel beyond it.
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var (from, to) = (new Vector2(-1), new Vector2(source.Width + 1, source.Height + 1));
        foreach (var corner in (ReadOnlySpan<Vector2>)[from, new(to.X, from.Y), new(from.X, to.Y), to])
        {
            var onTarget = Vector2.Transform(corner, toTarget);
            (least, most) = (Vector2.Min(least, onTarget), Vector2.Max(most, onTarget));
        }

        clip.Intersect(SKRectI.Inflate(SKRectI.Ceiling(new SKRect(least.X, least.Y, most.X, most.Y)), 1, 1));
        clip.Intersect(new SKRectI(0, 0, target.Width, target.Height));
        if (!clip.IsEmpty)
            Draw(target, source, toImage, clip, opacity, occupied);
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Draw(Pixels target, Pixels source, Matrix3x2 toImage, SKRectI clip, int opacity, Occupancy? occupied)
    {
        uint* targetPixels = (uint*)target.Address;
        uint* texels = (uint*)source.Address;
        int targetStride = target.RowBytes / 4;
        int stride = source.RowBytes / 4;
        int width = source.Width;
        int height = source.Height;

        var lanes = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
        var full = Vector256.Create((ushort)256);
        var alpha = Vector256.Create((ushort)opacity);
        var strides = Vector256.Create(stride);
        int stepU = (int)(toImage.M11 * One);
        int stepV = (int)(toImage.M12 * One);
        var eightStepsU = Vector256.Create(stepU * 8);
        var eightStepsV = Vector256.Create(stepV * 8);

        for (int y = clip.Top; y < clip.Bottom; y++)
        {
            // Where the centre of the row's first pixel falls, less half a texel: the first of the four texels it mixes.
            float u = (toImage.M11 * 0.5f) + (toImage.M21 * (y + 0.5f)) + toImage.M31 - 0.5f;
            float v = (toImage.M12 * 0.5f) + (toImage.M22 * (y + 0.5f)) + toImage.M32 - 0.5f;
            float first = clip.Left;
            float last = clip.Right;
            Narrow(ref first, ref last, u, toImage.M11, width);
            Narrow(ref first, ref last, v, toImage.M12, height);
            int left = Math.Max(clip.Left, (int)MathF.Ceiling(first));
            int right = Math.Min(clip.Right, (int)MathF.Floor(last) + 1);
            if (left >= right)
                continue;

            var us = Vector256.Create((int)((u + (toImage.M11 * left)) * One)) + (lanes * stepU);
            var vs = Vector256.Create((int)((v + (toImage.M12 * left)) * One)) + (lanes * stepV);
            uint* row = targetPixels + ((long)y * targetStride);
            for (int x = left; x < right; x += 8, us += eightStepsU, vs += eightStepsV)
            {
                // A turned picture is mostly clear around its shape: eight pixels that mix only clear texels are skipped
                // before anything is gathered. Their texels lie between those of the first and the last, and one beyond.
                if (occupied != null)
                {
                    var (u0, v0) = (us.GetElement(0), vs.GetElement(0));
                    var (u7, v7) = (u0 + (7 * stepU), v0 + (7 * stepV));
                    var (least, most) = (Math.Min(u0, u7) >> 16, (Math.Max(u0, u7) >> 16) + 1);
                    if (!occupied.AnyIn(least, Math.Min(v0, v7) >> 16, most, (Math.Max(v0, v7) >> 16) + 1))
                        continue;
                }

                var inRow = Vector256.LessThan(lanes, Vector256.Create(right - x)).AsUInt32();
                var column = Vector256.ShiftRightArithmetic(us, 16);
                var line = Vector256.ShiftRightArithmetic(vs, 16);
                var leftIn = Within(column, width);
                var rightIn = Within(column + Vector256<int>.One, width);
                var topIn = Within(line, height);
                var bottomIn = Within(line + Vector256<int>.One, height);
                var index = (line * strides) + column;
                var topLeft = Avx2.GatherMaskVector256(default, texels, index, inRow & (leftIn & topIn).AsUInt32(), 4);
                var topRight = Avx2.GatherMaskVector256(default, texels + 1, index, inRow & (rightIn & topIn).AsUInt32(), 4);
                var bottomLeft = Avx2.GatherMaskVector256(
                    default, texels + stride, index, inRow & (leftIn & bottomIn).AsUInt32(), 4);
                var bottomRight = Avx2.GatherMaskVector256(
                    default, texels + stride + 1, index, inRow & (rightIn & bottomIn).AsUInt32(), 4);
                if ((topLeft | topRight | bottomLeft | bottomRight) == Vector256<uint>.Zero)
                    continue;

                var across = Weights(us);
                var down = Weights(vs);
                var (acrossLess, downLess) = (full - across, full - down);
                var evens = Mix(
                    Mix(Evens(topLeft), Evens(topRight), acrossLess, across),
                    Mix(Evens(bottomLeft), Evens(bottomRight), acrossLess, across),
                    downLess,
                    down);
                var odds = Mix(
                    Mix(Odds(topLeft), Odds(topRight), acrossLess, across),
                    Mix(Odds(bottomLeft), Odds(bottomRight), acrossLess, across),
                    downLess,
                    down);
                if (opacity < 256)
                {
                    evens = Scaled(evens, alpha);
                    odds = Scaled(odds, alpha);
                }

                Over(row + x, inRow, evens, odds);
            }
        }
    }

    /// <summary>
    /// Draws the image pixel for pixel with its top left corner at <paramref name="corner"/>, each colour multiplied
    /// by the hue's, within the clip. The library takes several times as long once a picture is tinted, and the map
    /// tints every state at once while its colours change. False, with nothing drawn, where this way cannot.
    /// </summary>
    /// <param name="opacity">From 0 to 256.</param>
    public static bool TryTint(in Pixels target, in Pixels source, SKPointI corner, SKRectI clip, SKColor hue, int opacity)
    {
        if (!Avx2.IsSupported || !target.IsLike(source))
            return false;
        clip.Intersect(new SKRectI(corner.X, corner.Y, corner.X + source.Width, corner.Y + source.Height));
        clip.Intersect(new SKRectI(0, 0, target.Width, target.Height));
        if (clip.IsEmpty)
            return true;

        // Each channel's share, out of 256, in the order the pixels hold them: alpha keeps only the opacity.
        int Share(byte channel) => ((channel + (channel >> 7)) * opacity + 128) >> 8;
        var (first, third) = target.Kind == SKColorType.Bgra8888 ? (hue.Blue, hue.Red) : (hue.Red, hue.Blue);
        var evens = Vector256.Create((uint)(Share(first) | (Share(third) << 16))).AsUInt16();
        var odds = Vector256.Create((uint)(Share(hue.Green) | (opacity << 16))).AsUInt16();
        Tint(target, source, corner, clip, evens, odds);
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Tint(
        Pixels target, Pixels source, SKPointI corner, SKRectI clip, Vector256<ushort> evenShares, Vector256<ushort> oddShares)
    {
        var lanes = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
        for (int y = clip.Top; y < clip.Bottom; y++)
        {
            uint* row = (uint*)(target.Address + ((long)y * target.RowBytes));
            uint* texels = (uint*)(source.Address + ((long)(y - corner.Y) * source.RowBytes)) - corner.X;
            for (int x = clip.Left; x < clip.Right; x += 8)
            {
                var inRow = Vector256.LessThan(lanes, Vector256.Create(clip.Right - x)).AsUInt32();
                var texel = Avx2.MaskLoad(texels + x, inRow);
                if (texel == Vector256<uint>.Zero)
                    continue;

                Over(row + x, inRow, Scaled(Evens(texel), evenShares), Scaled(Odds(texel), oddShares));
            }
        }
    }

    // Lays eight premultiplied pixels, split into their even and odd channels, over those of the target where the row
    // mask is set: what shows through is the target scaled by the share the new pixels leave uncovered.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Over(uint* at, Vector256<uint> inRow, Vector256<ushort> evens, Vector256<ushort> odds)
    {
        var covered = Vector256.ShiftRightLogical(odds.AsUInt32(), 16);
        var left256 = Vector256.Create(256u) - covered - Vector256.ShiftRightLogical(covered, 7);
        var uncovered = (left256 | Vector256.ShiftLeft(left256, 16)).AsUInt16();
        var under = Avx2.MaskLoad(at, inRow);
        var most = Vector256.Create((ushort)255);
        evens = Vector256.Min(most, evens + Scaled(Evens(under), uncovered));
        odds = Vector256.Min(most, odds + Scaled(Odds(under), uncovered));
        Avx2.MaskStore(at, inRow, evens.AsUInt32() | Vector256.ShiftLeft(odds.AsUInt32(), 8));
    }

    private static Vector256<int> Within(Vector256<int> at, int count) =>
        Vector256.GreaterThan(at, Vector256.Create(-1)) & Vector256.LessThan(at, Vector256.Create(count));

    // A position's fraction of a texel, from 0 to 256, in both halves of each pixel's lane.
    private static Vector256<ushort> Weights(Vector256<int> at)
    {
        var fraction = Vector256.ShiftRightLogical(at, 8) & Vector256.Create(0xFF);
        fraction += Vector256.ShiftRightLogical(fraction, 7);
        return (fraction | Vector256.ShiftLeft(fraction, 16)).AsUInt16();
    }

    // The first and third bytes of each pixel, and the second and fourth, each widened to sixteen bits.
    private static Vector256<ushort> Evens(Vector256<uint> pixels) => (pixels & Vector256.Create(0x00FF00FFu)).AsUInt16();

    private static Vector256<ushort> Odds(Vector256<uint> pixels) =>
        (Vector256.ShiftRightLogical(pixels, 8) & Vector256.Create(0x00FF00FFu)).AsUInt16();

    // Shares are out of 256, and the result is rounded; nothing overflows, as 255 * 256 + 128 fits in sixteen bits.
    private static Vector256<ushort> Mix(
        Vector256<ushort> a, Vector256<ushort> b, Vector256<ushort> ofA, Vector256<ushort> ofB) =>
        Vector256.ShiftRightLogical((a * ofA) + (b * ofB) + Vector256.Create((ushort)128), 8);

    private static Vector256<ushort> Scaled(Vector256<ushort> value, Vector256<ushort> share) =>
        Vector256.ShiftRightLogical((value * share) + Vector256.Create((ushort)128), 8);

    // Keeps the pixels x for which the texel at start + step * x, and the one after it, are not both off the image.
    private static void Narrow(ref float first, ref float last, float start, float step, int count)
    {
        if (step == 0)
        {
            if (start <= -1 || start >= count)
                (first, last) = (1, 0);
            return;
        }

        float from = (-1 - start) / step;
        float to = (count - start) / step;
        first = Math.Max(first, Math.Min(from, to));
        last = Math.Min(last, Math.Max(from, to));
    }
}

/// <summary>
/// Where a bitmap's pixels lie, read once: asking the drawing library for them costs as much as turning a small picture.
/// </summary>
/// <summary>Which blocks of an image's texels are not all clear, to be asked of any rectangle at once.</summary>
internal sealed class Occupancy
{
    private const int Shift = 3;

    private readonly int wide;
    private readonly int high;

    // How many blocks are occupied above and to the left of each corner of the grid, that corner's row and column excluded.
    private readonly int[] sums;

    private Occupancy(int wide, int high, int[] sums) => (this.wide, this.high, this.sums) = (wide, high, sums);

    public static unsafe Occupancy Of(in Pixels image)
    {
        int wide = (image.Width + (1 << Shift) - 1) >> Shift;
        int high = (image.Height + (1 << Shift) - 1) >> Shift;
        var occupied = new bool[wide * high];
        for (int y = 0; y < image.Height; y++)
        {
            uint* row = (uint*)(image.Address + ((long)y * image.RowBytes));
            for (int x = 0; x < image.Width; x++)
            {
                if (row[x] != 0)
                    occupied[((y >> Shift) * wide) + (x >> Shift)] = true;
            }
        }

        var sums = new int[(wide + 1) * (high + 1)];
        for (int by = 0; by < high; by++)
        {
            for (int bx = 0; bx < wide; bx++)
            {
                sums[((by + 1) * (wide + 1)) + bx + 1] = (occupied[(by * wide) + bx] ? 1 : 0)
                    + sums[(by * (wide + 1)) + bx + 1] + sums[((by + 1) * (wide + 1)) + bx] - sums[(by * (wide + 1)) + bx];
            }
        }

        return new Occupancy(wide, high, sums);
    }

    /// <summary>Whether any texel from column <paramref name="left"/> to <paramref name="right"/> and row
    /// <paramref name="top"/> to <paramref name="bottom"/>, all included, is not clear. Texels outside the image are.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool AnyIn(int left, int top, int right, int bottom)
    {
        int x0 = Math.Max(left, 0) >> Shift;
        int y0 = Math.Max(top, 0) >> Shift;
        int x1 = Math.Min(right >> Shift, wide - 1);
        int y1 = Math.Min(bottom >> Shift, high - 1);
        if (right < 0 || bottom < 0 || x0 > x1 || y0 > y1)
            return false;
        int row = wide + 1;
        int below = (y1 + 1) * row;
        int above = y0 * row;
        return sums[below + x1 + 1] - sums[above + x1 + 1] - sums[below + x0] + sums[above + x0] > 0;
    }
}

internal readonly record struct Pixels(nint Address, int RowBytes, int Width, int Height, SKColorType Kind, SKAlphaType Alpha)
{
    // Each wrapper the library hands out is also a handle for the collector to follow and finalise, and the screen's
    // pixels are read in every frame: one pixmap for each thread is read into instead.
    [ThreadStatic]
    private static SKPixmap? peeked;

    /// <summary>The pixels of a surface in memory; null for any other.</summary>
    public static Pixels? Of(SKSurface? surface)
    {
        var pixmap = peeked ??= new SKPixmap();
        return surface != null && surface.PeekPixels(pixmap) ? Read(pixmap) : null;
    }

    /// <summary>The pixels of a picture in memory; null for any other.</summary>
    public static Pixels? Of(SKPixmap? pixmap)
    {
        using (pixmap)
            return pixmap == null ? null : Read(pixmap);
    }

    private static Pixels? Read(SKPixmap pixmap) => pixmap.GetPixels() == 0 ? null
        : new(pixmap.GetPixels(), pixmap.RowBytes, pixmap.Width, pixmap.Height, pixmap.ColorType, pixmap.AlphaType);

    // Both four bytes a pixel in the same order, premultiplied, with alpha in the top byte.
    public bool IsLike(in Pixels source) =>
        Kind == source.Kind
        && Kind is SKColorType.Bgra8888 or SKColorType.Rgba8888
        && Alpha == SKAlphaType.Premul
        && source.Alpha is SKAlphaType.Premul or SKAlphaType.Opaque;
}
