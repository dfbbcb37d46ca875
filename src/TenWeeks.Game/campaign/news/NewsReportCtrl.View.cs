public sealed partial class NewsReportCtrl
{
    /// <summary>
    /// The arrival poses below use fractions of this time.
    /// </summary>
    private const float ArrivalSeconds = 1.1f;
    /// <summary>
    /// Length of the talking states, and also the factor that sets the pace of the mouth in Talk.
    /// </summary>
    private const float TalkSeconds = 6;

    public static Node Template()
    {
        // Created before the tree so that the continue button can be bound to its handler.
        var report = new NewsReportCtrl();
        var panel = new Node("Panel")
        {
            Kit.Place("Places/News/backdrop", Theme.Navy),
            Anchor("Female"),
            Anchor("Male"),
            Kit.Prop("Desk", "Places/News/desk", 20, 800),
            Kit.Prop("MomentumChange", "Places/News/screen", 1220, 190).Holding(
                Kit.Headline("StateName").Colored(Theme.Paper).At(50, 38, 680, 92).OneLine(40),
                Kit.Picture("StateMount").At(70, 160, 640, 380),
                Kit.Caption("Before", "UI_News_Before", 34).At(50, 578, 300, 84),
                Kit.Caption("After", "UI_News_After", 34).At(430, 578, 300, 84),
                Kit.MomentumMarkers("OldMomentum").At(50, 664, 300, 92),
                Kit.Picture("Arrow", "Icons/arrow-right").Around(390, 668, 72, 72),
                Kit.MomentumMarkers("NewMomentum").At(430, 664, 300, 92)),
            Kit.Prop("CaptionBox", "Places/News/caption", 40, 1190).Holding(
                Kit.Body("Text", size: 44).At(236, 26, 1160, 254).Aligned(TextAlign.Left),
                Kit.Speaker("Speaker").AtRight(34)),
            Kit.PrimaryButton("ContinueButton", "UI_Shared_Button_Continue", 410)
                .At(1610, 1286, 410, 132)
                .OnClick(report.HandleContinueClick)
                .With<ClosesOnEscape>(),
        };
        // The windows tell the change in order: the arrow slides in from 0.4 to 0.65 and the new
        // momentum pops from 0.65 to 1, about 0.72 to 1.1 seconds after the start. The continue
        // button is in place by 0.55, so the player need not wait for the end.
        var arrival = Motion.Slide("Panel/CaptionBox", -900, 0).During(0, 0.3f)
            + Motion.Pop("Panel/MomentumChange/StateMount", from: 0.5f).During(0.05f, 0.35f)
            + Motion.Slide("Panel/MomentumChange/Arrow", -50, 0).During(0.4f, 0.65f)
            + Motion.Pop("Panel/MomentumChange/NewMomentum", from: 2).During(0.65f, 1)
            + Motion.Pop("Panel/ContinueButton").During(0.3f, 0.55f);
        // On fires one of these triggers once it has picked a caption. The trigger names must
        // match those it uses, and the node paths those made by Anchor.
        var anchors = new AnimatorLayer("Anchor")
            .State("Empty")
            .State("Female", TalkSeconds, Talk("Panel/FemaleAnchor"))
            .State("Male", TalkSeconds, Talk("Panel/MaleAnchor"))
            .OnTrigger("Empty", "Female", "FemaleAnchor")
            .OnTrigger("Empty", "Male", "MaleAnchor");
        return new Node("NewsReport") { panel }
            .With(new Animator(Motion.Flag("active", arrival, ArrivalSeconds), anchors))
            .With(report);
    }

    /// <summary>
    /// Both anchors start hidden, and Talk shows the one whose state is playing. Head and Talking
    /// are two pictures in the same place, so exactly one of them should be active.
    /// </summary>
    private static Node Anchor(string who) => new Node($"{who}Anchor")
    {
        Kit.Picture("Body", $"People/Anchors/{who}/body"),
        Kit.Picture("Head", $"People/Anchors/{who}/head"),
        Kit.Picture("Talking", $"People/Anchors/{who}/headTalking"),
    }
    .At(365, 215, 510, 680)
    .Hidden();

    // The anchor talks for about as long as a caption takes to read, and then waits with the player.
    private static Pose Talk(string anchor) => Poses.Show(anchor) + ((root, t) =>
    {
        // Cuts the time into fifths of a second and opens the mouth in the odd ones. At t = 0.05
        // the product is 1.5, slice 1, open; at t = 0.07 it is 2.1, slice 2, closed. The test t <
        // 1 leaves the mouth shut at the end, whatever TalkSeconds is.
        bool open = t < 1 && (int)(t * TalkSeconds * 5) % 2 == 1;
        root[anchor]["Talking"].Active = open;
        root[anchor]["Head"].Active = !open;
    });
}
