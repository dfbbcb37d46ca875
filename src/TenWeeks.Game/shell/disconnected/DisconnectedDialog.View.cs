/*
 * Builds the node tree that the connection-lost dialogs share and attaches the dialog and its
 * timelines to it. The node names given here are the paths under "Card" by which the dialog finds
 * its texts and buttons, so rename both together.
 */
namespace Quorvel.UI;

public abstract partial class DisconnectedDialog
{
    protected const float ButtonWidth = 560;

    /// <summary>
    /// The dialog's object, named by its id. Its texts are the stem followed by "_Header", "_Message" and "_Failed".
    /// </summary>
    protected Node View(string id, string glyph, string keyStem, Node otherButton, Node? extraRow = null, bool fadesOut = true)
    {
        // The card grows by what the texts give up at the bottom, so they keep their height: 740 -
        // 224 - 210 and 900 - 224 - 370 are both 306.
        float extra = extraRow == null ? 0 : 160;
        var card = Kit.Card(1360, 740 + extra).Holding(
            Kit.Disc("Sign", Theme.Gold).Sized(150, 150).AtTop(-70).Holding(Kit.Glyph("Glyph", glyph).Inset(28)),
            Kit.Headline("Header", keyStem + "_Header").Inset(70).AtTop(104, 110),
            Message("Content", keyStem + "_Message"),
            Message("FailedContent", keyStem + "_Failed"),
            Message("Reconnecting", "UI_Disconnected_Trying"),
            otherButton.AtBottom(56).AtLeft(90),
            Kit.PrimaryButton("RetryButton", "UI_Disconnected_Retry", ButtonWidth).AtBottom(56).AtRight(90));
        if (extraRow != null)
            card.Add(extraRow.AtBottom(216));

        var root = new Node(id) { Kit.Scrim(), card }.OnLayer(Layers.Glossary).With(this).Hidden();
        toOnTimeline = root.Attach(new Timeline(Motion.Arrival, Motion.Dialog));
        // Without this timeline HandleClose closes the dialog at once.
        toOffTimeline = fadesOut ? root.Attach(new Timeline(Motion.Quick, Motion.Dialog.Reversed())) : null;
        return root;

        // The three texts share one place, which works because Show activates only one of them.
        Node Message(string name, string key) => Kit.Body(name, key, 44).Inset(90, top: 224, bottom: 210 + extra);
    }
}
