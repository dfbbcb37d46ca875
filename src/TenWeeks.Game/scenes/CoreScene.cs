/*
 * Builds the one "Core" node that holds the sound, model and online services together with the
 * shared screens and dialogs. While the children are made, some are caught in local variables, and
 * the GameFlowController added at the end receives them as its links.
 */
using Quorvel;
using Quorvel.UI;

/// <summary>The services and the dialogs that outlive every other scene, in wake order.</summary>
public static class CoreScene
{
    public const string Name = "Core";

    public static IReadOnlyList<Node> Build()
    {
        // Registered before any child is built, so the tooltip's template is already known under
        // its path when the tree is made.
        Resources.AddTemplate(IssueTooltip.TemplatePath, IssueTooltip.Template);
        // The order of the children matters, as they wake in it; place a new service ahead of
        // those that need it on waking.
        var core = new Node("Core")
        {
            new Node("Sound").With<SoundManager>().With(SoundManagerProfile.FromContent()),
            ModelServices.Create(),
            VoiceOver.Services(),
            OnlineServices.Create(),
            new Node("Textures").With<TextureResolutionManager>(),
            new Node("Screens").With<UIDirectory>(),
            new Node("EscapeKey").With<EscapeKey>(),
            LoginMobile.Template(),
            CampaignBusScreen.Template().As(out var bus),
            TutorialCtrl.Template().As(out TutorialCtrl tutorial),
            HelpScreenController.Template().As(out HelpScreenController help),
            ConfirmPanel.Template().As(out ConfirmPanel confirm),
            DisconnectionUI.Template().As(out DisconnectionUI disconnection),
            PicturePrinter.Template(),
            SettingsScreen.Template(),
            GlossaryPopup.Template(),
            DisconnectedVoiceOverUI.Template(),
            GameFlowController.WipeTemplate().As(out var wipe),
            GameFlowController.SaveIndicatorTemplate().As(out Animator saveIndicator),
            Commands.Template(),
        };

        // The controller can only be created here, since its links are assigned while the tree
        // above is built.
        return
        [
            core.With(new GameFlowController
            {
                help = help,
                campaignBusObject = bus,
                tutorialCtrl = tutorial,
                confirmPanelObject = confirm,
                disconnectedUploadUIObject = disconnection,
                transitionObject = wipe,
                saveIndicator = saveIndicator,
            }),
        ];
    }
}
