/*
 * Draws the hair in layers, so that the face can lie between them. DrawFront calls HairBehindFace
 * before the skin and HairOverFace after the features, while DrawBack calls HairFromBehind once
 * the skull is painted. The shapes are built from the crown and hairline paths of the cut, which
 * have to run from left to right, because Between joins the first to the reverse of the second.
 */
using System.Numerics;
using static TenWeeks.Assets.People.Outline;
using static TenWeeks.Assets.People.Palette;

namespace TenWeeks.Assets.People;

internal sealed partial class HeadPainter
{
    private Haircut Cut => person.Hair.Cut;

    private Colour HairColour => person.Hair.Colour;

    /// <summary>
    /// Pale hair has its strands drawn in its shade and other hair in a mix with its light, so that
    /// they show against the fill either way.
    /// </summary>
    private Colour StrandColour => HairColour.IsPale ? HairColour.Shade : HairColour.Mix(HairColour.Light, 0.8f);

    /// <summary>Hanging hair leaves a gap for the neck, so that it lies over the shoulders but never over the collar.</summary>
    private void HairBehindFace()
    {
        if (Cut.Length > 0)
        {
            // One step yields two points, the start and end of the crown, so index 1 is its
            // right-hand tip.
            var tip = Along(Cut.Crown, 1)[1];
            string gap = Across($"M0,390 L70,390 Q{tip.X - 30},{(tip.Y + 400) / 2} {At(tip)}");
            art.Solid(Between(Cut.Crown, gap), HairColour);
        }

        GatheredBehind();
    }

    private void HairOverFace()
    {
        if (Cut == Haircut.Bald)
            return;

        if (Cut == Haircut.Receding)
        {
            art.Shape(Both("M108,182 C152,196 156,250 132,290 L119,290 C116,250 100,226 108,182 Z"), HairColour);
            Texture();
        }
        else if (Cut.Length > 0)
        {
            // The mass of long hair was already painted behind the face, so this adds just the
            // part above the hairline. It is filled without an outline and the hairline alone is
            // stroked, which lets it merge with the hair behind.
            art.Fill(Between(Across("M0,114 C84,114 136,170 135,284"), Cut.Hairline), HairColour);
            art.Line(Cut.Hairline, 6);
            Texture();
        }
        else
        {
            CloseHair(Between(Cut.Crown, Cut.Hairline), Texture);
        }

        GatheredInFront();
    }

    private void CloseHair(string shape, Action texture) => art.Solid(shape, HairColour, () =>
    {
        // The faded sides go on before the texture, so that strands and curls stay visible over
        // them.
        if (Cut.IsFaded)
            art.Fill("M-150,216 Q0,290 150,216 L150,420 L-150,420 Z", HairColour.Mix(person.Skin, 0.4f));
        texture();
    }, depth: 8);

    private void Texture()
    {
        if (Cut.Strands != "")
            art.Line(Cut.Strands, StrandColour, 5.5f);
        if (Cut.IsCurly)
            Curls(0.81f, 13);
    }

    /// <summary>Scatters curl marks along a smaller copy of the silhouette.</summary>
    private void Curls(float scale, int count)
    {
        var middle = new Vector2(0, 290);
        // Asking for count + 1 steps gives count + 2 points, and dropping both ends leaves count.
        // Odd marks sit 0.07 further out: with a scale of 0.81 they alternate between 0.81 and
        // 0.88 of the way to the crown.
        var spots = Along(Cut.Crown, count + 1)[1..^1].Select((point, i) => Vector2.Lerp(middle, point, scale + i % 2 * 0.07f));
        var marks = spots.Select((spot, i) =>
            Shift(i % 3 == 0 ? "M-9,-3 C-6,10 9,9 10,-3" : "M-9,5 C-11,-9 7,-12 10,0", spot.X, spot.Y));
        art.Line(string.Join(' ', marks), StrandColour, 4.5f);
    }

    private void HairFromBehind()
    {
        if (Cut == Haircut.Bald)
        {
            art.Line("M-30,376 Q0,386 30,376", person.SkinShade, 5);
            return;
        }

        var tip = Along(Cut.Crown, 1)[1];
        // Both versions start at x = 0, as Across needs. Long hair ends at the crown's tip, short
        // hair at a fixed nape.
        string nape = Cut.Length > 0
            ? $"M0,{tip.Y + 18} Q60,{tip.Y + 18} {At(tip)}"
            : "M0,398 Q40,398 68,386 C96,366 116,330 124,296";
        // The hem runs from left to right, so the negative depth makes its four curls swell
        // downwards.
        string hem = Cut.IsCurly && Cut.Length > 0 ? Curly(Across(nape), 4, -0.36f) : Across(nape);
        CloseHair(Between(Cut.Crown, hem), () => TextureFromBehind(Cut.Length > 0 ? tip.Y - 20 : 366));
        GatheredFromBehind();
    }

    /// <summary>
    /// The end is the y where the innermost strands stop; the outer ones stop 20 and 36 above it.
    /// Short hair passes 366, so its strands finish at 366, 346 and 330.
    /// </summary>
    private void TextureFromBehind(float end)
    {
        if (Cut.IsCurly)
        {
            Curls(0.8f, 13);
            Curls(0.42f, 6);
        }
        else if (Cut == Haircut.Receding)
        {
            art.Line(Both("M24,284 L20,360 M70,270 Q72,310 58,350"), StrandColour, 5);
        }
        else if (!Cut.IsFaded)
        {
            float spread = Cut.Length > 0 ? 126 : 74;
            art.Line(Both($"M12,160 Q44,240 24,{end} M40,150 C110,190 {spread + 26},270 {spread},{end - 36} M52,220 Q76,280 {spread / 2 + 12},{end - 20}"), StrandColour, 5);
        }
    }
}
