/// <summary>The plates of a control in all its looks.</summary>
public sealed record Skin(Sprite Normal, SpriteSet States)
{
    /// <summary>How far a pressed control's face sinks.</summary>
    public const float Sink = 7;

    private static readonly Color Faded = Color.Hex(0xC9C4B8);

    public static Skin Of(Color fill, float radius = Plate.Round)
    {
        // Green alone decides: Theme.Paper (0xFD, about 0.99) counts as light, Theme.Gold (0xB9,
        // about 0.73) does not.
        bool isLight = fill.G > 0.85f;
        // A light fill has little room left towards white, so its highlight leans to gold instead.
        var lit = isLight ? Color.Lerp(fill, Theme.Gold, 0.3f) : Color.Lerp(fill, Color.White, 0.14f);
        var greyed = Color.Lerp(fill, Faded, isLight ? 0.4f : 0.72f);
        // Pressed and Disabled carry the sink because Pressable lowers the face by the same amount
        // in just those two looks; change both together.
        return new Skin(
            new Plate(fill, radius, Theme.Ink, Theme.Outline, Theme.Drop),
            new SpriteSet(
                Highlighted: new Plate(lit, radius, Theme.Ink, Theme.Outline, Theme.Drop),
                Pressed: new Plate(lit, radius, Theme.Ink, Theme.Outline, Theme.Drop) { Sink = Sink },
                Disabled: new Plate(greyed, radius, Color.Hex(0x8E929C), Theme.Outline, Theme.Drop) { Sink = Sink }));
    }

    /// <summary>
    /// Pressable calls this on each LateUpdate, so a sprite set elsewhere on the control is
    /// overwritten.
    /// </summary>
    public void ApplyTo(Node control)
    {
        control.Get<Image>().Sprite = Normal;
        control.Get<Selectable>().Sprites = States;
    }
}
