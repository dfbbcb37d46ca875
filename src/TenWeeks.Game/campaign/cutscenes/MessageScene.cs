/// <summary>A scene in which a statement is heard: the music rests for it, and the audience shows what it thought.</summary>
public abstract class MessageScene(float seconds, string statementPath) : ActionScene(seconds)
{
    /// <summary>Names the audience's picture: a frown at a wrong statement, a cheer at one that moves the state.</summary>
    protected string Mood => !_info.isCorrect ? "frown" : _info.issueSupport == Support.NEUTRAL ? "calm" : "cheer";

    // The statement has no key, so it stays in the language it was chosen in.
    protected void Say(string forOwnIssue, string forAttack)
    {
        SoundManager.I.Pause(SoundManager.Channel.Music);
        if (_info.issueSide != null)
            SoundManager.I.Play(_info.issueSide == Actor ? forOwnIssue : forAttack);
        Get<Label>(statementPath).Text = _info.issue == null ? "Error: _info.issue = null" : _info.statementMade;
    }

    protected override void EndSounds()
    {
        SoundManager.I.Stop(SoundManager.Channel.SoundEffects);
        SoundManager.I.Unpause(SoundManager.Channel.Music);
    }

    /// <summary>The statement's label. A click on it skips the scene, so it has no links to press.</summary>
    protected static Node Statement(float size)
    {
        var label = Kit.Body("Text", size: size);
        label.Get<Quorvel.GlossedText>().Enabled = false;
        return label;
    }
}
