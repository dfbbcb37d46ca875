/// <summary>One state of the map, named by its abbreviation: its looks, its colour and the place where jets land.</summary>
public sealed partial class StateButton : Component
{
    private readonly Image sprite;
    private readonly Image? chip;
    private readonly Node _highlight;
    private readonly Node[] stripes;
    private bool _toggledOn;

    internal StateButton(Image sprite, Image? chip, Node highlight, Node jetOffset, Node[] stripes)
    {
        (this.sprite, this.chip, _highlight, this.jetOffset, this.stripes) = (sprite, chip, highlight, jetOffset, stripes);
        ShownColor = UpColor;
    }

    /// <summary>Whether the land and its chip wear the stripes of a state that is not polled.</summary>
    public bool IsStriped
    {
        get => stripes.Any(stripe => stripe.Active);
        set
        {
            foreach (var stripe in stripes)
                stripe.Active = value;
        }
    }

    public enum StateState
    {
        Normal,
        Highlighted,
        Pressed,

        /// <summary>Keeps whatever look the button has.</summary>
        RegionHighlighted,
    }

    /// <summary>Where jets and satellites aim: take its <see cref="Node.StagePosition"/>.</summary>
    public Node jetOffset { get; }

    public Color UpColor { get; set; } = Color.Hex(0xD9D2C1);

    public Color DownColor { get; set; } = Color.Hex(0xF6B93B);

    /// <summary>The colour that the land and its chip have right now.</summary>
    public Color ShownColor
    {
        get => sprite.Color;
        set
        {
            sprite.Color = value;
            chip?.Color = value;
        }
    }

    public bool IsHighlighted => _highlight.Active;

    public void SetState(StateState s)
    {
        switch (s)
        {
            case StateState.Pressed:
                ShownColor = DownColor;
                break;
            case StateState.Highlighted:
                _highlight.Active = true;
                break;
            case StateState.Normal:
                if (!_toggledOn)
                    ShownColor = UpColor;
                _highlight.Active = false;
                break;
        }
    }

    public void SetToggleHighlight(bool on)
    {
        _toggledOn = on;
        ShownColor = on ? DownColor : UpColor;
    }
}
