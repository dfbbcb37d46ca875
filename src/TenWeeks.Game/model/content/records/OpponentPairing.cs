/// <summary>An opponent for the general election.</summary>
public sealed class OpponentPairing(ContentRow row) : ContentAsset
{
    public const string File = "data/opponents.json";

    /// <summary>The opponent's surname.</summary>
    [ContentValue("pres")]
    public string pName { get; } = row.Text("pres");

    /// <summary>The picture's number among the candidates' avatars, from 1.</summary>
    [ContentValue("presIdx")]
    public int pIdx { get; } = row.Int("presIdx");

    [ContentValue("presGender")]
    public string pGender { get; } = row.OptionalText("presGender");

    [ContentValue("vp")]
    public string vpName { get; } = row.OptionalText("vp");

    /// <summary>A second avatar number, from 1. A player with either look never meets this opponent.</summary>
    [ContentValue("vpIdx")]
    public int vpIdx { get; } = row.Int("vpIdx");

    [ContentValue("vpGender")]
    public string vpGender { get; } = row.OptionalText("vpGender");

    public bool isMale { get; set; }

    /// <summary>Whether this opponent may run against a player with the look at that position of the avatars.</summary>
    public bool Suits(int playerAvatarIndex, bool playerIsMale, IReadOnlyList<Avatar> avatars) =>
        pIdx != playerAvatarIndex + 1 && vpIdx != playerAvatarIndex + 1 && avatars[pIdx - 1].isMale != playerIsMale;
}
