/*
 * Builds the avatar panel and draws the state of its picker. Template makes the nodes first,
 * catching the controls it needs through As, then creates the AvatarScreen around them and wires
 * the clicks, whose handlers need the finished screen. PageFlip supplies the animator whose
 * triggers and off state the paging code relies on. LateUpdate settles each figure's dimming, and
 * ShowPageDots marks the current page.
 */
namespace CandidateCreator;

public sealed partial class AvatarScreen
{
    // A dimmed figure needs a dim ground: on a bright one it would seem to have another skin colour, not to stand in shadow.
    private static readonly Color UnlitBooth = Color.Hex(0x4A5A84);

    private static readonly Vector2 TileSize = new(316, 450);

    public static Node Template()
    {
        // The list matters: the tiles are gone through several times below, and a lazy query would
        // build new nodes on each pass, leaving the screen with figures that are not in the
        // picker.
        var tiles = Enumerable.Range(0, avatarsPerPage).Select(Tile).ToList();
        var node = new Node("AvatarScreen")
        {
            CreatorKit.QuietOffice(),
            CreatorKit.Title("UI_Creator_Avatar_Title"),
            Kit.Card(1800, 650, "Looks", Theme.Navy).AtTop(196).Holding(
                Kit.Bunting(1800),
                Kit.Grid("Picker", avatarsPerPage, TileSize, new Vector2(14), tiles)
                    .AtTop(110).With(PageFlip()).As(out Animator flip),
                new Node("Dots").Sized(0, 0).AtBottom(46),
                Kit.RoundButton("PreviousButton", "back", 124).AtLeft(-62).As(out Button previous),
                Kit.RoundButton("MoreButton", "next", 124).AtRight(-62).As(out Button more)),
            Kit.Card(1500, 400, "NameTag", Theme.Paper).AtTop(890).Holding(
                Kit.Panel("Band", Theme.Gold, Theme.TileRadius).Inset(24).AtTop(24, 110).Holding(
                    Kit.Headline("Hello", "UI_Creator_Avatar_Hello", 60)),
                Kit.Caption("FirstLabel", "UI_Creator_Avatar_First", 40).Aligned(TextAlign.Left).At(70, 160, 640, 60),
                NameField("FirstName").At(50, 228, 680, 116).As(out TextField first),
                Kit.Caption("LastLabel", "UI_Creator_Avatar_Last", 40).Aligned(TextAlign.Left).At(790, 160, 640, 60),
                NameField("LastName").At(770, 228, 680, 116).As(out TextField last)),
            CreatorKit.RandomButton().AtLeft(274).AtBottom(70).As(out Button random),
            CreatorKit.Note("Hint", "UI_Creator_Avatar_Hint").Sized(800, 110).AtRight(274).AtBottom(76),
            Kit.PrimaryButton("ContinueButton", "UI_Shared_Button_Continue", 560).AtRight(274).AtBottom(70)
                .With(Motion.Arrive(Motion.Pop())).Hidden().As(out var next),
        };

        // The figures and stars are taken from the tiles in one order, so a single index finds the
        // figure, its star and its click handler.
        var screen = new AvatarScreen
        {
            nextButton = next,
            firstName = first,
            lastName = last,
            displayList = [.. tiles.Select(tile => tile["Face/Figure"].Get<AvatarDisplay>())],
            stars = [.. tiles.Select(tile => tile["Face/Star"])],
            avatarAnimator = flip,
        };
        foreach (var (i, tile) in tiles.Index())
            tile.OnClick(() => screen.SelectAvatar(i));
        previous.OnClick = () => screen.FlipAvatarPage(false);
        more.OnClick = () => screen.FlipAvatarPage(true);
        random.OnClick = screen.SelectRandomAvatar;
        // Clicking adds the click sound here; the page and look handlers play sounds of their own.
        next.Clicking(screen.ConfirmSelection);
        return node.With(screen).Arriving(Motion.Slide("Looks", 0, -80) + Motion.Slide("NameTag", 0, 80));
    }

    /// <summary>
    /// The child names and their nesting are relied on elsewhere: Template reads Face/Figure and
    /// Face/Star, and Spotlight looks for SelectionImage in the figure's parent, so those two must
    /// stay siblings.
    /// </summary>
    private static Node Tile(int position) => Kit.Button(
        $"Look{position}",
        Skin.Of(UnlitBooth, Theme.TileRadius),
        Kit.Panel("SelectionImage", Theme.Gold).Holding(Kit.Fill("Spot", Theme.PaleGold, Plate.Round).Sized(280, 280).AtTop(40))
            .Hidden(),
        CreatorKit.Figure("Figure", 5, 26, 0.51f),
        Kit.Picture("Star", "Places/Shared/star").At(236, -34, 104, 104).With(Motion.Arrive(Motion.Pop(from: 0.2f))).Hidden());

    private static Node NameField(string name)
    {
        var placeholder = Kit.Body("Placeholder", "UI_Creator_Avatar_Placeholder").Aligned(TextAlign.Left).Colored(Theme.SoftInk)
            .Inset(left: 12);
        // The length limit is the same constant that the filter in NameInputField cuts to, so
        // typing and filtering agree.
        return Kit.Field(name, 680, placeholder, NameInputField.MaxLength).With<NameInputField>();
    }

    /// <summary>The cards turn edge-on, take the next page's faces, and turn back.</summary>
    private static Animator PageFlip()
    {
        // At t = 0 the tiles are edge-on, at 2 percent of their width, and at t = 1 they face the
        // player. Exit plays the same pose reversed.
        Pose turnIn = (picker, t) =>
        {
            foreach (var tile in picker.Children)
                tile.Scale = new Vector2(Math.Max(Ease.InOut(t), 0.02f), 1);
        };
        // The flip rests in PickerOffState until Enter is triggered. FinishFlip looks for that
        // state by name, changes the faces and fires the trigger; Enter then leads back to
        // AvatarPicker_On, the state that answers Exit. Renaming a state or trigger here means
        // changing the paging code too.
        return new Animator(new AnimatorLayer()
            .State("AvatarPicker_On", turnIn)
            .State("AvatarPicker_Exit", 0.15f, turnIn.Reversed(), then: PickerOffState)
            .State(PickerOffState, turnIn.At(0))
            .State("AvatarPicker_Enter", 0.15f, turnIn, then: "AvatarPicker_On")
            .OnTrigger("AvatarPicker_On", "AvatarPicker_Exit", "Exit")
            .OnTrigger(PickerOffState, "AvatarPicker_Enter", "Enter"));
    }

    /// <summary>The lights come on in the booth under the pointer, so that each look can be seen before it is chosen.</summary>
    protected override void LateUpdate()
    {
        // Has the last word over the dimming set by Spotlight: a figure is dim only while its star
        // is off and its button has the normal look.
        foreach (var (display, star) in displayList.Zip(stars))
            display.dimAvatar(!star.Active && display.Node.GetInParents<Button>()!.Look == ControlLook.Normal);
    }

    private void ShowPageDots()
    {
        var dots = Node["Looks/Dots"];
        // Adds only the dots still lacking, so later calls reuse those already there. They are
        // centred as a row: four pages give offsets of -84, -28, 28 and 84.
        for (int page = dots.Children.Count; page < pageCount; page++)
            dots.Add(Kit.Fill("Dot", Theme.Paper, Plate.Round).Around((page - (pageCount - 1) / 2f) * 56, -6, 28, 28));
        foreach (var (page, dot) in dots.Children.Index())
        {
            dot.Colored(page == currPage ? Theme.Gold : Theme.Paper.WithAlpha(0.45f));
            dot.Scale = new Vector2(page == currPage ? 1.3f : 1);
        }
    }
}
