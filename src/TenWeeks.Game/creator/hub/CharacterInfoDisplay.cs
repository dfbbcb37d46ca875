namespace CandidateCreator;

/// <summary>Marks the part of the hub that is shown once the candidate has a name.</summary>
public sealed class CharacterInfoDisplay : Component;
