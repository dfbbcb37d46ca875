/// <summary>Marks an object that is for development only: it is removed as soon as it wakes.</summary>
public sealed class DebugObject : Component
{
    protected override void Awake() => Node.Hidden().Destroy();
}
