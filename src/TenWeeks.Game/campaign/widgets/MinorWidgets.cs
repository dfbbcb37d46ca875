/// <summary>The sound of a tooltip that unfolds, for an animation event.</summary>
public sealed class TooltipSoundCtrl : Component
{
    public void playExpandSound() => SoundManager.I.Play("tooltip_expand");
}

/// <summary>Hears the pointer come over a button. Buttons are silent on hover, so it does nothing with that.</summary>
public sealed class ButtonRollover : Component, IPointerHandler
{
    public bool TakesPresses => false;

    public void OnPointerEnter()
    {
    }
}

/// <summary>The scene's camera. Scenes change behind the wipe, so its fades change nothing.</summary>
public sealed class CameraController : Component
{
    public static CameraController instance => Singleton<CameraController>.Instance;

    public void Fade(Color tar, float dur)
    {
    }

    public IEnumerator FadeRoutine(Color tar, float dur)
    {
        yield break;
    }

    protected override void Awake() => Singleton<CameraController>.Register(this);
}
