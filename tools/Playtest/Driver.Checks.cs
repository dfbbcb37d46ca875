using System.Text.RegularExpressions;

namespace TenWeeks.Playtest;

public sealed partial class Driver
{
    /// <summary>The smallest letters that read on the stage in a small window.</summary>
    public const float SmallestLabel = 26;

    private readonly List<string> expectedErrors = [];

    /// <summary>Says that errors holding this text belong to what is being played.</summary>
    public Driver ExpectError(string text)
    {
        expectedErrors.Add(text);
        return this;
    }

    /// <summary>Errors and warnings in the log that were not announced.</summary>
    public IEnumerable<string> UnexpectedErrors() => Host.Logged
        .Where(line => line.Level != LogLevel.Info && !expectedErrors.Exists(line.Message.Contains))
        .Select(line => line.Message)
        .Distinct();

    /// <summary>What is wrong with the log so far and with the texts on the screen now.</summary>
    public IEnumerable<string> Problems() => UnexpectedErrors().Concat(TextProblems()).Concat(VoiceProblems());

    public IEnumerable<string> TextProblems()
    {
        foreach (var label in Visible().Select(node => node.TryGet<Label>()).OfType<Label>().Where(label => label.Enabled))
        {
            string shown = Markup.Strip(label.Text);
            if (label.RichText && RawText().IsMatch(shown))
                yield return $"{label.Node.Path} shows a raw key, placeholder or macro: {shown}";
            if (!label.Fits)
                yield return $"{label.Node.Path} does not fit its {label.Node.Size.X:0} x {label.Node.Size.Y:0} box: {shown}";
            if (shown.Trim().Length > 0 && label.StageFontSize < SmallestLabel - 0.5f)
                yield return $"{label.Node.Path} is drawn at {label.StageFontSize:0} px, under {SmallestLabel}: {shown}";
            if (label.RichText && shown.EnumerateRunes().Any(letter => letter.Value != '\n' && !label.Font.CanShow(letter)))
                yield return $"{label.Node.Path} has a letter that the font lacks: {shown}";
        }
    }

    /// <summary>The speaker buttons on the screen that would ask for a clip that is not there.</summary>
    public IEnumerable<string> VoiceProblems() => Visible()
        .Select(node => node.TryGet<VOButtonExtended>())
        .Where(speaker => speaker?.Line is { Length: > 0 } line && !File.Exists(Resources.PathOf($"VO/{line}.ogg")))
        .Select(speaker => $"{speaker!.Node.Path} has no clip '{speaker.Line}': list it in data/voices.json and record it.");

    /// <summary>Fails on any problem.</summary>
    public Driver CheckClean() =>
        Problems().ToList() is { Count: > 0 } problems ? throw new PlayException(string.Join("\n", problems)) : this;

    [GeneratedRegex(@"\{\w+\}|<[^<>]*>|\[[^\]]*[|/][^\]]*\]|\b[A-Za-z]+_\w+\b")]
    private static partial Regex RawText();
}
