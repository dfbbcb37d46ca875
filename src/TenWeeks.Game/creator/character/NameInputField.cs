using System.Text;

namespace CandidateCreator;

/// <summary>Keeps its field a name: letters, apostrophes, hyphens, spaces and full stops, with a capital first.</summary>
public sealed class NameInputField : Component
{
    /// <summary>Short enough for the bus, the vote bar and the certificate.</summary>
    public const int MaxLength = 16;

    /// <summary>
    /// Names are put into other texts, so the whole of one is filtered: a bracket or brace that was pasted or typed
    /// into the middle would be read there as markup or a placeholder.
    /// </summary>
    public static string Filter(string text)
    {
        // Tablet keyboards send a curly apostrophe.
        var letters = text.Replace('’', '\'').EnumerateRunes().Where(IsAllowed).Take(MaxLength);
        return string.Concat(letters.Select((letter, i) => i == 0 ? Rune.ToUpperInvariant(letter) : letter));
    }

    public void handleValueChange()
    {
        var field = Get<TextField>();
        field.Text = Filter(field.Text);
    }

    protected override void Awake() => Get<TextField>().OnValueChanged += _ => handleValueChange();

    private static bool IsAllowed(Rune letter) => Rune.IsLetter(letter) || letter.Value is '\'' or '-' or ' ' or '.';
}
