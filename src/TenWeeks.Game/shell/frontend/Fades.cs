/*
 * Moves a canvas group's alpha from start to end, one step a frame, with the curve's result held
 * between 0 and 1.
 */
namespace Quorvel.UI;

/// <summary>The fade that the splash and the loader share.</summary>
internal static class Fades
{
    public static IEnumerator Fade_CR(CanvasGroup group, float start, float end, float duration, Func<float, float> curve)
    {
        for (float elapsed = 0; elapsed < duration; elapsed += Clock.Delta)
        {
            group.Alpha = float.Lerp(start, end, Math.Clamp(curve(elapsed / duration), 0, 1));
            yield return Wait.EndOfFrame;
        }

        // The loop ends before the curve is read at 1, so the exact end is set here, also for a
        // zero duration.
        group.Alpha = end;
    }
}
