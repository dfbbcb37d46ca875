/// <summary>Shows a character in the images "Head" and "Body".</summary>
public sealed class AvatarDisplay : Component
{
    private static readonly Color Dimmed = new(100 / 255f, 100 / 255f, 100 / 255f);

    public Image head => field ??= Get<Image>("Head");

    public Image body => field ??= Get<Image>("Body");

    /// <summary>
    /// Read only while SetAvatar(Avatar) runs, so set it before that call; a later change leaves
    /// the sprites as they are.
    /// </summary>
    public bool fromBehind { get; set; }

    /// <summary>
    /// Puts the body behind the head, or the head behind the body when reverseOrderFromBehind is
    /// set.
    /// </summary>
    public void SetAvatar(Avatar a)
    {
        (a.reverseOrderFromBehind ? head : body).Node.MoveToBack();
        SetAvatar(fromBehind ? a.backHead : a.head, fromBehind ? a.backBody : a.body);
    }

    public void SetAvatar(Sprite? headSprite, Sprite? bodySprite) => (head.Sprite, body.Sprite) = (headSprite, bodySprite);

    public void dimAvatar(bool dim) => head.Color = body.Color = dim ? Dimmed : Color.White;
}
