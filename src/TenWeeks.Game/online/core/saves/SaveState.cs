namespace Quorvel;

/// <summary>The core save record of one user: an identity, a time stamp, a score and the settings.</summary>
public class SaveState : ISerializedObject
{
    public Guid Id;
    public int Score;
    public SavedSettings Settings = new();

    private long timestamp;

    /// <summary>When it was last saved, as a UTC file time.</summary>
    public long Timestamp => timestamp;

    public virtual ushort Version => 0;

    public void MarkTimestamp() => timestamp = Clock.UtcNow.ToFileTimeUtc();

    // The binary form holds no keys, so this order is part of every stored record.
    public virtual void Serialize(ISerializer serializer)
    {
        serializer.Value("id", ref Id);
        serializer.Value("timestamp", ref timestamp);
        serializer.Value("score", ref Score);
        serializer.Object("Settings", ref Settings);
        OnSerialize(serializer);
    }

    /// <summary>Where a derived record adds its own fields.</summary>
    protected virtual void OnSerialize(ISerializer serializer)
    {
    }
}
