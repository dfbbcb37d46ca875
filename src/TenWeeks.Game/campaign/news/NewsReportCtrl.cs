/// <summary>The news after a media ad or an appearance: an anchor judges the message, beside the change in momentum.</summary>
public sealed partial class NewsReportCtrl : Component
{
    /// <summary>
    /// Decides which anchor appears. A key that is not listed gets the female anchor, so a new
    /// caption with a male voice has to be added here.
    /// </summary>
    private static readonly string[] maleVoicedKeys =
    [
        "NewsDemAction_IssueIrrelevant4",
        "NewsDemAction_IssueIrrelevant5",
        "NewsDemAction_IssueRelevant_Correct3",
        "NewsDemAction_IssueRelevant_Correct4",
        "NewsDemAction_IssueRelevant_Correct5",
        "NewsDemAction_IssueRelevant_Incorrect4",
        "NewsDemAction_IssueRelevant_Incorrect5",
        "NewsRepAction_IssueIrrelevant3",
        "NewsRepAction_IssueIrrelevant4",
        "NewsRepAction_IssueIrrelevant5",
        "NewsRepAction_IssueRelevant_Correct4",
        "NewsRepAction_IssueRelevant_Correct5",
        "NewsRepAction_IssueRelevant_Incorrect3",
        "NewsRepAction_IssueRelevant_Incorrect4",
        "NewsRepAction_IssueRelevant_Incorrect5",
    ];

    // Captions that tell of a state won over: only true when its momentum has come to the side that spoke.
    private static readonly string[] sweepingKeys =
    [
        "NewsDemAction_IssueRelevant_Correct1",
        "NewsDemAction_IssueRelevant_Correct2",
        "NewsDemAction_IssueRelevant_Correct4",
        "NewsRepAction_IssueRelevant_Correct2",
        "NewsRepAction_IssueRelevant_Correct3",
        "NewsRepAction_IssueRelevant_Correct4",
    ];

    /// <summary>
    /// Invoked by Off with the same info that On received.
    /// </summary>
    public AnimComplete? onEnd;

    /// <summary>
    /// Null until the first report, which is how a change of language knows whether there is a
    /// caption to read again.
    /// </summary>
    private MapScreen.ActionInfo? _info;

    public delegate void AnimComplete(MapScreen.ActionInfo info);

    /// <summary>The key of the caption that is being read.</summary>
    public string Key { get; private set; } = "";

    /// <summary>
    /// Takes the momentum from before and after as arguments, because the state itself can tell
    /// just one of them. The caption is chosen from the new values, so they must be final when this
    /// is called.
    /// </summary>
    public void On(MapScreen.ActionInfo info, int oldRepMomentum, int oldDemMomentum, int newRepMomentum, int newDemMomentum)
    {
        Node.Active = true;
        SoundManager.I.Play("menu_slide");
        _info = info;
        ShowState(info.state!);
        ShowMomentum(Node["Panel/MomentumChange/OldMomentum"], oldRepMomentum, oldDemMomentum);
        ShowMomentum(Node["Panel/MomentumChange/NewMomentum"], newRepMomentum, newDemMomentum);

        var actor = info.isPlayer ? PlayerManager.Player : PlayerManager.Opponent;
        // The speaker's own side counts: for a Republican speaker with a new Republican momentum
        // of 2 the state is won over, while with 0 or less it is not.
        int actorsMomentum = actor.candidateParty == Party.Republican ? newRepMomentum : newDemMomentum;
        Key = ChooseCaption(info, wonOver: actorsMomentum > 0);
        // The speaker button, the anchor and ReadCaption all depend on Key, so it has to be chosen
        // first.
        Get<VOButtonExtended>("Panel/CaptionBox/Speaker").key = Key;
        Get<Animator>().SetTrigger(maleVoicedKeys.Contains(Key) ? "MaleAnchor" : "FemaleAnchor");
        ReadCaption();
        Get<Animator>().SetBool("active", true);
    }

    public void HandleContinueClick()
    {
        // While the help is open a click does nothing, so the report stays up underneath it.
        if (GameFlowController.Instance.help.isOpen)
            return;
        SoundManager.I.Play("genclick");
        Off();
    }

    public void Off()
    {
        // Stops the voice by its key, so Key must still be that of the caption being read. The
        // node is not deactivated here; clearing the flag leaves the exit to the animator, and
        // onEnd runs without waiting for it.
        Events.Instance.BroadcastActionVOTerminate(Key);
        Get<Animator>().SetBool("active", false);
        onEnd?.Invoke(_info!);
    }

    protected override void Awake() => LanguageManager.Instance.OnLanguageChanged += HandleLanguageChanged;

    protected override void OnDestroy() => Singleton<LanguageManager>.Live?.OnLanguageChanged -= HandleLanguageChanged;

    private static string ChooseCaption(MapScreen.ActionInfo info, bool wonOver)
    {
        var data = DataManager.Instance;
        // The tutorial has one fixed caption for each kind of action and skips the choice below.
        if (GameFlowController.Instance.isTutorialActive)
            return data.miscText[info.action == ActionCtrl.Action.Appearance ? "tut_news_posappear" : "tut_news_negmedia"];

        // Neutral is tested first, so a message on an issue that does not move the state is
        // irrelevant even when the right statement was picked. Correctness matters just for the
        // other two.
        var persuasion = info.issueSupport == Support.NEUTRAL ? DataManager.PersuasionKeys.IRRELEVANT
            : info.isCorrect ? DataManager.PersuasionKeys.RELEVANTCORRECT
            : DataManager.PersuasionKeys.RELEVANTINCORRECT;
        var actor = info.isPlayer ? PlayerManager.Player : PlayerManager.Opponent;
        // Either lookup may find nothing; the null then travels through to the last fallback
        // instead of throwing.
        var byParty = data.persuasionFeedback.GetValueOrDefault(persuasion.ToString());
        var captions = byParty?.GetValueOrDefault(actor.candidateParty?.name ?? "");
        // Without momentum the sweeping captions drop out. If the data lists Correct1 to Correct5
        // for a Democratic speaker, 1, 2 and 4 go, and the pick is between 3 and 5.
        var fitting = captions?.Where(key => wonOver || !sweepingKeys.Contains(key)).ToList();
        // Falls back in two steps: a sweeping caption is better than none, and with no captions at
        // all the error text is returned and becomes Key.
        return fitting is { Count: > 0 } ? Rng.Pick(fitting)
            : captions is { Count: > 0 } ? Rng.Pick(captions)
            : "Error: no persuasion feedback for caption text";
    }

    private static void ShowMomentum(Node markers, int republican, int democratic)
    {
        // The larger side names the marker, and a tie takes the Democratic name: 2 against -2
        // gives "RepublicanMomentum2", and 0 against 0 gives "DemocratMomentum0". A name without a
        // marker falls back to "NoMomentum".
        string name = republican > democratic ? $"RepublicanMomentum{republican}" : $"DemocratMomentum{democratic}";
        var shown = markers.Find(name) ?? markers["NoMomentum"];
        // Switches every marker, so the one from the previous report goes off as the new one comes
        // on.
        foreach (var marker in markers.Children)
            marker.Active = marker == shown;
    }

    private void ShowState(State state)
    {
        var picture = Get<Image>("Panel/MomentumChange/StateMount");
        picture.Sprite = DataManager.Instance.GetSpriteByAbbrev(state.abbrev);
        picture.Color = state.color;
    }

    private void ReadCaption()
    {
        var state = _info!.state!;
        // Announces the caption's voice each time the text is read, after a change of language
        // too.
        Events.Instance.BroadcastActionVOButtonClicked(Key);
        // Roles are swapped when the opponent sent the message, so that the caption's placeholders
        // fit the side that acted.
        string caption = DataManager.PopulateStringWithDetails(LanguageManager.Text(Key), state.name, swapRoles: !_info.isPlayer);
        Log.Info("NEWS REPORT CAPTION: " + caption);
        Get<Label>("Panel/CaptionBox/Text").Text = caption;
        Get<Label>("Panel/MomentumChange/StateName").Text = state.LocalName;
    }

    private void HandleLanguageChanged(LocalizationLanguage language)
    {
        if (_info != null)
            ReadCaption();
    }
}
