using Quorvel;

/// <summary>A container for objects that come and go: it stops listening when it is destroyed.</summary>
public class VOButtonContainerExtended : VOButtonContainer
{
    protected override void OnDestroy()
    {
        Singleton<LanguageManager>.Live?.OnLanguageChanged -= HandleLanguageChanged;
        base.OnDestroy();
    }
}
