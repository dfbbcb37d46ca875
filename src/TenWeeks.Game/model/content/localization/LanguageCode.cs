using System.Globalization;

namespace Tesmer.Localization;

/// <summary>A two-letter language code. Two codes are equal when their hashes are.</summary>
public readonly struct LanguageCode(string? value) : IEquatable<LanguageCode>
{
    private readonly string? m_value = value;

    // Kept without the offset, so that a default code hashes like one without text.
    private readonly int m_hash = TextHash.Of(value);

    public LanguageCode(CultureInfo culture)
        : this(culture.TwoLetterISOLanguageName)
    {
    }

    public static implicit operator string(LanguageCode code) => code.ToString();

    public static bool operator ==(LanguageCode x, LanguageCode y) => x.Equals(y);

    public static bool operator !=(LanguageCode x, LanguageCode y) => !x.Equals(y);

    public static bool Equals(LanguageCode x, LanguageCode y) => x.Equals(y);

    public bool Equals(LanguageCode other) => m_hash == other.m_hash;

    public override bool Equals(object? obj) => obj is LanguageCode other && Equals(other);

    public override int GetHashCode() => unchecked(m_hash + TextHash.Offset);

    public override string ToString() => m_value ?? "";
}
