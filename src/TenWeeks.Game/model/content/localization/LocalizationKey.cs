namespace Tesmer.Localization;

/// <summary>The key of a text; it converts to and from a string. Two keys are equal when their hashes are.</summary>
public readonly struct LocalizationKey(string? value) : IEquatable<LocalizationKey>
{
    public static readonly LocalizationKey Empty = new("");

    private readonly string? m_value = value;

    public bool IsEmpty => string.IsNullOrEmpty(m_value);

    public static implicit operator string(LocalizationKey key) => key.ToString();

    public static implicit operator LocalizationKey(string? key) => new(key);

    public static bool operator ==(LocalizationKey x, LocalizationKey y) => x.Equals(y);

    public static bool operator !=(LocalizationKey x, LocalizationKey y) => !x.Equals(y);

    public bool Equals(LocalizationKey other) => GetHashCode() == other.GetHashCode();

    public override bool Equals(object? obj) => obj is LocalizationKey other && Equals(other);

    public override int GetHashCode() => unchecked(TextHash.Of(m_value) + TextHash.Offset);

    public override string ToString() => m_value ?? "";
}
