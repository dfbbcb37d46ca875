/// <summary>A running mate.</summary>
public sealed class VicePresident(ContentRow row) : ContentAsset
{
    public const string File = "data/vicePresidents.json";

    [ContentValue("lastname")]
    public string lastname { get; } = row.Text("lastname");

    /// <summary>The key of the text that describes the running mate.</summary>
    [ContentValue("trait")]
    public string description { get; } = row.Text("trait");

    /// <summary>The home state's name, as its record has it.</summary>
    [ContentValue("state")]
    public string stateName { get; } = row.Text("state");

    [ContentValue("votes")]
    public int votes { get; } = row.Int("votes", fallback: 0);

    [ContentValue("firstname")]
    public string firstname { get; } = row.OptionalText("firstname");

    [ContentValue("gender")]
    public string gender { get; } = row.OptionalText("gender");

    /// <summary>The picture's number among the running mates' avatars, from 1.</summary>
    [ContentValue("avatarID")]
    public int avatarID { get; } = row.Int("avatarID");

    public string lastName => lastname;

    public string name => $"{firstname} {lastname}";

    public State HomeState => UnitedStatesManager.Instance.getStateByName(stateName)!;

    public string stateAbbrev => HomeState.abbrev;

    public Avatar avatar => NewGameUtils.Instance.getVPAvatar(avatarID - 1);
}
