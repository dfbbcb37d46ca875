using SkiaSharp;

namespace TenWeeks.Playtest;

/// <summary>
/// Plays the real game under the headless host, as a player does: with the pointer, through real hit testing.
/// Objects are named by their name, or by some of their ancestors' names and theirs, such as "Alert/OkButton".
/// </summary>
public sealed partial class Driver : IDisposable
{
    /// <summary>Game time after which something that was awaited counts as never coming.</summary>
    public const float Patience = 30;

    public Driver(HeadlessHost host)
    {
        Host = host;
        Started?.Invoke(this);
    }

    /// <summary>Raised for every new driver before its first frame, for a command that watches all play.</summary>
    public static event Action<Driver>? Started;

    // What is left to walk of the stage, kept from one walk to the next.
    [ThreadStatic]
    private static Stack<(Node Node, float Alpha)>? spareStack;

    public HeadlessHost Host { get; }

    /// <summary>The visible objects of that name.</summary>
    public IEnumerable<Node> FindAll(string name)
    {
        string[] names = name.Split('/');
        return Visible().Where(node => Matches(node, names));
    }

    public Node Find(string name) => FindAll(name).LastOrDefault() ?? throw new PlayException($"'{name}' is not shown.");

    public bool IsShown(string name) => FindAll(name).Any();

    /// <summary>What the labels on and under the object say, without markup.</summary>
    public string TextOf(string name) =>
        string.Join(" ", Find(name).GetAll<Label>()
            .Where(label => label.Text.Length > 0)
            .Select(label => Markup.Strip(label.Text)));

    public Driver Run(float seconds)
    {
        Host.Run(seconds);
        return this;
    }

    public Driver WaitUntil(Func<bool> condition, string what, float seconds = Patience) =>
        Host.RunUntil(condition, seconds) ? this : throw Failure($"Waited {seconds} s in vain for {what}.");

    public Driver WaitFor(string name, float seconds = Patience) => WaitUntil(() => IsShown(name), $"'{name}'", seconds);

    public Driver WaitUntilGone(string name, float seconds = Patience) =>
        WaitUntil(() => !IsShown(name), $"'{name}' to go", seconds);

    public Driver Type(string text)
    {
        Input.QueueText(text);
        Host.Step();
        return this;
    }

    public Driver Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Input.QueueKey(key, modifiers);
        Host.Step();
        return this;
    }

    /// <summary>Writes what a window of that size would show.</summary>
    public void Screenshot(string file, int width = 1280, int height = 960)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var renderer = new Renderer();

        // The second pass is the sharp one: by then everything is seen to be at rest.
        renderer.Draw(surface.Canvas, width, height);
        renderer.Draw(surface.Canvas, width, height);
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, png.ToArray());
    }

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Every object that is switched on and not wholly faded out, those in front last. The stage is walked as it is
    /// read, without a list of all of it: a wait asks again in every frame, and the garbage of whole lists would bring on
    /// collections in the frames that are timed.
    /// </summary>
    public static IEnumerable<Node> Visible()
    {
        var left = spareStack ?? new(256);
        spareStack = null;
        try
        {
            foreach (var root in Scenes.Roots)
            {
                if (root.Active)
                    left.Push((root, root.Alpha));
                while (left.TryPop(out var next))
                {
                    if (next.Alpha <= 0)
                        continue;
                    yield return next.Node;
                    var children = next.Node.Children;
                    for (int i = children.Count - 1; i >= 0; i--)
                    {
                        if (children[i].Active)
                            left.Push((children[i], next.Alpha * children[i].Alpha));
                    }
                }
            }
        }
        finally
        {
            left.Clear();
            spareStack = left;
        }
    }

    private static bool Matches(Node node, string[] names)
    {
        int left = names.Length - 1;
        if (node.Name != names[left--])
            return false;
        for (var above = node.Parent; above != null && left >= 0; above = above.Parent)
        {
            if (above.Name == names[left])
                left--;
        }

        return left < 0;
    }

    private PlayException Failure(string message) => new(string.Join("\n  log: ", UnexpectedErrors().Take(3).Prepend(message)));
}

/// <summary>The game did not let the player do what was asked.</summary>
public sealed class PlayException(string message) : Exception(message);
