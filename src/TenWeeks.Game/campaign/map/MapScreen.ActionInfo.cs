public sealed partial class MapScreen
{
    /// <summary>One campaign action. The same record goes through every screen of the action, and they write into it.</summary>
    public sealed class ActionInfo(
        bool _player,
        StateButton? _stateBtn,
        State? _state,
        ActionCtrl.Action _action,
        Issue? _issue,
        bool _isCorrect,
        Support _isSupported,
        string _statementMade)
    {
        public bool isPlayer = _player;
        public StateButton? stateBtn = _stateBtn;
        public State? state = _state;
        public ActionCtrl.Action action = _action;
        public Issue? issue = _issue;
        public bool isCorrect = _isCorrect;
        public Support issueSupport = _isSupported;

        /// <summary>Whose issue it is: the acting candidate's, or the other's for an attack.</summary>
        public Candidate? issueSide;

        public string statementMade = _statementMade;

        /// <summary>A record with no issue and no statement yet.</summary>
        public static ActionInfo Fresh(bool isPlayer, StateButton? button, State? state, ActionCtrl.Action action) =>
            new(isPlayer, button, state, action, null, false, Support.NEUTRAL, "");
    }
}
