/*
 * Lays out the manager at the desk beside a speech card, and wires the continue button to the
 * screen. The card's text is captured while the tree is built and handed to the component, which
 * takes the voice recording's key from it.
 */
namespace CandidateCreator;

public sealed partial class IntroScreen
{
    private const string Speech = "Manager_Intro";

    public static Node Template()
    {
        var node = new Node("IntroScreen")
        {
            CreatorKit.Office(),
            CreatorKit.Title("UI_Creator_Intro_Title"),
            CreatorKit.ManagerAtDesk(1.05f),
            Kit.Card(0, 0, "Speech", Theme.Paper).At(980, 400, 960, 720).Pivoted(0, 0.5f).Holding(
                CreatorKit.SpeechTail().At(-64, 330, 72, 96),
                CreatorKit.ManagerTag(600),
                Kit.Body("Text", Speech, 52).Inset(60, top: 70, bottom: 130).As(out LocalizedText speech),
                Kit.Speaker("Speaker", speech).AtRight(36).AtBottom(44)),
            Kit.PrimaryButton("ContinueButton", "UI_Creator_Intro_Continue", 560)
                .At(1180, 1190, 560, Theme.ButtonHeight).As(out Button go),
        };

        // This path must match the names ManagerAtDesk gives its nodes; the arrival motion below
        // uses it too.
        var manager = node["Manager/Figure"].Get<AvatarDisplay>();
        var screen = new IntroScreen
        {
            campaignManagerAvatar = CreatorKit.Manager,
            avatarHolder = manager,
            localizedText = speech,
        };
        go.Node.Clicking(screen.Continue);
        // The speech pops from 0.2 on, so the manager is already sliding in when it appears.
        return node.With(screen).Arriving(Motion.Slide("Manager/Figure", 0, 200) + Motion.Pop("Speech").During(0.2f, 1));
    }
}
