/*
 * Shows one step's progress as a bar, a percentage and a button that can be locked, all set
 * together by Initialize.
 */
namespace CandidateCreator;

/// <summary>One of the hub's three steps: a button with a progress bar.</summary>
public sealed partial class ProfileScreenSection : Component
{
    public required Button button { get; init; }

    public required Label progressText { get; init; }

    public required Image fillBar { get; init; }

    public void Initialize(float progress, bool b)
    {
        fillBar.Node.Active = progress != 0;
        fillBar.FillAmount = progress;
        // Progress runs from 0 to 1, so 0.5 reads as 50%.
        progressText.Text = FormattableString.Invariant($"{progress * 100}%");
        SetInteractable(b);
        ShowStanding(done: progress == 1, open: b);
    }

    public void SetInteractable(bool b) => button.Interactable = b;
}
