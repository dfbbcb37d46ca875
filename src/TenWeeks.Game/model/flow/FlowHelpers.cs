/// <summary>Marks an object to be destroyed before the next scene loads, wherever it lives.</summary>
public sealed class DestroyOnSceneLoad : Component;

/// <summary>Loads a scene, without the wipe, as soon as it starts.</summary>
public sealed class Advancer(string targetSceneName) : Component
{
    public void advance()
    {
    }

    protected override void Start() => GameFlowController.Instance.LoadScene(targetSceneName, delay: false);
}

/// <summary>Switches its object off once its animator is in the state "Finished".</summary>
public sealed class HideWhenFinished : Component
{
    protected override void Update()
    {
        if (Get<Animator>().CurrentState().IsName("Finished"))
            Node.Active = false;
    }
}

/// <summary>Marks a text as the name of a scene.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LevelSearchAttribute : Attribute;
