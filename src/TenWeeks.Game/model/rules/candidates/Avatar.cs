/// <summary>One person's look: head and body, from the front and from behind.</summary>
/// <param name="folder">The pictures' folder under Images/People.</param>
public sealed class Avatar(string folder, bool isMale)
{
    private static readonly string[] Layers = [nameof(head), nameof(body), nameof(backHead), nameof(backBody)];

    public Sprite? head => Resources.LoadSprite(PathOf(nameof(head)));

    public Sprite? body => Resources.LoadSprite(PathOf(nameof(body)));

    public Sprite? backHead => Resources.LoadSprite(PathOf(nameof(backHead)));

    public Sprite? backBody => Resources.LoadSprite(PathOf(nameof(backBody)));

    public bool isMale { get; } = isMale;

    /// <summary>Seen from behind, the head is drawn under the body.</summary>
    public bool reverseOrderFromBehind { get; init; }

    public MacroManager.Gender Gender => isMale ? MacroManager.Gender.Male : MacroManager.Gender.Female;

    public IEnumerable<string> PicturePaths => Layers.Select(PathOf);

    /// <summary>The looks in the folders 01, 02 and so on: odd numbers are women, even numbers men.</summary>
    public static Avatar[] Numbered(string folder, int count) =>
        [.. Enumerable.Range(1, count).Select(number => new Avatar($"{folder}/{number:00}", isMale: number % 2 == 0))];

    public override string ToString() => folder;

    private string PathOf(string layer) => $"Images/People/{folder}/{layer}";
}
