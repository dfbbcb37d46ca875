/*
 * Paints a head in layers on the given drawing, where whatever is drawn later covers what came
 * before. Front and Back set the transform and then run DrawFront or DrawBack, whose call order
 * decides what hides what. Outlines are mostly written as right halves starting at x = 0 and
 * mirrored by Whole or Both. The hair colour also serves the beard and the stubble.
 */
using static TenWeeks.Assets.People.Outline;
using static TenWeeks.Assets.People.Palette;

namespace TenWeeks.Assets.People;

/// <summary>Draws a person's head, from the front or from behind.</summary>
internal sealed partial class HeadPainter(Person person, Drawing art)
{
    private const string OnShoulders = "translate(0 12)";
    /// <summary>
    /// This half stops at 128,265 and ends in a space, so that a jaw's curves can be appended
    /// directly. Those curves have to finish at x = 0, where Whole joins the mirrored side.
    /// </summary>
    private const string SkullHalf = "M0,125 C75,125 128,175 128,265 ";

    private string FaceShape => Whole(SkullHalf + person.Face.Jaw switch
    {
        Jaw.Round => "C136,305 136,352 112,390 C88,426 45,440 0,440",
        Jaw.Square => "C128,310 130,352 119,388 C106,422 56,448 0,448",
        Jaw.Heart => "C132,340 106,386 58,424 C38,439 18,445 0,445",
        Jaw.Long => "C128,340 118,400 74,438 C52,454 26,458 0,458",
        Jaw.Full => "C132,300 146,342 133,384 C116,432 60,452 0,452",
        _ => "C130,368 80,444 0,444",
    });

    /// <summary>
    /// Ears disappear under a hijab and under hanging hair, with the Afro as the exception among
    /// cuts that have a length.
    /// </summary>
    private bool ShowsEars => person.Hat.Kind != Hat.Hijab && (Cut.Length == 0 || Cut == Haircut.Afro);

    public void Front() => art.Moved(OnShoulders, DrawFront);

    /// <summary>
    /// The mirroring keeps one-sided details on the same side of the person: the hearing aid, drawn
    /// at x = -134, appears at 134 from behind.
    /// </summary>
    public void Back() => art.Moved($"{OnShoulders} scale(-1 1)", DrawBack);

    private void DrawFront()
    {
        HairBehindFace();
        if (ShowsEars)
            art.BothSides(Ear);
        Skin();
        Whiskers();
        Features();
        HairOverFace();
        HeadCovering(fromBehind: false);
        Spectacles();
        Earrings();
        Devices();
    }

    private void DrawBack()
    {
        if (ShowsEars)
        {
            art.BothSides(() => art.Shape(Oval(133, 306, 21, 31), person.SkinShade));
            Earrings();
        }

        // Painted before the skull, which covers the middle and leaves just the edges of the beard
        // showing beside the jaw.
        if (person.Beard is Beard.Short or Beard.Full)
            art.Shape(Whole("M0,300 L128,300 C134,380 100,424 50,432 L0,420"), HairColour);
        art.Shape(Whole(SkullHalf + "C128,350 104,398 52,420 L0,420"), person.Skin);

        // Joins the skull to the neck by painting out the line between them.
        float neck = BodyPainter.NeckWidthOf(person) - 4;
        // The box runs from -neck to neck, so the body's figure counts as half a width here. A
        // figure of 40 would give a box 72 wide.
        art.Fill(Box(-neck, 396, 2 * neck, 40, 10), person.Skin);
        HairFromBehind();
        HeadCovering(fromBehind: true);
        if (person.Has(Extras.Headset))
            Headset();
        if (person.Has(Extras.HearingAid))
            art.Cord("M-134,276 Q-146,296 -138,320", Turquoise, 10, 4);
    }

    private void Ear()
    {
        art.Shape(Oval(133, 306, 22, 31), person.Skin);
        art.Line("M134,294 Q146,292 143,308 Q141,316 135,318", person.SkinShade.Shade, 5);
    }

    private void Skin()
    {
        // The face is first filled with the shade, then a copy moved left and up is filled with
        // skin. What stays uncovered is a shaded rim on the right and below.
        art.Fill(FaceShape, person.SkinShade);
        art.Inside(FaceShape, () =>
        {
            art.Fill(Shift(FaceShape, -13, -7), person.Skin);
            // The hairline, moved down by 5, becomes a shadow on the forehead, whose upper part
            // HairOverFace later covers. Without a hairline there is a highlight instead.
            if (Cut.Hairline != "")
                art.Line(Shift(Cut.Hairline, 0, 5), person.SkinShade, 16);
            else
                art.Line("M-66,172 Q-46,150 -16,147", person.Skin.Light, 12);
            if (person.Has(Extras.Vitiligo))
                art.Fill("M-104,270 C-96,236 -60,244 -40,232 C-14,232 -24,270 -20,296 C-22,330 -56,322 -70,340 C-102,344 -94,304 -104,270 Z M66,372 C70,348 104,340 110,358 C116,390 70,436 44,430 C36,412 62,400 66,372 Z", Peach);
            art.Fill(Both(Oval(80, 348, 25, 16)), Blush, person.Has(Extras.Lashes) && person.Skin.IsPale ? 0.26f : 0.14f);
            // The stubble is translucent and drawn wider than the face, relying on the clip to
            // trim it to the jaw.
            if (person.Beard == Beard.Stubble)
                art.Fill(Whole("M0,356 C30,350 52,358 66,366 C100,366 114,330 120,290 L150,290 L150,470 L0,470"), HairColour, 0.24f);
        });
        // The outline comes after the clipped fills, so that they cannot cover its inner half.
        art.Line(FaceShape);
    }

    private void Whiskers()
    {
        const string Cheeks = "M0,358 C30,350 52,356 66,364 C98,364 114,330 118,284 L131,284 ";
        string? beard = person.Beard switch
        {
            Beard.Full => Cheeks + "C146,350 138,420 96,462 C66,492 30,502 0,502",
            Beard.Short => Cheeks + "C138,350 132,396 100,428 C70,458 34,468 0,468",
            Beard.Goatee => "M0,356 C40,350 64,362 66,394 C68,440 40,464 0,464",
            _ => null,
        };
        // Stubble also ends here, because Skin has already drawn it.
        if (beard is null)
            return;

        art.Shape(Whole(beard), HairColour, 6);
        // Clears an area of skin around the mouth, so it must follow the beard and precede
        // Features.
        art.Fill(Whole("M0,370 C30,366 54,370 54,386 C52,412 28,427 0,427"), person.Skin);
        string strands = person.Beard == Beard.Goatee
            ? "M16,440 L14,450"
            : "M100,388 Q96,404 86,414 M62,428 Q56,440 46,446 M16,442 L14,454";
        art.Line(Both(strands), StrandColour, 4.5f);
    }
}
