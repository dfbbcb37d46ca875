/*
 * Rolls the view by a repeating routine that runs from OnEnable to OnDisable. Each run adds speed
 * times frame time, then wraps the position at either end. Holding or pausing stops only the
 * movement, so the wrap still applies to a view the player drags.
 */
namespace Qopel;

/// <summary>Keeps a scroll view on the same object rolling, round and round, except while the player holds it.</summary>
public sealed class AutoScrollRect(float scrollSpeed = 1) : Component, IPointerHandler
{
    private Routine? m_ScrollAnim;
    private bool m_MouseControlling;
    private bool m_Paused;

    public void Pause() => m_Paused = true;

    public void Resume() => m_Paused = false;

    public void OnPointerDown() => m_MouseControlling = true;

    public void OnPointerUp(bool clicked) => m_MouseControlling = false;

    protected override void OnEnable()
    {
        Get<ScrollView>().VerticalNormalizedPosition = 0.98f;
        m_ScrollAnim = Repeat(AutoScroll, delay: 0, interval: 0);
    }

    protected override void OnDisable() => m_ScrollAnim?.Stop();

    private void AutoScroll()
    {
        var view = Get<ScrollView>();
        if (!m_MouseControlling && !m_Paused)
            view.Scrolled += scrollSpeed * Clock.Delta;
        // A position of -0.01 jumps to 1 and 1.01 to 0, while exactly 0 or 1 stays.
        if (view.VerticalNormalizedPosition < 0)
            view.VerticalNormalizedPosition = 1;
        else if (view.VerticalNormalizedPosition > 1)
            view.VerticalNormalizedPosition = 0;
    }
}
