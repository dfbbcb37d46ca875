/*
 * Builds the panel where the home state is picked on a map, and colours that map. Template
 * assembles the map and the bar below it, hands the controls caught by As to a new StatesScreen,
 * paints the states and then wires the buttons. The bar holds two alternatives, Prompt and Choice,
 * which ShowChoice swaps according to whether a state is chosen. PaintLand needs the state buttons
 * in the order of StateLayout.All, since it matches the two by index.
 */
namespace CandidateCreator;

public sealed partial class StatesScreen
{
    // Soft atlas colours, none of them a party's, and none as strong as the gold of the chosen state.
    private static readonly Color[] LandColors =
        [Color.Hex(0xFFF6DC), Color.Hex(0xCDE5BC), Color.Hex(0xE6D9F0), Color.Hex(0xF8DFC4), Color.Hex(0xB9E0D2)];

    public static Node Template()
    {
        var node = new Node("StatesScreen")
        {
            new Node("Map")
            {
                CountryView.Sea().With(new Backdrop(Theme.Sea)),
                CountryView.Buttons(),
                new Node("Labels").Holding(StateLayout.All.Select(Abbreviation)),
            }.As(out var map),
            Kit.Picture("Bunting", "Places/Shared/bunting").At(0, 0, Stage.Width, 120),
            CreatorKit.Title("UI_Creator_State_Title"),
            Kit.Card(2000, 226, "Bar").AtBottom(16).Holding(
                new Node("Prompt")
                {
                    Kit.Glyph("Glyph", "home", Theme.Navy).At(60, 48, 116, 116),
                    Kit.Caption("Text", "UI_Creator_State_Prompt", 46).Aligned(TextAlign.Left).At(210, 20, 740, 172),
                },
                new Node("Choice")
                {
                    Kit.Picture("Picture").Colored(Theme.Gold).At(30, 14, 188, 188).As(out Image picture),
                    Kit.Body("Caption", "UI_Creator_State_Home", Theme.CaptionSize).Aligned(TextAlign.Left).At(240, 32, 700, 52),
                    CreatorKit.StateName("Name", 68, TextAlign.Left, Theme.HeadlineFont).At(240, 84, 720, 100).As(out Label name),
                }.With(new Timeline(Motion.Arrival, Motion.Pop("Picture", 0.5f))).Hidden(),
                CreatorKit.RandomButton().AtRight(580).AtTop(44).As(out Button random),
                Kit.PrimaryButton("ContinueButton", "UI_Shared_Button_Continue", 510)
                    .AtRight(40).AtTop(44).As(out Button confirm)),
        };

        var screen = new StatesScreen
        {
            mapPanel = map,
            stateImage = picture,
            stateName = name,
            statesContainer = map["Country/States"],
            continueButton = confirm,
        };
        // Reads statesContainer, so it has to wait until the map's nodes and the screen exist.
        screen.PaintLand();
        random.OnClick = screen.SelectRandom;
        confirm.Node.Clicking(screen.ConfirmState);
        return node.With(screen).With<MapInputManager>().Arriving(Motion.Slide("Bar", 0, 240));
    }

    private static Node Abbreviation(StateLayout state)
    {
        // The campaign map has a number under or beside each name; here the name takes the middle of both places.
        var middle = (state.Label + state.Overlay) / 2;
        // A state with a chip gets the larger text, centred on the chip. The others get size 34 at
        // the midpoint: a label at (100, 200) and an overlay at (100, 240) put the name at (100,
        // 220).
        float size = state.Chip == null ? 34 : 40;
        var label = new Label(Theme.BoldFont, size) { Text = state.Abbrev, Color = Theme.Ink, Wrap = false };
        var at = state.Chip?.Center ?? middle;
        return new Node(state.Abbrev + "Label").Around(at.X, at.Y, 100, 56).With(label);
    }

    /// <summary>Gives each state the colour that lies farthest away among the states painted so far.</summary>
    private void PaintLand()
    {
        // Plain loops: this runs in the frame that builds the creator, where each new generic query costs compiling.
        var states = StateLayout.All;
        var buttons = statesContainer.Children;
        // The smaller count keeps the index inside both lists if their lengths differ.
        int count = Math.Min(states.Count, buttons.Count);
        var order = new int[count];
        // An insertion sort of indices, leaving the states themselves in place. X values of 30, 10
        // and 20 give the order 1, 2, 0. The strict comparison is what keeps equal longitudes in
        // their first order.
        for (int i = 0; i < count; i++)
        {
            // From west to east, the earlier of two at one longitude first.
            int j = i;
            for (; j > 0 && states[order[j - 1]].Jet.X > states[i].Jet.X; j--)
                order[j] = order[j - 1];
            order[j] = i;
        }

        // Both arrays are indexed by painting step, not by state; order leads from a step back to
        // the state.
        var paintedAt = new Vector2[count];
        var paintedColor = new int[count];
        for (int painted = 0; painted < count; painted++)
        {
            var jet = states[order[painted]].Jet;
            int best = 0;
            float bestNearest = float.MinValue;
            for (int color = 0; color < LandColors.Length; color++)
            {
                // Stays at the maximum for a colour not used yet, which therefore beats any used
                // one: the first five states take colours 0 to 4 in turn. After that the colour
                // whose closest user is farthest away wins, so nearest distances of 80, 120, 60,
                // 90 and 100 choose colour 1.
                float nearest = float.MaxValue;
                for (int other = 0; other < painted; other++)
                {
                    if (paintedColor[other] == color)
                        nearest = Math.Min(nearest, Vector2.Distance(paintedAt[other], jet));
                }

                // Strictly greater, so a tie goes to the colour listed earlier.
                if (nearest > bestNearest)
                    (best, bestNearest) = (color, nearest);
            }

            paintedAt[painted] = jet;
            paintedColor[painted] = best;
            buttons[order[painted]].Get<StateButton>().UpColor = LandColors[best];
        }
    }

    private void ShowChoice()
    {
        Node["Bar/Prompt"].Active = chosen == null;
        Node["Bar/Choice"].Active = chosen != null;
        // Played on each call, so replacing one chosen state with another is animated too.
        Get<Timeline>("Bar/Choice").Play();
    }
}
