/// <summary>The game's colours, fonts and measures. Every view takes them from here.</summary>
public static partial class Theme
{
    public const float Outline = 6;
    public const float Drop = 10;
    public const float CardRadius = 40;
    public const float TileRadius = 26;

    /// <summary>Nothing that can be pressed is smaller than this.</summary>
    public const float Target = 88;
    public const float ButtonHeight = 124;
    public const float CornerButton = 112;

    public const float HeadlineSize = 64;
    public const float BodySize = 42;
    public const float CaptionSize = 36;

    /// <summary>A sentence never shrinks below this.</summary>
    public const float SmallestSentence = 34;

    /// <summary>A label never shrinks below this, unless it holds a name that must fit whole.</summary>
    public const float SmallestLabel = 26;

    public static readonly Color Ink = Color.Hex(0x17233F);
    public static readonly Color Navy = Color.Hex(0x22345C);
    public static readonly Color Paper = Color.Hex(0xFFFDF7);
    public static readonly Color Cream = Color.Hex(0xF7EEDB);
    public static readonly Color Gold = Color.Hex(0xF6B93B);
    public static readonly Color PaleGold = Color.Hex(0xFDE7B0);
    public static readonly Color Green = Color.Hex(0x1F7A55);
    public static readonly Color Sea = Color.Hex(0xCFE6EE);
    public static readonly Color Link = Color.Hex(0x1B4FA8);
    public static readonly Color Democratic = Color.Hex(0x2563C9);
    public static readonly Color Republican = Color.Hex(0xC9372F);
    public static readonly Color Swing = Color.Hex(0xEBDDF0);
    public static readonly Color Unpolled = Color.Hex(0xD9D2C1);

    /// <summary>Over the unpolled colour, so that a state not polled and a close race are told apart by more than colour.</summary>
    public static readonly Shape.Hatching UnpolledStripes = new(Color.Hex(0x17233F) * new Color(1, 1, 1, 0.2f), 6, 26);

    /// <summary>For lettering that matters less; it still reads on paper and on cream.</summary>
    public static readonly Color SoftInk = Color.Hex(0x55607A);

    // A dialog's "yes" and "no" keep clear of the parties' own blue and red.
    public static readonly Color Teal = Color.Hex(0x14708A);
    public static readonly Color Rust = Color.Hex(0xA8481C);

    public static readonly Font BoldFont = new("fonts/Lexend-SemiBold.ttf");
    public static readonly Font ReadingFont = new("fonts/Lexend-Regular.ttf", bold: BoldFont);
    public static readonly Font HeadlineFont = new("fonts/AlfaSlabOne-Regular.ttf", fallback: BoldFont);
}
