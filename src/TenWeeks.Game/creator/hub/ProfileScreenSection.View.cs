/*
 * Builds a step's card for the hub, with its picture, texts, progress track and three status icons
 * stacked at the right. Template hands the button, percentage label and fill bar to the component;
 * ShowStanding picks which icon is visible.
 */
namespace CandidateCreator;

public sealed partial class ProfileScreenSection
{
    /// <summary>The card of a step, whose texts are "UI_Creator_Hub_" and its name, and the same with "Detail".</summary>
    public static Node Template(string step, string picture)
    {
        var node = Kit.Button(
            step + "Button",
            Skin.Of(Theme.Paper, Theme.TileRadius),
            Kit.Picture("Picture", "Places/Office/" + picture).At(24, 24, 212, 212),
            Kit.Headline("Name", $"UI_Creator_Hub_{step}", 52).Aligned(TextAlign.Left).At(262, 26, 640, 76),
            Kit.Body("Detail", $"UI_Creator_Hub_{step}Detail", Theme.CaptionSize).Aligned(TextAlign.Left).At(262, 102, 640, 56),
            Kit.Panel("Track", Theme.Cream, Plate.Round).At(262, 176, 400, 48).Holding(
                Kit.Panel("Fill", Theme.Green, Plate.Round).As(out Image fill)),
            new Node("Percent").With(new Label(Theme.BoldFont, 40) { Color = Theme.Ink })
                .At(670, 172, 130, 56).As(out Label percent),
            Kit.Picture("Done", "Icons/right").At(808, 144, 96, 96),
            Kit.Disc("Next", Theme.Gold).At(808, 144, 96, 96).Holding(Kit.Glyph("Glyph", "next").Inset(20)),
            Kit.Glyph("Locked", "lock").At(816, 152, 80, 80));
        // Added to the button's own node and not among the parts under Face, so it sticks out 20
        // above the card's top edge.
        node.Add(Kit.Picture("Pin", "Places/Office/pin").Sized(48, 48).AtTop(-20));
        return node.With(new ProfileScreenSection { button = node.Get<Button>(), progressText = percent, fillBar = fill });
    }

    /// <summary>
    /// Exactly one icon shows: the lock if the step is closed, even when done is true; otherwise
    /// the tick if done, or the arrow if not.
    /// </summary>
    private void ShowStanding(bool done, bool open)
    {
        Node["Face/Done"].Active = open && done;
        Node["Face/Next"].Active = open && !done;
        Node["Face/Locked"].Active = !open;
    }
}
