/*
 * Swaps bracketed alternatives in a text for the one that fits a gender. MacroBank runs its rules
 * in list order, each on the text the last one left. Player rules must come first, since the plain
 * patterns also match the brackets behind a P and would leave that letter standing.
 */
using System.Text.RegularExpressions;

/// <summary>One way of writing alternatives in brackets: male first, then female, then (where there are three) neither.</summary>
public sealed partial class GenderForm
{
    public static readonly GenderForm PlayerThreeWay = new(PlayerThreeWayPattern, isForPlayer: true);
    public static readonly GenderForm PlayerTwoWay = new(PlayerTwoWayPattern, isForPlayer: true);
    public static readonly GenderForm ThreeWay = new(ThreeWayPattern, isForPlayer: false);
    /// <summary>
    /// Run after ThreeWay: on [he|she|they] this pattern would capture "he" and "she|they".
    /// </summary>
    public static readonly GenderForm TwoWay = new(TwoWayPattern, isForPlayer: false);

    private readonly Func<Regex> pattern;

    private GenderForm(Func<Regex> pattern, bool isForPlayer)
    {
        this.pattern = pattern;
        IsForPlayer = isForPlayer;
    }

    public bool IsForPlayer { get; }

    /// <summary>
    /// Group 0 is the whole match, hence the + 1. With two alternatives NB gives Min(3, 2) = 2, the
    /// female form.
    /// </summary>
    public string Resolve(string text, MacroManager.Gender gender) =>
        pattern().Replace(text, form => form.Groups[Math.Min((int)gender + 1, form.Groups.Count - 1)].Value);

    [GeneratedRegex(@"P\[(.*?)\|(.*?)\|(.*?)\]")]
    private static partial Regex PlayerThreeWayPattern();

    [GeneratedRegex(@"P\[(.*?)\|(.*?)\]")]
    private static partial Regex PlayerTwoWayPattern();

    [GeneratedRegex(@"\[(.*?)\|(.*?)\|(.*?)\]")]
    private static partial Regex ThreeWayPattern();

    [GeneratedRegex(@"\[(.*?)\|(.*?)\]")]
    private static partial Regex TwoWayPattern();
}
