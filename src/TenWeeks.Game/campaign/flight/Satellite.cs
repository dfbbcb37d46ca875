/// <summary>The satellite that crosses the top of the map and beams a media ad down to its child "StateRipples".</summary>
public static class Satellite
{
    public const string Layer = "Satellite";
    public const string PassState = "Satellite_toOn";

    private const float Seconds = 2.6f;
    private const float BeamFrom = 0.25f;
    private const float BeamUntil = 0.8f;
    private const float BeamLength = 560;
    private const int Ripples = 3;
    private const float Gap = 16;

    public static Node Template() => new Node("Satellite")
    {
        new Node("StateRipples").Sized(280, 280)
            .Holding(Enumerable.Range(0, Ripples).Select(i => Kit.Picture($"Ripple{i}", "Places/Flight/ripple"))),
        Kit.Prop("Beam", "Places/Flight/beam", 0, 0).Pivoted(0.5f, 0),
        Kit.Prop("Craft", "Places/Flight/satellite", 0, 0, 0.8f).Pivoted(0.5f, 130 / 320f),
    }
    .With(new Animator(new AnimatorLayer(Layer)
        .State("Satellite_Off", Poses.Fade("", 0, 0))
        .State(PassState, Seconds, Poses.Fade("", 1, 1) + Pass + Ripple, then: "Satellite_Gone")
        .State("Satellite_Gone", Poses.Fade("", 0, 0))
        .When("Satellite_Off", PassState, "SatelliteEnter")))
    .With<AnimatorEventHandler>();

    private static void Pass(Node root, float t)
    {
        var (craft, beam) = (root["Craft"], root["Beam"]);
        var state = root["StateRipples"].StagePosition;

        // It hurries in, lingers beside the state while it sends, and hurries out.
        float side = 2 * t - 1;
        float lingerAt = float.Lerp(state.X, Stage.Width / 2f, 0.45f);
        float x = lingerAt + 150 * side + 1500 * MathF.Pow(side, 5);

        // However it turns, it stays under the top bar, whose names, coins and votes it would hide: a state in the north
        // gets its beam from the side.
        craft.StagePosition = new Vector2(x, Math.Clamp(state.Y - 520, 90, 380) + 60 * side * side);
        for (int i = 0; i < 8; i++)
        {
            craft.Rotation = -float.RadiansToDegrees(MathF.Atan2(state.X - x, state.Y - craft.StagePosition.Y));
            float under = MapScreen.TopBarHeight + Gap - Top(craft);
            if (under <= 0)
                break;
            craft.StagePosition += new Vector2(0, under);
        }

        var dish = Vector2.Transform(craft.Size * new Vector2(0.5f, 302 / 320f), craft.ToStage);

        float sending = Math.Clamp(Math.Min(t - BeamFrom, BeamUntil - t) / 0.08f, 0, 1);
        beam.StagePosition = dish;
        beam.Rotation = craft.Rotation;
        beam.Scale = new Vector2(0.6f, Vector2.Distance(dish, state) / BeamLength) * sending;
    }

    /// <summary>The highest point of the turned craft on the stage.</summary>
    private static float Top(Node craft)
    {
        Vector2[] corners = [Vector2.Zero, new(craft.Size.X, 0), new(0, craft.Size.Y), craft.Size];
        return corners.Min(corner => Vector2.Transform(corner, craft.ToStage).Y);
    }

    private static void Ripple(Node root, float t)
    {
        for (int i = 0; i < Ripples; i++)
        {
            float age = Math.Clamp((t - BeamFrom - 0.05f - i * 0.15f) / 0.36f, 0, 1);
            var ripple = root[$"StateRipples/Ripple{i}"];
            ripple.Scale = new Vector2(1.3f * Ease.Out(age));
            ripple.Alpha = 1 - age * age;
        }
    }
}
