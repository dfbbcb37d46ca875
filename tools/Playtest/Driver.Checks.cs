using System.Text.RegularExpressions;

namespace TenWeeks.Playtest;

public sealed partial class Driver
{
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

            // A window that cuts what lies outside it, other than one that scrolls, must hold the whole of a text.
            if (label.Node.GetInParents<Mask>() is { } window && window.Node.GetInParents<ScrollView>() == null
                && window.Node.GetInParents<TextField>() == null && shown.Trim().Length > 0
                && !window.Node.StageRect.Inflated(1).Contains(TextBox(label)))
                yield return $"{label.Node.Path} is cut by the edge of {window.Node.Path}: {shown}";
            if (label.RichText && shown.EnumerateRunes().Any(letter => letter.Value != '\n' && !label.Font.CanShow(letter)))
                yield return $"{label.Node.Path} has a letter that the font lacks: {shown}";
        }
    }

    /// <summary>
    /// Texts drawn smaller than a label may be. Only a screen at rest says so: a label that pops in is small for a moment.
    /// </summary>
    public IEnumerable<string> SizeProblems() =>
        from label in Visible().Select(node => node.TryGet<Label>()).OfType<Label>()
        let shown = Markup.Strip(label.Text)
        where label.Enabled && shown.Trim().Length > 0 && label.StageFontSize < Theme.SmallestLabel - 0.5f
        select $"{label.Node.Path} is drawn at {label.StageFontSize:0} px, under {Theme.SmallestLabel}: {shown}";

    /// <summary>
    /// What a player reads or presses that lies under a mark, a pin, a notice, a tooltip or the tutorial's arrow drawn in
    /// front of it: a text, a coin or a control, such as a state's name and votes, an issue's name, or what a tooltip
    /// explains.
    /// </summary>
    public IEnumerable<string> CoverProblems()
    {
        var shown = Visible().ToList();
        var floating = shown.Where(IsFloating).ToList();
        var beneath = shown.Where(IsRead).ToList();
        foreach (var over in floating)
        {
            if (over.Name == "Pin" && StrayPin(over) is { } stray)
                yield return stray;
            // A picture's corners are mostly empty; a button is pressed to its edge, and may not touch the text beside it.
            var box = over.TryGet<Selectable>() != null ? over.StageRect.Inflated(TouchGap) : Shrunk(over.StageRect, 0.08f);
            var tooltip = over.TryGet<IssueTooltip>();

            // A tooltip that opened under a pointer at rest was not asked for: the screen had only just come.
            bool askedFor = tooltip?.Anchor is { } pointed && MovedOnto is { } onto
                && (onto.IsWithin(pointed) || pointed.IsWithin(onto));
            foreach (var node in beneath)
            {
                // The warning of a failed save may lie over the tab that said it was saving.
                bool sameNotice = over.Parent!.Name == "SaveIndicator" && node.IsWithin(over.Parent);
                // A chip holds its state's own marks.
                bool ownChip = node.Name == "Chip" && over.Parent?.Name == "SupportChangeArrow"
                    && Ancestry(over).Exists(holder => holder.Name == node.Parent!.Name && holder.Parent?.Name == "StatesInfo");
                if (node.IsWithin(over) || over.IsWithin(node) || sameNotice || ownChip || !InFront(over, node))
                    continue;
                bool isText = node.TryGet<Label>() is { };
                // A chip is a box to its very edge; a control's corners are often empty.
                var under = isText ? TextBox(node.Get<Label>()) : node.Name == "Chip" ? node.StageRect : Shrunk(node.StageRect, 0.15f);

                // A tooltip may lie over what the player has read already, but not over its icon, what comes after it,
                // or what its screen keeps clear, such as a card's figures or the screen's title.
                if (tooltip?.Anchor is { } anchor && node != anchor && askedFor && !IsKeptClear(node, anchor)
                    && !IssueTooltip.IsAfter(under, anchor.StageRect))
                    continue;
                if (under.Overlaps(box) && !HiddenByHolder(over, node, under) && !BehindAScreen(node, over, under.Intersect(box)))
                    yield return $"{over.Path} covers {node.Path}";
            }
        }

        // Another screen in front, such as a card that opened over the map, hides it anyway.
        static bool BehindAScreen(Node node, Node over, Rect place) =>
            Input.HitTest(place.Center) is { } hit && !hit.IsWithin(node) && !node.IsWithin(hit) && !hit.IsWithin(over)
            && hit.TryGet<Image>() != null && (LayerOf(hit) > LayerOf(node) || (LayerOf(hit) == LayerOf(node) && DrawnAfter(hit, node)));

        // A pin stands on its own state, or beside its chip, and never on another state's land.
        static string? StrayPin(Node pin)
        {
            var holder = pin.Parent!.Parent!;
            var point = new Vector2(pin.StageRect.Center.X, pin.StageRect.Bottom - 8);
            string? under = Lands.Value.FirstOrDefault(land => land.Shape.Holds(point)).Abbrev;
            bool chip = StateLayout.Of(holder.Name).Chip != null;
            return under == holder.Name || (chip && under == null) ? null : $"{pin.Path} stands in {under ?? "the sea"}";
        }

        static bool IsRead(Node node) => node.TryGet<Label>() is { Enabled: true } label && Markup.Strip(label.Text).Trim().Length > 0
            || node.TryGet<Selectable>() != null
            || (node.Name == "Chip" && node.TryGet<Collider>() != null)
            || (node.TryGet<Image>() is { Sprite: not null } && (node.Name == "Coin" || node.Name.StartsWith("Money", StringComparison.Ordinal)));

        static bool IsKeptClear(Node node, Node anchor) =>
            node.GetInParents<KeepClearOfTooltips>() is { } part && !anchor.IsWithin(part.Node);

        static bool IsFloating(Node node) => node.Name is "IssueTooltip" or "Hot" or "Flame" or "Speaker"
            || (node.Name == "Pin" && node.Parent?.Name is "LeftPin" or "RightPin")
            || (node.Name == "Pointer" && node.Parent?.Name == "Arrow")
            || (node.Parent?.Name == "SupportChangeArrow" && node.TryGet<Image>() is { Sprite: not null })
            || (node.Name is "Funds" or "OpponentFunds" && node.Parent?.Name == "MapScreen")
            || (node.Parent?.Name == "SaveIndicator");

        // A card that holds the mark, such as a dialog with its speaker button, hides what lies under it anyway.
        static bool HiddenByHolder(Node over, Node node, Rect under)
        {
            var shared = Ancestry(node);
            for (var holder = over.Parent; holder != null && !shared.Contains(holder); holder = holder.Parent)
            {
                if (holder.TryGet<Image>() != null && holder.StageRect.Overlaps(under))
                    return true;
            }

            return false;
        }

        static Rect Shrunk(Rect rect, float share) =>
            new(rect.Position + rect.Size * share / 2, rect.Size * (1 - share));
    }

    // How near a button's edge the lettering of a text may come: at half size, a few pixels.
    private const float TouchGap = 12;

    private static readonly Lazy<List<(string Abbrev, Shape Shape)>> Lands =
        new(() => [.. StateLayout.All.Select(layout => (layout.Abbrev, new Shape(layout.Outline, Color.Clear)))]);

    /// <summary>Where a label's lettering lies on the stage, which is often much less than its box.</summary>
    public static Rect TextBox(Label label) => label.TextArea.Transformed(label.Node.ToStage);

    private static bool InFront(Node a, Node b) => LayerOf(a) > LayerOf(b) || (LayerOf(a) == LayerOf(b) && DrawnAfter(a, b));

    private static int LayerOf(Node node) => node.Layer ?? (node.Parent is { } parent ? LayerOf(parent) : 0);

    private static bool DrawnAfter(Node a, Node b)
    {
        var above = Ancestry(b);
        for (var child = a; child.Parent is { } parent; child = parent)
        {
            int at = above.IndexOf(parent);
            if (at > 0)
                return parent.Children.ToList().IndexOf(child) > parent.Children.ToList().IndexOf(above[at - 1]);
        }

        return false;
    }

    private static List<Node> Ancestry(Node node)
    {
        var line = new List<Node>();
        for (Node? step = node; step != null; step = step.Parent)
            line.Add(step);
        return line;
    }

    /// <summary>Texts and controls of a screen that lie under the corner buttons, out of sight and reach.</summary>
    public IEnumerable<string> CornerProblems()
    {
        var corners = Visible().Where(node => node.TryGet<CornerButtons>() != null).ToList();
        var buttons = corners.SelectMany(group => group.Tree(includeInactive: false))
            .Where(node => node.TryGet<Button>() != null && node.StageAlpha > 0)
            .ToList();
        var beneath = Visible().Where(node => !corners.Exists(node.IsWithin)
            && LayerOf(node) < Layers.Hud
            && (node.TryGet<Label>() is { Text.Length: > 0 } || node.TryGet<Selectable>() != null)
            && !IsCovered(node, buttons));
        foreach (var node in beneath)
        {
            if (buttons.Find(button => button.StageRect.Overlaps(node.StageRect)) is { } button)
                yield return $"{node.Path} lies under the corner button {button.Name}";
        }

        // Something else in front, such as the help screen or another screen of the map, hides it anyway.
        static bool IsCovered(Node node, List<Node> buttons)
        {
            var box = node.StageRect;
            var spots = from x in (float[])[0.1f, 0.5f, 0.9f]
                        from y in (float[])[0.1f, 0.5f, 0.9f]
                        select box.Position + box.Size * new Vector2(x, y);
            var spot = spots.FirstOrDefault(
                point => !buttons.Exists(button => button.StageRect.Contains(point)), box.Center);
            return Input.HitTest(spot) is { } hit && !hit.IsWithin(node) && !node.IsWithin(hit)
                && LayerOf(hit) < Layers.Hud && (LayerOf(hit) > LayerOf(node) || DrawnAfter(hit, node));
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
