/*
 * Draws the head in layers around the point (0, 0), with y growing downwards. DrawHairBehind has
 * to run before the shirt and DrawHead after it; DrawHead then lays down the scarf or ears, the
 * face, the beard or cheeks, the front hair, the features and the glasses. Hairdo is switched on
 * twice, once for the mass behind the head and once for the part over the forehead, so a new
 * hairdo may need a case in both.
 */
using static TenWeeks.Assets.CampaignPlaces.Paints;

namespace TenWeeks.Assets.CampaignPlaces;

internal sealed partial record Townsperson
{
    public void DrawHairBehind(Drawing d)
    {
        // Hairdos without a case here have nothing behind the head and are drawn wholly by
        // DrawHairInFront.
        switch (Hairdo)
        {
            case Hairdo.Curls:
                d.Shape("M-56 48a30 30 0 0 1-26-48a32 32 0 0 1 10-54a34 34 0 0 1 44-36a36 36 0 0 1 56 0a34 34 0 0 1 44 36a32 32 0 0 1 10 54a30 30 0 0 1-26 48Z", Hair);
                break;
            case Hairdo.Long:
                d.Shape("M-80 120L-72-20C-70-104 70-104 72-20L80 120Z", Hair);
                break;
            case Hairdo.Bob:
                d.Shape("M-60 66Q-82 60-74-20C-70-102 70-102 74-20Q82 60 60 66Z", Hair);
                break;
            case Hairdo.Bun:
                d.Disc(0, -84, 29, Hair);
                break;
            case Hairdo.Bunches:
                d.BothSides(() => d.Disc(60, -60, 33, Hair));
                break;
        }
    }

    /// <summary>With no mood the face is just listening, which suits a crowd that never changes.</summary>
    public void DrawHead(Drawing d, Mood? mood, int gaze = 0)
    {
        // The scarf wraps the whole head, so it takes the place of the ears. Those are one shape
        // joined by a bar, which the face oval then covers, leaving the two ends sticking out.
        if (Hairdo == Hairdo.Scarf)
            d.Shape("M-72-10C-74-106 74-106 72-10Q74 50 54 84Q40 126-10 128Q-56 116-56 82Q-74 50-72-10Z", Hair);
        else
            d.Shape("M-56-8a14 15 0 1 0 0 28H56a14 15 0 1 0 0-28Z", Skin);
        d.Oval(0, 0, 58, 67, Skin);
        if (Beard)
        {
            d.Shape("M-58 6Q-58 82 0 82T58 6Q46 30 24 22Q0 14-24 22Q-46 30-58 6Z", Hair);
            // A patch of skin for the mouth, centred on x = gaze so that it moves with the
            // features. The arc stops 0.1 short of its start because SVG drops an arc whose two
            // ends coincide.
            d.Tint($"M{gaze - 27} 42a27 16 0 1 0 0-.1Z", Skin);
        }
        else
        {
            d.Tint("M-49 20a11 7 0 1 0 0-.1M27 20a11 7 0 1 0 0-.1", Rose, 0.45);
        }

        DrawHairInFront(d);
        // The stamp's name carries the mood, the one thing DrawFace depends on; a null mood adds
        // nothing and leaves "face". Gaze goes in as the position, so it needs no place in the
        // name.
        d.Stamp($"face{mood}", gaze, 0, 1, () => DrawFace(d, mood));
        // The lenses centre on gaze - 23 and gaze + 23, over the eyes of DrawFace, so the two must
        // move together.
        if (Glasses)
            d.Line($"M{gaze - 6} -4a17 16 0 1 0 0 1h12a17 16 0 1 0 0-1", Ink, 4);
    }

    private static void DrawFace(Drawing d, Mood? mood)
    {
        d.Line("M-23-7v7M23-7v7", Ink, 11);
        d.Line("M-21-8h.1M25-8h.1", Paper, 4);
        string brows = mood == Mood.Frown ? "M-34-20l20-6M13-27q10-7 21 1" : "M-33-23q10-7 20-2M13-25q10-5 20 2";
        d.Line(brows + "M-6 15q6 5 12 0", Ink, 4);
        if (mood == Mood.Cheer)
        {
            d.Shape("M-22 29H22Q20 57 0 57T-22 29Z", "#8C2B3A");
            d.Tint("M-18 32H18L16 39H-16Z", Paper);
        }
        else if (mood == Mood.Calm)
        {
            d.Tint("M-22 29H22Q16 50 0 50T-22 29Z", Ink);
            d.Tint("M-15 33H15Q10 45 0 45T-15 33Z", Paper);
        }
        else
        {
            // Reached by Frown and by no mood at all. The curve's middle lies at half the control
            // point's offset: 7 above the corners for a frown, 3 below them for the listening
            // face.
            d.Line(mood == Mood.Frown ? "M-16 44q16-14 32 0" : "M-14 38q14 6 28 0");
        }
    }

    private void DrawHairInFront(Drawing d)
    {
        switch (Hairdo)
        {
            case Hairdo.Bald:
                d.BothSides(() => d.Shape("M58 4Q70-30 46-46Q46-16 58 4Z", Hair));
                break;
            case Hairdo.Scarf:
                d.Shape("M-60-6C-66-92 66-92 60-6Q44-46 0-50Q-44-46-60-6Z", Darker(Hair));
                break;
            case Hairdo.Cap:
                d.Shape("M-59-4V-40H59V-4L46-34H-46Z", Hair);
                d.Shape("M-60-38C-60-104 60-104 60-38Z", Green);
                d.Shape("M-62-36Q0-62 62-46Q92-42 88-30Q20-44-62-36Z", Gold);
                break;
            // The cloth has a fixed colour here, so Hair shows in the beard alone; for a scarf,
            // Hair is the colour of the cloth itself.
            case Hairdo.Turban:
                d.Shape("M-60-2C-92-70-30-106 0-104C30-106 92-70 60-2Q40-36 0-48Q-40-36-60-2ZM0-48Q20-74 48-84M-22-40Q-6-80 22-100", Orange);
                break;
            case Hairdo.Short:
                d.Shape("M-58-4C-76-60-40-84-8-80C40-96 76-56 58-4Q52-30 40-44Q0-32-40-46Q-52-30-58-4Z", Hair);
                break;
            case Hairdo.Long or Hairdo.Bob:
                d.Shape("M-60 0C-72-98 72-98 60 0Q46-26 22-50Q-14-30-46-30Z", Hair);
                break;
            // Curls, Bun and Bunches share this fringe, since DrawHairBehind gives them their own
            // silhouettes.
            default:
                d.Shape("M-59-6C-70-98 70-98 59-6Q44-42 0-48Q-44-42-59-6Z", Hair);
                break;
        }
    }
}
