/*
 * Turns one atlas file into the map's JSON, the sea picture and a large picture of each state. Run
 * lays the outlines out on the stage first, then feeds the same outlines to the records and to the
 * sea, so the coast in both agrees. The state pictures are drawn from the atlas itself instead.
 * Record builds its JSON by hand to control the line breaks.
 */
using SkiaSharp;

namespace TenWeeks.Assets.Map;

/// <summary>Makes the map's data, its sea and the 51 state pictures from Census outlines.</summary>
internal sealed class MapCommand : ICommand
{
    public string Name => "map";

    public string Usage => "ATLAS.json   the map and the state pictures, from states-albers-10m.json of the npm package us-atlas";

    public int Run(string[] args)
    {
        // Wrong arguments end the run with code 2 before anything is written.
        if (args.Length != 1 || !File.Exists(args[0]))
        {
            Console.Error.WriteLine($"{Name} {Usage}");
            return 2;
        }

        var atlas = new Atlas(args[0]);
        var outlines = StageOutlines.Build(atlas);
        // Lazy: the records are built when string.Join walks them on the next line.
        var records = StateNames.All.Select(state => Record(state.Abbrev, outlines[state.Abbrev]));
        ContentFolder.Write("data/map.json", $"{{\n  \"states\": [\n{string.Join(",\n", records)}\n  ]\n}}");
        ContentFolder.Write("Images/Map/sea.svg", Sea(outlines.Values));
        foreach (var (abbrev, name) in StateNames.All)
            ContentFolder.Write($"Images/States/Large/{abbrev}_512.svg", StatePicture.Draw(atlas, abbrev, name));
        return 0;
    }

    /// <summary>One field a line, so that a moved anchor is a one-line change.</summary>
    private static string Record(string abbrev, Shape outline)
    {
        var marks = StateMarks.For(abbrev, outline);
        List<(string Name, string Value)> fields =
        [
            ("abbrev", $"\"{abbrev}\""),
            ("label", Pair(marks.Label)),
            ("overlay", Pair(marks.Overlay)),
            ("jet", Pair(marks.Jet)),
            ("room", $"{marks.Room:0}"),
        ];
        // Matches when both are set, as for the small states on chips; for the others the two
        // fields are left out rather than written as null.
        if (marks is { Chip: { } chip, Leader: { } leader })
        {
            fields.Add(("chip", $"[{chip.Left}, {chip.Top}, {chip.Width}, {chip.Height}]"));
            fields.Add(("leader", $"[{string.Join(", ", leader.Select(Pair))}]"));
        }

        if (abbrev == "HI")
            fields.Add(("hitArea", $"\"{StageOutlines.HawaiiWaters.PathData}\""));
        fields.Add(("outline", $"\"{outline.PathData}\""));
        return $"    {{\n{string.Join(",\n", fields.Select(field => $"      \"{field.Name}\": {field.Value}"))}\n    }}";
    }

    private static string Pair(SKPoint point) => $"[{point.X:0}, {point.Y:0}]";

    /// <summary>Puts the coast into the hand-drawn sea that lies beside this file.</summary>
    private static string Sea(IEnumerable<Shape> outlines)
    {
        // Neighbours share their borders exactly, so the union dissolves them and leaves the outer
        // coast. Without a seed, Aggregate throws if there are no outlines.
        var land = outlines.Aggregate((all, next) => all.Combine(next, SKPathOp.Union));
        // The template lies outside the content folder, so the path steps up to the checkout and
        // down into tools.
        return File.ReadAllText(ContentFolder.PathOf("../tools/Assets/Map/sea.template.svg")).Replace("{coast}", land.PathData);
    }
}
