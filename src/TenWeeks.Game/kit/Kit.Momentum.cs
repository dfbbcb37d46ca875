public static partial class Kit
{
    /// <summary>
    /// A state's momentum as chevrons beside the party's emblem, three times as wide as high. Its children are all
    /// hidden: "RepublicanMomentum" and "DemocratMomentum" with 1 to 3, "NoMomentum" and "Unknown".
    /// </summary>
    public static Node MomentumMarkers(string name)
    {
        var markers = new Node(name);
        for (int n = 1; n <= State.MAX_MOMENTUM; n++)
        {
            markers.Add(new Node($"RepublicanMomentum{n}")
            {
                Picture("Chevrons", $"Icons/momentum-republican-{n}").Span(0.05f, 0, 0.62f, 1),
                Picture("Emblem", Emblem(Party.Republican)).Span(0.62f, 0, 0.95f, 1),
            }.Hidden());
            markers.Add(new Node($"DemocratMomentum{n}")
            {
                Picture("Emblem", Emblem(Party.Democratic)).Span(0.05f, 0, 0.38f, 1),
                Picture("Chevrons", $"Icons/momentum-democratic-{n}").Span(0.38f, 0, 0.95f, 1),
            }.Hidden());
        }

        return markers.Holding(
            Picture("NoMomentum", "Icons/momentum-none").Hidden(),
            Picture("Unknown", "Icons/unknown").Hidden());
    }
}
