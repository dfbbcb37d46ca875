namespace TenWeeks.Engine;

/// <summary>
/// An animation as a function of its progress, from 0 to 1: it sets the objects under <paramref name="root"/> as they
/// are at that moment. Poses are combined with +, and the later one wins where both set the same thing.
/// </summary>
public delegate void Pose(Node root, float t);

/// <summary>The everyday poses. Each names its object by its path from the root; the empty path is the root itself.</summary>
public static class Poses
{
    public static Pose Move(string path, Vector2 from, Vector2 to, Func<float, float>? ease = null) =>
        (root, t) => root[path].Offset = Vector2.Lerp(from, to, (ease ?? Ease.Out)(t));

    public static Pose Scale(string path, float from, float to, Func<float, float>? ease = null) =>
        (root, t) => root[path].Scale = new Vector2(float.Lerp(from, to, (ease ?? Ease.Out)(t)));

    public static Pose Rotate(string path, float from, float to, Func<float, float>? ease = null) =>
        (root, t) => root[path].Rotation = float.Lerp(from, to, (ease ?? Ease.InOut)(t));

    public static Pose Fade(string path, float from, float to) => (root, t) => root[path].Alpha = float.Lerp(from, to, t);

    /// <summary>Switches an object on or off.</summary>
    public static Pose Show(string path, bool shown = true) => (root, _) => root[path].Active = shown;

    /// <summary>Plays the pose within a part of the time, holding its start before and its end after.</summary>
    public static Pose During(this Pose pose, float start, float end) =>
        (root, t) => pose(root, Math.Clamp((t - start) / (end - start), 0, 1));

    public static Pose Reversed(this Pose pose) => (root, t) => pose(root, 1 - t);

    /// <summary>One moment of the pose, held.</summary>
    public static Pose At(this Pose pose, float moment) => (root, _) => pose(root, moment);

    public static Pose Repeated(this Pose pose, int times) => (root, t) => pose(root, t >= 1 ? 1 : t * times % 1);

    /// <summary>The steps of a routine that plays the pose once.</summary>
    public static IEnumerator Play(this Pose pose, Node root, float seconds)
    {
        for (float time = 0; time < seconds; time += Clock.Delta)
        {
            pose(root, time / seconds);
            yield return null;
        }

        pose(root, 1);
    }
}
