/// <summary>A small picture of a state with its abbreviation under it, in the colour of the party that leads there.</summary>
public static class StateThumbnail
{
    /// <summary>The caption hangs below the picture's own rectangle.</summary>
    public static Node Create(string name, float captionSize) =>
        Kit.Picture(name).Holding(Kit.Caption("Abbrev", size: captionSize).AtBottom(-captionSize * 1.3f, captionSize * 1.3f));

    /// <summary>Shows that state, or nothing for null.</summary>
    public static void Show(Node thumbnail, string? abbrev)
    {
        var leader = UnitedStatesManager.Instance.getStateByAbbrev(abbrev)?.majorityParty;
        thumbnail.Colored(leader == null ? Theme.Swing : Color.Lerp(Theme.ColorOf(leader), Theme.Paper, 0.25f));
        thumbnail.Get<Image>().Sprite = abbrev == null ? null : DataManager.Instance.GetSpriteByAbbrev(abbrev);
        thumbnail["Abbrev"].Saying(abbrev ?? "");
    }
}
