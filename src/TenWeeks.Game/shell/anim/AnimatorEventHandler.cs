/*
 * Polls an animator at every update and runs the callbacks registered for a state or transition
 * that has begun or ended since the last look. The Register and UnRegister methods hash a path
 * built from names, or take a ready hash, and change one of four maps. Initialize sizes the two
 * arrays that remember what was last seen in each layer, and Update passes each old and new hash
 * to Report. A state that comes and goes between two updates is therefore not reported.
 */
using Callbacks = System.Collections.Generic.Dictionary<int, System.Action?>;

/// <summary>Calls back when a state or a transition of an animator begins or ends. Callbacks are kept by path hash.</summary>
public class AnimatorEventHandler : Component
{
    public const string DEFAULT_LAYER_NAME = Animator.BaseLayer;
    public const string PATH_DELIMITER = ".";
    public const string TRANSITION_DELIMITER = " -> ";

    private readonly Callbacks transitionBeginCallbackMap = [];
    private readonly Callbacks transitionEndCallbackMap = [];
    private readonly Callbacks stateBeginCallbackMap = [];
    private readonly Callbacks stateEndCallbackMap = [];
    /// <summary>
    /// One hash for each layer, 0 until the first update. That update therefore reports the
    /// beginning of the state it finds, unless its hash is 0.
    /// </summary>
    private int[] previousTransitions = [];
    private int[] previousStates = [];
    private Animator? _animator;

    /// <summary>The animator on this object or the first one under it, unless it is set.</summary>
    public Animator animator
    {
        get => _animator ??= Get<Animator>();
        init => _animator = value;
    }

    /// <summary>
    /// State "Idle" in layer "L" under the sub-controller "Walk" gives "L.Walk.Idle", and without a
    /// sub-controller "L.Idle".
    /// </summary>
    public static string GetStatePath(string stateName, string layerName, params string[] subControllerNames) =>
        string.Join(PATH_DELIMITER, [layerName, .. subControllerNames, stateName]);

    public static int GetStatePathHash(string stateName, string layerName, params string[] subControllerNames) =>
        Animator.Hash(GetStatePath(stateName, layerName, subControllerNames));

    /// <summary>
    /// From "A" to "B" in layer "L" gives "L.A -&gt; L.B". Both ends get the same sub-controllers,
    /// so a transition between two different ones has to be registered by a hash that the caller
    /// makes.
    /// </summary>
    public static string GetTransitionPath(string from, string to, string layerName, params string[] subControllerNames) =>
        GetStatePath(from, layerName, subControllerNames)
        + TRANSITION_DELIMITER
        + GetStatePath(to, layerName, subControllerNames);

    public static int GetTransitionPathHash(string from, string to, string layerName, params string[] subControllerNames) =>
        Animator.Hash(GetTransitionPath(from, to, layerName, subControllerNames));

    public void RegisterOnStateBegin(Action callback, int hash) => RegisterCallback(stateBeginCallbackMap, hash, callback);

    public void RegisterOnStateEnd(Action callback, int hash) => RegisterCallback(stateEndCallbackMap, hash, callback);

    public void RegisterOnTransitionBegin(Action callback, int hash) =>
        RegisterCallback(transitionBeginCallbackMap, hash, callback);

    public void RegisterOnTransitionEnd(Action callback, int hash) => RegisterCallback(transitionEndCallbackMap, hash, callback);

    public void UnRegisterOnStateBegin(Action callback, int hash) => UnRegisterCallback(stateBeginCallbackMap, hash, callback);

    public void UnRegisterOnStateEnd(Action callback, int hash) => UnRegisterCallback(stateEndCallbackMap, hash, callback);

    public void UnRegisterOnTransitionBegin(Action callback, int hash) =>
        UnRegisterCallback(transitionBeginCallbackMap, hash, callback);

    public void UnRegisterOnTransitionEnd(Action callback, int hash) =>
        UnRegisterCallback(transitionEndCallbackMap, hash, callback);

    /// <summary>
    /// The string after the state is taken as the layer, so a caller that names sub-controllers
    /// must give the layer too.
    /// </summary>
    public void RegisterOnStateBegin(Action callback, string state, string layer = DEFAULT_LAYER_NAME, params string[] subs) =>
        RegisterOnStateBegin(callback, GetStatePathHash(state, layer, subs));

    public void RegisterOnStateEnd(Action callback, string state, string layer = DEFAULT_LAYER_NAME, params string[] subs) =>
        RegisterOnStateEnd(callback, GetStatePathHash(state, layer, subs));

    public void UnRegisterOnStateBegin(Action callback, string state, string layer = DEFAULT_LAYER_NAME, params string[] subs) =>
        UnRegisterOnStateBegin(callback, GetStatePathHash(state, layer, subs));

    public void UnRegisterOnStateEnd(Action callback, string state, string layer = DEFAULT_LAYER_NAME, params string[] subs) =>
        UnRegisterOnStateEnd(callback, GetStatePathHash(state, layer, subs));

    public void RegisterOnTransitionBegin(Action callback, string from, string to, string layer, params string[] subs) =>
        RegisterOnTransitionBegin(callback, GetTransitionPathHash(from, to, layer, subs));

    public void RegisterOnTransitionEnd(Action callback, string from, string to, string layer, params string[] subs) =>
        RegisterOnTransitionEnd(callback, GetTransitionPathHash(from, to, layer, subs));

    public void UnRegisterOnTransitionBegin(Action callback, string from, string to, string layer, params string[] subs) =>
        UnRegisterOnTransitionBegin(callback, GetTransitionPathHash(from, to, layer, subs));

    public void UnRegisterOnTransitionEnd(Action callback, string from, string to, string layer, params string[] subs) =>
        UnRegisterOnTransitionEnd(callback, GetTransitionPathHash(from, to, layer, subs));

    protected override void Awake() => Initialize();

    /// <summary>The wake step. A screen that overrides it runs this first.</summary>
    protected virtual void Initialize()
    {
        // Without an animator the arrays stay empty, so Update visits no layer even if the
        // animator property finds one later.
        _animator ??= Node.GetAll<Animator>().FirstOrDefault();
        if (_animator == null)
        {
            Log.Error("Animator Event Handler has no animator. " + Node.Name);
            return;
        }

        previousTransitions = new int[_animator.LayerCount];
        previousStates = new int[_animator.LayerCount];
    }

    protected override void Update()
    {
        if (_animator is not { IsDestroyed: false })
            return;
        for (int layer = 0; layer < previousStates.Length; layer++)
        {
            int transition = _animator.CurrentTransition(layer);
            int state = _animator.CurrentState(layer).FullPathHash;
            // Within a layer, transitions are reported before states, and each end before the
            // beginning that follows it.
            Report(ref previousTransitions[layer], transition, transitionEndCallbackMap, transitionBeginCallbackMap);
            Report(ref previousStates[layer], state, stateEndCallbackMap, stateBeginCallbackMap);
        }
    }

    /// <summary>
    /// Adding to a missing entry gives the callback alone. A callback registered twice under a hash
    /// runs twice.
    /// </summary>
    private static void RegisterCallback(Callbacks map, int hash, Action callback) =>
        map[hash] = map.GetValueOrDefault(hash) + callback;

    /// <summary>
    /// Takes away one registration, and does nothing to the others if the callback is not there.
    /// The key stays with a null value once its last callback has gone.
    /// </summary>
    private static void UnRegisterCallback(Callbacks map, int hash, Action callback) =>
        map[hash] = map.GetValueOrDefault(hash) - callback;

    private static void Report(ref int stored, int current, Callbacks ended, Callbacks begun)
    {
        if (stored == current)
            return;
        int before = stored;
        // Stored before the calls, so that a callback that throws does not have the same change
        // reported again at the next update.
        stored = current;
        ended.GetValueOrDefault(before)?.Invoke();
        // Looked up only now, so an end callback can still add or remove a beginning callback for
        // the same change.
        begun.GetValueOrDefault(current)?.Invoke();
    }
}
