/*
 * Builds the grade choice: three tiles in one toggle group, a continue button, a way back to the
 * title and a hidden-until-needed confirmation. Picking a tile passes its index to SetGrade, which
 * unlocks the continue button; that button runs ConfirmSelection, and the dialog's confirm answer
 * runs handleConfirmChangeLevel.
 */
namespace CandidateCreator;

public sealed partial class GradeSelectScreen
{
    /// <summary>
    /// The order is a contract: the index goes to SetGrade, is compared with the stored grade level
    /// and is turned into a log name by LogGrade. The words also form node names, text keys and
    /// picture paths.
    /// </summary>
    private static readonly string[] Grades = ["Elementary", "Middle", "High"];

    public static Node Template()
    {
        var group = new ToggleGroup();
        var tiles = Grades.Select(grade => GradeTile(grade, group)).ToList();
        var node = new Node("GradeScreen")
        {
            Kit.Place("Places/School/backdrop", Color.Hex(0xF8E3B4)),
            Kit.Headline("Heading", "UI_Creator_Grade_Title", 76).Colored(Theme.Paper).At(400, 240, 1248, 130),
            Kit.Grid("Grades", 3, new Vector2(450, 610), new Vector2(36), tiles).AtTop(400).With(group),
            Kit.PrimaryButton("ContinueButton", "UI_Shared_Button_Continue", 560).AtBottom(84).As(out Button confirm),

            // The first panel of a new game has no back button, so the way back to the title is here.
            Kit.SecondaryButton("MenuButton", "UI_Creator_Grade_Menu", 480, glyph: "home").AtLeft(24).AtTop(24)
                .With(new ClosesOnEscape { when = () => !GameFlowController.Instance.help.isOpen })
                .OnClick(() => GameFlowController.Instance.LoadScene(TitleScene.Name, delay: true)),
            ConfirmPanel.Template().Named("ConfirmationPanel").As(out ConfirmPanel dialog),
        };

        var screen = new GradeSelectScreen { confirmButton = confirm };
        foreach (var (i, tile) in tiles.Index())
        {
            // The handler hears both changes. A tile that is switched off only drops its tick; the
            // one switched on also clicks and reports its index.
            tile.Get<Toggle>().OnValueChanged = on =>
            {
                tile["Face/Tick"].Active = on;
                if (!on)
                    return;
                Creator.PlayClick();
                screen.SetGrade(i);
            };
        }

        confirm.Node.Clicking(screen.ConfirmSelection);
        dialog.confirmDelegate = screen.handleConfirmChangeLevel;

        // The pops overlap: Elementary runs from 0 to 0.7, Middle from 0.15 to 0.85 and High from
        // 0.3 to 1.
        var arrive = Grades.Select((grade, i) => Motion.Pop($"Grades/{grade}").During(i * 0.15f, 0.7f + i * 0.15f));
        return node.With(screen).Arriving(arrive.Aggregate((all, next) => all + next));
    }

    private static Node GradeTile(string grade, ToggleGroup group) => Kit.Tile(
        grade,
        group,
        Theme.CardRadius,
        Kit.Picture("School", "Places/School/" + grade.ToLowerInvariant()).At(25, 25, 400, 400),
        Kit.Caption("Name", $"UI_Creator_Grade_{grade}", 42).At(24, 446, 402, 70),
        Kit.Body("Years", $"UI_Creator_Grade_{grade}Years", Theme.CaptionSize).At(14, 516, 422, 56),
        Kit.Panel("Current", Theme.Navy, Plate.Round).At(55, 372, 340, 66).Holding(
            Kit.Caption("Text", "UI_Creator_Grade_Current", Theme.SmallestSentence).Colored(Theme.Paper)),
        Kit.Picture("Tick", "Icons/right").At(356, -26, 116, 116).With(Motion.Arrive(Motion.Pop(from: 0.3f))).Hidden());

    // The panel has no back button, so whoever comes back to it needs to see which answer changes nothing.
    private void MarkCurrentGrade(int current)
    {
        // Marks at most one tile; a level outside 0 to 2 leaves them all unmarked.
        foreach (var (i, grade) in Grades.Index())
            Node[$"Grades/{grade}/Face/Current"].Active = current == i;
    }
}
