namespace CandidateCreator;

/// <summary>A picture that comes in a version for each party, such as the kit's poster.</summary>
public sealed class PartyPicture(string pathBeforeParty, string pathAfterParty) : Component
{
    /// <summary>One of the campaign's printed things, by its name in Images/Places/Kit.</summary>
    public static Node Goods(string name, string file) => Kit.Picture(name).With(new PartyPicture($"Places/Kit/{file}-", ""));

    public static Node Badge(string name) => Kit.Picture(name).With(new PartyPicture("Icons/", "-badge"));

    /// <summary>Puts every such picture under the object in the party's colours; without a party they show nothing.</summary>
    public static void Dress(Node root, Party? party)
    {
        foreach (var picture in root.GetAll<PartyPicture>(includeInactive: true))
            picture.Show(party);
    }

    private void Show(Party? party) =>
        Get<Image>().Sprite = party == null ? null : Kit.Art(pathBeforeParty + Theme.PaintOf(party) + pathAfterParty);
}
