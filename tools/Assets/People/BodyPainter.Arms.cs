/*
 * Turns the person's pose into two Arm records and paints them in separate passes. Arms gives
 * elbow, wrist and hand for each side, and UpperArms and Forearms both ask it, so the two passes
 * agree on where the elbow is. From the front, the upper arms go under the torso and the forearms
 * over the clothes; from behind, both go under the torso. Both arms are written in the coordinates
 * of the right side, and the left one is drawn inside art.Mirrored.
 */
using System.Numerics;
using static TenWeeks.Assets.People.Outline;
using static TenWeeks.Assets.People.Palette;

namespace TenWeeks.Assets.People;

internal sealed partial class BodyPainter
{
    /// <summary>
    /// Hidden has no case in DrawHand, so an arm with a wrist and a Hidden hand gets a sleeve but
    /// neither hand nor cuff.
    /// </summary>
    private enum Hand { Hidden, Open, Flat, Thumb, Pointing, Victory, Fist }

    /// <summary>
    /// An arm on the right of the picture. <paramref name="Turn"/> is the hand's angle, clockwise from upright.
    /// </summary>
    private sealed record Arm(Vector2 Elbow, Vector2? Wrist = null, Hand Hand = Hand.Hidden, float Turn = 0);

    /// <summary>
    /// Lowering the joint by ArmRadius keeps the top of the shoulder at about the same height, near
    /// the torso's corner at y 530, however thick the arm is.
    /// </summary>
    private Vector2 Shoulder => new(chest - 10, 535 + ArmRadius);

    /// <summary>
    /// Dividing by 6f keeps the fraction that whole-number division would drop.
    /// </summary>
    private float ArmRadius => chest / 6f + 16;

    /// <summary>
    /// A waistcoat has no sleeves, so the arms take the colour of the shirt under it.
    /// </summary>
    private Colour Sleeve => Outfit.Garment == Garment.Waistcoat ? Outfit.Inner : Outfit.Outer;

    /// <summary>The arm on the left of the picture, then the one on the right.</summary>
    private (Arm Left, Arm Right) Arms()
    {
        // Without a wrist, Forearm draws nothing; the upper arm alone runs down to y 830, just
        // past the torso's end at 820.
        var hanging = new Arm(new(chest + 30, 830));
        // The elbow stops at x 240, which takes effect once chest is above 154. The wrist follows
        // Waist, so the fist stays at the side of each build.
        var onHip = new Arm(new(Math.Min(chest + 86, 240), 684), new(Waist + 34, 752), Hand.Fist, -118);
        var raised = new Vector2(chest / 2 + 132, 704);
        var lowered = new Vector2(chest + 24, 742);
        var open = new Arm(new(chest + 16, 738), new(204, 664), Hand.Open, 20);
        var clasped = new Arm(lowered, new(62, 730), Hand.Flat, -76);
        var holding = new Arm(lowered, new(112, 748), Hand.Fist, -62);
        // A negative wrist x reaches across the middle of the body. In Folded the left arm's -70
        // therefore appears at 70 once mirrored. Poses without a case, such as Rest, let both arms
        // hang.
        return person.Figure.Pose switch
        {
            Pose.Wave => (new(raised, new(228, 560), Hand.Open, 8), hanging),
            Pose.ThumbsUp => (hanging, new(raised + new Vector2(-6, 36), new(chest / 2 + 152, 640), Hand.Thumb, 4)),
            Pose.MakingAPoint => (onHip, new(raised, new(228, 580), Hand.Pointing, 6)),
            Pose.Victory => (new(raised, new(232, 570), Hand.Victory, 8), onHip),
            Pose.Folded => (
                new(lowered - new Vector2(0, 16), new(-70, 704), Hand.Flat, -72),
                new(lowered - new Vector2(0, 10), new(-96, 748))),
            Pose.HandOnHeart => (new(lowered, new(16, 680), Hand.Flat, -56), hanging),
            Pose.HandsOnHips => (onHip, onHip),
            Pose.Clasped => (clasped, clasped),
            Pose.Welcoming => (open, hanging),
            Pose.Clipboard => (new(raised, new(228, 570), Hand.Open, 8), new(lowered, new(118, 756), Hand.Flat, -66)),
            Pose.Papers => (holding, holding),
            _ => (hanging, hanging),
        };
    }

    private void UpperArms()
    {
        var (left, right) = Arms();
        art.Mirrored(() => UpperArm(left));
        UpperArm(right);
    }

    /// <summary>
    /// The narrower end equals the width at which Forearm starts, so the two parts join evenly at
    /// the elbow.
    /// </summary>
    private void UpperArm(Arm arm) => art.Shape(Limb(Shoulder, arm.Elbow, ArmRadius + 4, ArmRadius), Sleeve);

    /// <summary>
    /// Folded forearms lie in front of the chest, so from behind they are left out, as is the thing
    /// held.
    /// </summary>
    private void Forearms(bool fromBehind)
    {
        var (left, right) = Arms();
        if (fromBehind && person.Figure.Pose == Pose.Folded)
            return;

        // Painted before the forearms, so that the hands lie on top of it.
        if (!fromBehind)
            HeldThing();
        // The right forearm goes first, so in Folded the left one, with its flat hand, lies over
        // it.
        Forearm(right);
        art.Mirrored(() => Forearm(left));
    }

    private void Forearm(Arm arm)
    {
        if (arm.Wrist is not { } wrist)
            return;

        // Elbow and wrist must differ, because normalizing a zero vector gives NaN coordinates.
        var along = Vector2.Normalize(wrist - arm.Elbow);
        // Hand, cuff and sleeve are painted in that order, each covering the base of the one
        // before. The cuff starts 24 before the wrist and the sleeve ends 14 before it, so they
        // overlap by 10.
        art.Moved($"translate({At(wrist)}) rotate({arm.Turn})", () => DrawHand(arm.Hand));
        if (arm.Hand != Hand.Hidden)
            art.Shape(Limb(wrist - along * 24, wrist, 27, 27, 0.2f), Outfit.Inner, Seam);
        art.Shape(Limb(arm.Elbow, wrist - along * 14, ArmRadius, 31, arm.Hand == Hand.Hidden ? 1.33f : 0.2f), Sleeve);

        // Paints out the line across the elbow, which leaves a crease on the inside of the bend.
        float inner = ArmRadius - 3.6f;
        // Being 3.6 narrower than the sleeve, this fill leaves the outline along the arm's outer
        // edges standing.
        art.Fill(Limb(arm.Elbow + Vector2.Normalize(Shoulder - arm.Elbow) * 20, arm.Elbow, inner, inner), Sleeve);
    }

    /// <summary>Draws a hand with its wrist at the origin and its fingers upwards.</summary>
    private void DrawHand(Hand hand)
    {
        const string Palm = "M-21,8 C-24,-10 -34,-24 -33,-56 L33,-56 C36,-24 24,-10 21,8 Z";
        const string Fist = "M-21,8 C-40,-14 -42,-40 -34,-62 Q0,-78 34,-62 C42,-36 36,-12 21,8 Z";
        var skin = person.Skin;
        switch (hand)
        {
            case Hand.Open or Hand.Flat:
                string[] fingers = hand == Hand.Open
                    ? ["M24,-50 L40,-86", "M9,-54 L17,-104", "M-8,-54 L-9,-110", "M-24,-52 L-34,-100", "M-18,-18 Q-42,-28 -54,-52"]
                    : ["M25,-50 L26,-84", "M9,-54 L9,-99", "M-8,-54 L-9,-104", "M-24,-52 L-27,-96", "M18,-16 Q42,-30 48,-54"];
                art.Shape(Palm, skin, 10);
                foreach (string finger in fingers)
                    art.Cord(finger, skin, 16, 5);
                // Filling the palm again removes the finger outlines that run into it.
                art.Fill(Palm, skin);
                if (hand == Hand.Open)
                    art.Line("M-18,-38 Q-2,-32 -2,-14", person.SkinShade, 4.5f);
                break;
            case Hand.Thumb:
                art.Cord("M14,-54 Q20,-84 12,-106", skin, 23);
                art.Shape(Fist, skin, 6);
                // Covers the fist's outline where the thumb grows out of it; the stroke is a
                // little narrower than the thumb, so the thumb's own outline stays.
                art.Line("M14,-54 Q19,-74 17,-84", skin, 22);
                foreach (int y in new[] { -8, -25, -42, -59 })
                    art.Cord($"M-32,{y} L-4,{y}", skin, 14, 4.5f);
                break;
            // These hands share one fist and differ in two fingers: Pointing stretches the last
            // one, Victory the last two, and Fist keeps all four curled. The thumb then crosses
            // over them, and the oval blends its base into the fist.
            case Hand.Pointing or Hand.Victory or Hand.Fist:
                art.Shape(Fist, skin, 6);
                art.Cord("M27,-46 L27,-62", skin, 15, 4.5f);
                art.Cord("M9,-46 L9,-66", skin, 15, 4.5f);
                art.Cord(hand == Hand.Victory ? "M-9,-52 L4,-120" : "M-9,-46 L-9,-68", skin, 15, 4.5f);
                art.Cord(hand == Hand.Fist ? "M-27,-46 L-27,-66" : "M-25,-50 L-36,-116", skin, 15, 4.5f);
                art.Cord("M-32,-24 Q-22,-38 0,-36", skin, 16, 4.5f);
                art.Fill(Oval(-19, -16, 13, 14), skin);
                break;
        }
    }

    private void HeldThing()
    {
        if (person.Figure.Pose == Pose.Clipboard)
        {
            art.Moved("translate(92 690) rotate(10)", () =>
            {
                art.Shape(Box(-70, -96, 140, 190, 12), Camel);
                art.Shape(Box(-54, -76, 108, 154, 4), Paper, 4);
                art.Shape(Box(-28, -108, 56, 32, 9), Silver, 5);
                art.Line("M-40,-48 L-33,-40 L-22,-56 M-40,-14 L-33,-6 L-22,-22", Forest, 6);
                art.Line("M-8,-46 L38,-46 M-8,-12 L38,-12", Stone, 6);
            });
        }
        else if (person.Figure.Pose == Pose.Papers)
        {
            art.Shape("M-86,664 L78,652 L88,800 L-78,810 Z", Cream, 5);
            art.Shape(Box(-80, 664, 160, 150, 4), Paper, 5);
            art.Line("M-48,694 L48,694 M-36,718 L36,718 M-36,742 L20,742", Stone, 6);
        }
    }
}
