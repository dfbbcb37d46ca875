/// <summary>What the issue screen and the statement quiz both show: the office, and a title beside the back button.</summary>
internal static class MessageKit
{
    public static Rect TitlePlace => new(430, 24, 1568, 124);

    public static Node Office() => Kit.Place("Places/Office/backdrop", Color.Hex(0xE9B98E));

    public static Node TitleBar(string name) => Kit.Card(0, 0, name, Theme.Paper).At(TitlePlace);

    public static Node Title(string name) =>
        Kit.Headline(name, size: 58).At(TitlePlace.X + 130, 30, TitlePlace.Width - 260, 98).OneLine(40);
}
