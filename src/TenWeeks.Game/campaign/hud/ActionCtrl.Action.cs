public sealed partial class ActionCtrl
{
    /// <summary>The moves of a campaign.</summary>
    public enum Action
    {
        None,
        Poll,
        Fundraise,
        MediaBroadcast,
        Appearance,

        /// <summary>The opponent's choice to pass.</summary>
        FinishEarly,
    }
}
