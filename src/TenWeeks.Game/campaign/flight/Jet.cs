/// <summary>The campaign jet as seen from above, with its shadow and two contrails. Its object fills the stage.</summary>
public sealed class Jet : Component
{
    private const float Length = 360;
    private const float ContrailWidth = 18;

    private static readonly Vector2 ShadowAtFullHeight = new(40, 60);

    // Each contrail and its engine, as a fraction of the picture.
    private static readonly (string Name, Vector2 Engine)[] Contrails =
        [("Contrail1", new(0.305f, 0.6f)), ("Contrail2", new(0.695f, 0.6f))];

    private Vector2 trailStart;

    public Sprite? Paint
    {
        get => Get<Image>("Plane").Sprite;
        set => Get<Image>("Plane").Sprite = value;
    }

    public static Node Template() => new Node("Jet")
    {
        Kit.Picture("Shadow", "Places/Flight/jet-shadow").Sized(Length, Length),
        Contrails.Select(trail => Contrail(trail.Name)),
        Kit.Picture("Plane").Sized(Length, Length),
    }
    .With<Jet>();

    /// <summary>Angles are in degrees. From above, a banked jet looks narrower, and a climbing or diving one shorter.</summary>
    public void Show(Vector2 position, float size, float heading, float pitch, float roll)
    {
        var scale = size * new Vector2(MathF.Cos(float.DegreesToRadians(roll)), MathF.Cos(float.DegreesToRadians(pitch)));
        Place(Node["Plane"], position);
        Place(Node["Shadow"], position + ShadowAtFullHeight * size);

        void Place(Node part, Vector2 at)
        {
            part.StagePosition = at;
            part.Scale = scale;
            part.Rotation = heading;
        }
    }

    /// <summary>Draws the contrails from where they were switched on. A flight is over before they would fade.</summary>
    public void Trail(bool on)
    {
        var plane = Node["Plane"];
        if (!on)
            trailStart = plane.StagePosition;
        float length = Vector2.Distance(trailStart, plane.StagePosition);
        foreach (var (name, engine) in Contrails)
        {
            var trail = Node[name].Sized(ContrailWidth, length);
            trail.Active = on;
            trail.Rotation = plane.Rotation;
            trail.StagePosition = Vector2.Transform(engine * Length, plane.ToStage);
        }
    }

    // Streaks laid over each other, so that it is thickest at the engine and thins out behind.
    private static Node Contrail(string name) => new Node(name)
        .Pivoted(0.5f, 0)
        .Holding(Enumerable.Range(0, 4).Select(i =>
            Kit.Fill("Streak", Color.White.WithAlpha(0.42f), Plate.Round).Span(i * 0.1f, 0, 1 - i * 0.1f, 0.3f + i * 0.23f)));
}
