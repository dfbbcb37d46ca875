/// <summary>
/// The buttons in the corner: help, the issue guide, the settings and the way back. While a dialog is in front they are
/// dimmed and out of reach, also when the dialog lies on a layer under theirs. A dialog that opens behind the help screen
/// waits there: the corner buttons still close the help screen, which uncovers it.
/// </summary>
public sealed class CornerButtons : Component
{
    public const float DimmedAlpha = 0.4f;

    private bool dimmed;

    protected override void LateUpdate()
    {
        bool helpIsOpen = Singleton<GameFlowController>.Live?.help.isOpen == true;
        bool covered = RunState.Of<DialogScrim.Shown>().Any(scrim => !(helpIsOpen && scrim.Layer < Layers.Help));
        if (covered == dimmed)
            return;
        dimmed = covered;
        Node.Alpha = covered ? DimmedAlpha : 1;
        Get<CanvasGroup>().Interactable = !covered;
    }
}

/// <summary>The scrim of a dialog, which puts the corner buttons out of reach while it is shown.</summary>
public sealed class DialogScrim : Component
{
    /// <summary>The layer that the dialog is drawn on.</summary>
    public int Layer => Node.DrawnLayer;

    protected override void OnEnable() => RunState.Of<Shown>().Add(this);

    protected override void OnDisable() => RunState.Of<Shown>().Remove(this);

    internal sealed class Shown : HashSet<DialogScrim>;
}
