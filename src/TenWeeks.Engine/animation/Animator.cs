namespace TenWeeks.Engine;

/// <summary>
/// Layers of states that pose an object, steered by parameters. Switching the object off clears the parameters
/// and sends every layer back to its first state.
/// </summary>
public sealed class Animator(params AnimatorLayer[] layers) : Component, IAnimated
{
    public const string BaseLayer = "Base Layer";

    private readonly Dictionary<string, int> values = [];
    private readonly HashSet<string> triggers = [];

    public int LayerCount => layers.Length;

    /// <summary>The hash by which states ("Layer.State") and transitions ("Layer.From -> Layer.To") are reported.</summary>
    public static int Hash(string path) => Mix(unchecked((int)2166136261), path);

    public bool GetBool(string name) => GetInteger(name) != 0;

    public int GetInteger(string name) => values.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => values[name] = value ? 1 : 0;

    public void SetInteger(string name, int value) => values[name] = value;

    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public AnimatorStateInfo CurrentState(int layer = 0) => layers[layer].Info;

    /// <summary>The hash of the transition that the layer took in its last step, or 0.</summary>
    public int CurrentTransition(int layer = 0) => layers[layer].TransitionHash;

    public IEnumerable<T> Behaviours<T>() => layers.SelectMany(layer => layer.Behaviours).OfType<T>();

    /// <summary>Jumps to a state, by its name or its path.</summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0) => Play(Hash(state), layer, normalizedTime);

    public void Play(int stateHash, int layer, float normalizedTime)
    {
        if (!layers[layer].Play(this, layer, stateHash, normalizedTime))
            Log.Error($"{this} was asked to play a state that it does not have.");
    }

    /// <summary>The hash of two texts with a separator between them.</summary>
    internal static int Hash(string separator, string first, string second) => Mix(Mix(Hash(first), separator), second);

    internal bool IsTriggered(string name) => triggers.Contains(name);

    void IAnimated.Animate(float seconds)
    {
        for (int i = 0; i < layers.Length && IsRunning; i++)
            layers[i].Step(this, i, seconds);
    }

    protected override void OnEnable()
    {
        foreach (var layer in layers)
            layer.Apply(Node);
    }

    protected override void OnDisable()
    {
        values.Clear();
        triggers.Clear();
        foreach (var layer in layers)
            layer.Rewind();
    }

    // FNV-1a, which is the same in every run.
    private static int Mix(int hash, string text)
    {
        foreach (char letter in text)
            hash = unchecked((hash ^ letter) * 16777619);
        return hash;
    }
}
