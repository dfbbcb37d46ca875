/// <summary>Switches an answer toggle between its normal, learner and trash sprites.</summary>
public sealed class ToggleSpriteSwapper : Component
{
    public Toggle toggle = null!;
    public Image image = null!;
    public Sprite? normalSprite, highlightedSprite, pressedSprite, disabledSprite;
    public Sprite? ellNormalSprite, ellHighlightedSprite, ellPressedSprite, ellDisabledSprite;
    public Sprite? trashNormalSprite, trashHighlightedSprite, trashPressedSprite, trashDisabledSprite;

    /// <summary>The toggle's state sprites as last applied.</summary>
    public SpriteSet spriteState = new();

    public void ChangeToNormalSprites() => Apply(normalSprite, new(highlightedSprite, pressedSprite, disabledSprite));

    /// <summary>
    /// ELLTool dresses the answers this way when the tool is called, and puts the normal sprites
    /// back in TrashAnswer and Reset.
    /// </summary>
    public void ChangeToELLSprites() => Apply(ellNormalSprite, new(ellHighlightedSprite, ellPressedSprite, ellDisabledSprite));

    public void ChangeToTrashSprites() =>
        Apply(trashNormalSprite, new(trashHighlightedSprite, trashPressedSprite, trashDisabledSprite));

    /// <summary>
    /// Empties only the record. The image and the toggle keep their sprites until the next change.
    /// </summary>
    protected override void Start() => spriteState = new SpriteSet();

    /// <summary>
    /// The image takes the resting sprite and the toggle the set for its other states. Both must
    /// change together, or an answer would rest in one look and react to the pointer in another.
    /// </summary>
    private void Apply(Sprite? normal, SpriteSet states)
    {
        image.Sprite = normal;
        spriteState = states;
        toggle.Sprites = states;
    }
}
