/// <summary>The base of each scene's controller. The flow controller starts it two frames after its scene has loaded.</summary>
public class ActivityController : Component
{
    public virtual void StartActivity()
    {
    }
}
