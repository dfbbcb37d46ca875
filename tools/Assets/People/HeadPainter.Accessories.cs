/*
 * Draws what a person wears on or beside the head: coverings, glasses, earrings, a hearing aid and
 * a headset. The methods read their choice from person and add shapes to art, so the order of
 * calls decides what lies on top. A covering has a front and a back version, picked by fromBehind.
 * Coordinates match those of Haircut, with the sides of the skull at x = -128 and x = 128.
 */
using static TenWeeks.Assets.People.Outline;
using static TenWeeks.Assets.People.Palette;

namespace TenWeeks.Assets.People;

internal sealed partial class HeadPainter
{
    private void HeadCovering(bool fromBehind)
    {
        var (kind, cloth) = person.Hat;
        // Hats without a case here, such as Cap or Straw, draw nothing in this method.
        switch (kind)
        {
            case Hat.Hijab:
                Hijab(cloth, fromBehind);
                break;
            case Hat.Turban:
                Turban(cloth, fromBehind);
                break;
            case Hat.Kippah:
                // From behind the whole oval shows; from the front only the rim above the hairline
                // does.
                string kippah = fromBehind ? Oval(0, 150, 76, 56) : Whole("M0,66 C44,66 76,88 86,120 Q44,104 0,104");
                string trim = fromBehind ? Oval(0, 150, 60, 42) : "M-76,106 Q0,78 76,106";
                art.Solid(kippah, cloth, () => art.Line(trim, Paper, 5), depth: 8);
                break;
        }
    }

    private void Hijab(Colour cloth, bool fromBehind)
    {
        string scarf = Whole("M0,92 C100,92 156,160 158,270 C160,360 140,420 112,462 C138,484 146,500 142,516 C110,556 50,572 0,572");
        if (fromBehind)
        {
            art.Solid(scarf, cloth);
            art.Line("M-110,330 Q0,420 110,330 M-104,440 Q0,500 104,440 M-90,506 Q0,556 90,506", cloth.Deep, 5, 0.6f);
            return;
        }

        // The opening runs the other way round from the scarf, which makes it a hole.
        string opening = Reverse(Across("M0,160 C64,172 116,220 118,300 C118,380 70,440 0,440")) + " Z";
        // The cream band goes down before the scarf. At the centre it ends at y = 198 while the
        // opening starts at y = 160, so 38 units of it stay visible above the face.
        art.Shape(Whole("M0,150 L100,170 L116,256 C90,212 50,198 0,198"), Cream, 5);
        art.Fill($"{scarf} {opening}", cloth);
        art.Inside(scarf, () => art.Line("M70,96 C170,150 170,360 112,458 C150,500 150,540 60,596", cloth.Shade, 34));
        art.Line($"{scarf} {opening}");
        art.Line("M112,462 C70,510 -20,530 -104,490 M120,384 C90,470 0,490 -84,452 M96,514 Q20,560 -70,534 M0,160 C-50,140 -120,180 -138,270", cloth.Deep, 5, 0.7f);
        art.Dot(-116, 424, 10, Gold, 4.5f);
    }

    private void Turban(Colour cloth, bool fromBehind)
    {
        // Both views share this upper outline and differ only in how it closes: at y = 384 over
        // the back of the head, or at y = 176 above the face.
        const string Top = "M0,52 C60,52 140,100 156,190 C162,240 150,280 132,302 ";
        string turban = Whole(Top + (fromBehind ? "C110,360 60,384 0,384" : "C122,250 70,204 0,176"));
        art.Solid(turban, cloth, () =>
        {
            art.Line("M0,176 C40,130 70,110 104,96 M0,138 C-60,166 -130,210 -154,260 M-4,138 L56,74 M-8,104 C-70,130 -130,170 -156,206 M-8,104 L30,60", cloth.Deep, 5);
            art.Line("M30,150 C90,176 130,214 150,256 M62,122 C110,146 140,176 158,210", cloth.Deep, 5);
            if (fromBehind)
                art.Line("M0,176 Q-90,230 -136,296 M-66,222 Q20,290 110,320 M-110,270 Q-40,330 40,356", cloth.Deep, 5);
        });
    }

    private void Spectacles()
    {
        var (kind, frame) = person.Glasses;
        // Needed because the last arm of the switch below would otherwise draw lenses for None.
        if (kind == Glasses.None)
            return;

        string lens = kind switch
        {
            Glasses.Round => Oval(58, 296, 43, 37),
            Glasses.Square => Box(15, 265, 86, 60, 18),
            _ => "M16,284 C22,262 70,266 108,260 C106,310 86,328 56,328 C28,328 14,310 16,284 Z",
        };
        // The round and square lenses both end at x = 101 (58 + 43 and 15 + 86), where the side
        // arm begins. The bridge already spans the centre, so it stays outside Both.
        string rims = Both(lens + " M101,284 L128,278") + " M-15,288 Q0,278 15,288";
        art.Cord(rims, frame, 4.5f, 2);
    }

    private void Earrings() => art.BothSides(() =>
    {
        // The three tests are independent, so combined flags draw several earrings on each ear.
        if (person.Has(Extras.Studs))
            art.Dot(136, 333, 9, Paper, 4);
        if (person.Has(Extras.Hoops))
            art.Cord(Oval(139, 357, 17, 23), Gold, 6, 3.5f);
        if (person.Has(Extras.Drops))
            art.Shape("M136,330 C158,360 150,376 136,376 C122,376 114,360 136,330 Z", person.Outfit.Accent, 4.5f);
    });

    private void Devices()
    {
        if (person.Has(Extras.HearingAid))
        {
            art.Cord("M-138,274 C-158,268 -166,292 -160,314", Turquoise, 11, 4);
            art.Line("M-138,276 Q-130,290 -138,304", Paper, 4);
            art.Dot(-139, 307, 7, Turquoise, 3.5f);
        }

        if (person.Has(Extras.Headset))
        {
            // The arm starts at (-142,320), inside the left ear cup, which covers x from -164 to
            // -124. Headset has to come afterwards to hide that end.
            art.Cord("M-142,320 C-138,378 -110,396 -76,396", Slate, 6, 4);
            art.Shape(Oval(-76, 396, 16, 12), Charcoal, 5);
            Headset();
        }
    }

    private void Headset()
    {
        // The band ends at (144,280), within the cups drawn next, so they cover its ends.
        art.Cord(Across("M0,118 C90,118 146,180 144,280"), Silver, 10, 5);
        art.Shape(Both(Box(124, 268, 40, 72, 19)), Charcoal, 6);
        art.Line(Both("M148,290 L148,318"), Gold, 7);
    }
}
