// The speech bubble and the continue button in it.
public sealed partial class ELLTool
{
    /// <summary>
    /// Half the length of the "SpeechBubbleTransition" trigger in Assemble, so the words are
    /// swapped at 0.1 of 0.2 seconds, when the blink has made them invisible.
    /// </summary>
    private const float SpeechChangeSeconds = 0.1f;

    private void Say(string key) => ReplaceRoutine(ref speech, UpdateSpeechBubble_CR(key));

    private IEnumerator UpdateSpeechBubble_CR(string text)
    {
        animator.SetTrigger("SpeechBubbleTransition");
        yield return Wait.Seconds(SpeechChangeSeconds);
        SoundManager.I.Play("ELL_Bloop");
        SetSpeech(text);
    }

    private void SetSpeech(string key) => speechText.Get<LocalizedText>().Key = key;

    private void SetHeader(string key) => header["Text"].Get<LocalizedText>().Key = key;

    /// <summary>
    /// Adds the click handler that CloseBubble takes off. Two offers without a close between them
    /// would subscribe it twice, and one click would then count as two uses.
    /// </summary>
    private void OfferContinue()
    {
        continueButton.Node.Active = true;
        continueButton.OnClick += HandleCompleteTool;
        FadeContinueButton(0, 1);
    }

    private void CloseBubble()
    {
        // Without this, a line still waiting for its moment would be set after the bubble has
        // closed.
        speech?.Stop();
        continueButton.OnClick -= HandleCompleteTool;
        continueButton.Node.Active = false;
        header.Active = false;
        // A wrong pick changes the header, so it is put back for the next use.
        SetHeader("UI_ELL_Header");
        animator.SetBool("SpeechBubble", false);
    }

    // One fade at a time: a quick pick must not have its button hidden by the fade before it.
    private void FadeContinueButton(float start, float end, Action? onComplete = null) =>
        ReplaceRoutine(ref continueFade, FadeContinueButton_CR(start, end, continueButtonFadeDuration, onComplete));

    private IEnumerator FadeContinueButton_CR(float start, float end, float duration, Action? onComplete)
    {
        continueCanvasGroup.Alpha = start;
        // With a duration of 0.15 and frames of 0.06 seconds, a fade from 0 to 1 shows 0, 0.4 and
        // 0.8. The loop stops short of the end value, which is therefore set after it. A duration
        // of zero goes straight there.
        for (float time = 0; time < duration; time += Clock.Delta)
        {
            yield return Wait.EndOfFrame;
            continueCanvasGroup.Alpha = float.Lerp(start, end, time / duration);
        }

        continueCanvasGroup.Alpha = end;
        onComplete?.Invoke();
    }
}
