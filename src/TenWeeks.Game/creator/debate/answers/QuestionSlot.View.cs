public sealed partial class QuestionSlot
{
    /// <summary>
    /// The plate colours for the learner tool's sprites and for an answer marked as trash.
    /// </summary>
    private static readonly Color LearnerFill = Color.Hex(0xF0E6FB);
    private static readonly Color TrashFill = Color.Hex(0xF6BFC8);

    /// <summary>Reads the answer aloud in the voice of the player's candidate.</summary>
    public VOButtonGendered Speaker => Get<VOButtonGendered>("Toggle/Face/Speaker");

    /// <summary>
    /// An answer row. Its animator's bool "On" ticks it as right; the marks "Right" and "Wrong" are for the question
    /// screen's own verdict.
    /// </summary>
    internal static Node Row(string name, ToggleGroup group)
    {
        // The left inset clears the markers, whose largest reaches x = 104, and the right one
        // leaves room for the speaker button.
        var answer = Kit.Body("Text", size: 38).Inset(4, left: 112, right: 120).Aligned(TextAlign.Left);
        // The markers share one spot, and QuestionSlot's state methods switch between Choice,
        // Chosen and Trash. Confirmed is not hidden like the others, because the animator's "On"
        // flag poses it. The node names matter: the animator, the speaker property and SinkingFace
        // find their targets by path.
        var face = new Node("Face")
        {
            QuestionHover.Tint(),
            Marker(Kit.Disc("Choice", Theme.Paper), 58),
            Marker(Kit.Disc("Chosen", Theme.Paper).Holding(Kit.Fill("Dot", Theme.Ink, Plate.Round).Inset(13)), 58).Hidden(),
            Marker(Kit.Disc("Trash", Theme.Rust).Holding(Kit.Glyph("Glyph", "trash", Theme.Paper).Inset(15)), 78).Hidden(),
            Marker(Kit.Picture("Confirmed", "Icons/right"), 88),
            Marker(Kit.Picture("Right", "Icons/right"), 88).Hidden(),
            Marker(Kit.Picture("Wrong", "Icons/wrong"), 88).Hidden(),
            answer,
            Kit.Speaker("Speaker", answer.Get<LocalizedText>(), gendered: true).AtRight(18),
        };
        var toggle = Kit.Picture("Toggle").With(new Toggle { Group = group }).With<SinkingFace>();
        toggle.Add(face.Inset(bottom: Theme.Drop));
        // The normal sprites are applied at once, so the row has its plate before any state
        // changes.
        toggle.Attach(Sprites(toggle)).ChangeToNormalSprites();

        // The slot gets its own nodes here. Its index, its callbacks and the learner tool are left
        // for whoever uses the row.
        return new Node(name) { toggle }
            .With(new Animator(Motion.Flag("On", Motion.Pop("Toggle/Face/Confirmed", from: 0.3f), Motion.Quick)))
            .With(new QuestionSlot
            {
                canvasGroupToTint = face["Tint"].Get<CanvasGroup>(),
                text = answer.Get<Label>(),
                selectButton = toggle.Get<Toggle>(),
                choiceIcon = face["Choice"],
                choiceSelectedIcon = face["Chosen"],
                trashIcon = face["Trash"],
            });
    }

    /// <summary>
    /// Centres a marker of any size on x = 60: a size of 58 starts at 31, 78 at 21 and 88 at 16.
    /// </summary>
    private static Node Marker(Node marker, float size) => marker.Sized(size, size).AtLeft(60 - size / 2);

    // A locked answer is still being read, so it keeps its plate: only its text dims.
    private static ToggleSpriteSwapper Sprites(Node toggle)
    {
        // Highlighted repeats the normal plate for plain and learner rows, as hovering is shown by
        // the gold tint instead. The trash plate has a highlight of its own. A disabled learner
        // row falls back to the plain plate.
        var normal = Skin.Of(Theme.Paper, Theme.TileRadius);
        var learner = Skin.Of(LearnerFill, Theme.TileRadius);
        var trash = Skin.Of(TrashFill, Theme.TileRadius);
        return new ToggleSpriteSwapper
        {
            toggle = toggle.Get<Toggle>(),
            image = toggle.Get<Image>(),
            normalSprite = normal.Normal,
            highlightedSprite = normal.Normal,
            pressedSprite = normal.States.Pressed,
            disabledSprite = normal.Normal,
            ellNormalSprite = learner.Normal,
            ellHighlightedSprite = learner.Normal,
            ellPressedSprite = learner.States.Pressed,
            ellDisabledSprite = normal.Normal,
            trashNormalSprite = trash.Normal,
            trashHighlightedSprite = trash.States.Highlighted,
            trashPressedSprite = trash.States.Pressed,
            trashDisabledSprite = trash.Normal,
        };
    }

    /// <summary>Keeps the row's content on its plate while it is pressed.</summary>
    private sealed class SinkingFace : Component
    {
        /// <summary>
        /// Set anew every frame, so the face returns to 0 as soon as the press ends, whichever way
        /// it ends.
        /// </summary>
        protected override void LateUpdate() =>
            Node["Face"].Offset = new Vector2(0, Get<Toggle>().Look == ControlLook.Pressed ? Skin.Sink : 0);
    }
}
