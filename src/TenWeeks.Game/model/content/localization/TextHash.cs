namespace Tesmer.Localization;

/// <summary>A text hash (32-bit FNV-1a) that is the same in every run, which the framework's is not.</summary>
internal static class TextHash
{
    public const int Offset = 677557626;

    public static int Of(string? text)
    {
        if (text == null)
            return 0;

        uint hash = 2166136261;
        foreach (char character in text)
            hash = unchecked((hash ^ character) * 16777619);
        return unchecked((int)hash);
    }
}
