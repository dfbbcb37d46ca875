/// <summary>Sets the party's and the action's icons at the top of the issue screen.</summary>
public sealed class ActionIssueCtrl : Component
{
    public void Init(Party? party, ActionCtrl.Action action)
    {
        var animator = Get<Animator>();
        animator.SetInteger("IconHolder", party == Party.Republican ? 2 : 1);
        if (action is ActionCtrl.Action.Appearance or ActionCtrl.Action.MediaBroadcast)
            animator.SetInteger("AppearanceType", action == ActionCtrl.Action.Appearance ? 2 : 1);
    }
}
