public sealed partial class StateInfoScreen
{
    /// <summary>
    /// Fill passes the pitch and the drop to StateCoins.Show each time it lays out the coins of a
    /// state.
    /// </summary>
    private const float CoinPitch = 136;
    private const float CoinDrop = 8;

    /// <summary>The card, hidden until it is shown. It leaves the places of the map's back and corner buttons free.</summary>
    public static Node Template()
    {
        // Created before the nodes because the text filters below capture it. They read
        // selectedState when they run, so one template serves whichever state is selected later.
        var card = new StateInfoScreen();
        // The node names are the paths by which Fill, Start and Reveal find their parts, so a
        // rename must be made there too. The animator's bools carry the names that Flag returns.
        // Both open states play the same reveal, only at different lengths, and Closed holds its
        // first moment.
        return new Node("StateInfoScreen")
        {
            MessageKit.Office(),
            MessageKit.TitleBar("Title").Holding(
                Kit.Glyph("Star", "star", Theme.Republican).At(34, 28, 56, 56),
                Kit.Headline("StateName", size: 76).Inset(left: 110, right: 110, top: 4, bottom: 18).OneLine(48),
                Kit.Glyph("Star", "star", Theme.Democratic).At(MessageKit.TitlePlace.Width - 90, 28, 56, 56)),
            Kit.Card(0, 0).At(160, 172, 1838, 1338),
            Land().At(184, 196, 590, 652),
            Section("ElectoralVotes", "UI_CampaignMap_ViewVotes", Theme.Navy).At(184, 864, 590, 296).Holding(
                Kit.Picture("Icon", "Icons/view-votes").At(110, 108, 148, 148),
                Kit.Headline("Count", size: 130).At(270, 96, 230, 172)).With<KeepClearOfTooltips>(),
            Section("Cash", "UI_StateCard_Funds", Theme.Navy).At(184, 1176, 590, 296).With<KeepClearOfTooltips>()
                .Holding(StateCoins.Coins(120))
                .Holding(
                    // The coins in words: how many are left to raise, of how many the state has when full.
                    Kit.Caption("Count", "UI_StateCard_CoinsLeft", 36).Inset(left: 20, right: 20).AtBottom(14, 56).OneLine(28)
                        .Filled(text => card.selectedState is { } state
                            ? text.Replace("{COUNT}", $"{state.money}").Replace("{MOST}", $"{state.funds}")
                            : text),
                    Kit.Picture("Unknown", "Icons/unknown").Around(295, 184, 140, 140)),
            Issues("SupportedIssues", "UI_IssueSelection_Supports", "tick", Theme.Green).At(790, 196, 1184, 318),
            Issues("OpposedIssues", "UI_IssueSelection_Opposes", "cross", Theme.Rust).At(790, 530, 1184, 318),
            PopularVote().At(790, 864, 660, 608).With<KeepClearOfTooltips>(),
            Section("MomentumPanel", "UI_CampaignMap_ViewMomentum", Theme.Navy).At(1466, 864, 508, 608)
                .With<KeepClearOfTooltips>(),
            Momentum(card).At(1510, 984, 420, 140),
            new Node("Tooltips"),
        }
        .With(new Animator(new AnimatorLayer()
            .State("Closed", Reveal().At(0))
            .State("StateInfo", Motion.Arrival, Reveal())
            .State("PollResults", 1.2f, Reveal())
            .When("Closed", "StateInfo", "StateInfo")
            .When("Closed", "PollResults", "PollResults")))
        .With(card)
        .Hidden();
    }

    /// <summary>
    /// The tag sits at the top and the two leader plates share one place at the bottom. That works
    /// because Fill activates at most one of the plates.
    /// </summary>
    private static Node Land() => Kit.Panel("Land", Theme.Sea).Holding(
        Kit.Picture("StateImage").Sized(440, 440).AtBottom(110),
        Kit.Disc("Tag", Theme.Gold).Inset(24).AtTop(18, 80).Holding(
            Kit.Picture("Icon", "Icons/action-poll").Sized(62, 62).AtLeft(20),
            Kit.Caption("Text", size: 38).Inset(left: 86, right: 24).OneLine(30)),
        // Who leads, in words and with the party's emblem: a close state's colour hardly tells.
        Leader(Party.Democratic),
        Leader(Party.Republican));

    /// <summary>
    /// The party's name serves twice: as the node name that Fill looks up under Land, and as the
    /// end of the text key. It starts hidden, so nothing is claimed before Fill has run.
    /// </summary>
    private static Node Leader(Party party) => Kit.Disc(party.name, Theme.ColorOf(party)).Inset(24).AtBottom(18, 80).Holding(
        Kit.Picture("Emblem", Kit.Emblem(party)).Sized(68, 68).AtLeft(8),
        Kit.Caption("Text", $"UI_Help_Leans{party.name}", 38).Colored(Theme.Paper).Inset(left: 86, right: 24).OneLine(30))
        .Hidden();

    /// <summary>
    /// The heading takes the top 76 units, so whatever a caller adds has to start below that.
    /// </summary>
    private static Node Section(string name, string key, Color color) => Kit.Panel(name, Theme.Paper).Holding(
        Kit.Panel("Heading", color).AtTop(0, 76).Holding(
            Kit.Caption("Text", key, 40).Colored(Theme.Paper).Inset(left: 20, right: 20)));

    /// <summary>
    /// Builds both the slots and the notice for an unpolled state in the same area. Fill shows one
    /// or the other, since an unpolled state gets an empty issue list.
    /// </summary>
    private static Node Issues(string name, string key, string glyph, Color color)
    {
        var section = Section(name, key, color);
        section["Heading"].Add(Kit.Glyph("Glyph", glyph, Theme.Paper).Sized(50, 50).AtLeft(24));
        section.Add(new Node("Unknown")
        {
            Kit.Picture("Mark", "Icons/unknown").Sized(140, 140).AtLeft(120),
            Kit.Body("Text", "UI_StateCard_NotPolled").Aligned(TextAlign.Left).Inset(left: 300, right: 60),
        }.Inset(top: 76));
        // Slots are 388 wide and start at 10, so the first three begin at 10, 398 and 786. The
        // third ends at 1174, just inside the section's width of 1184, and a fourth would not fit
        // without a new layout.
        return section.Holding(Enumerable.Range(0, State.MAX_SUPPORT_ISSUES).Select(i => new Node($"Issue{i}")
        {
            Kit.IssueDisc("Disc", 132).AtTop(0),
            Kit.Caption("Name", size: 33).Inset(left: 24, right: 24, top: 134),
        }.At(10 + i * 388, 84, 388, 218)));
    }

    /// <summary>
    /// The holder, the slices and the unknown mark share the centre 330, 274. The holder is 356
    /// wide and the slices 328, which leaves a rim of 14 around the pie. Icons and figures mirror
    /// each other across the section, so Start can exchange the parties' places without moving
    /// anything else.
    /// </summary>
    private static Node PopularVote() => Section("PopularVote", "UI_CampaignMap_ViewSupport", Theme.Navy).Holding(
    [
        Kit.Picture("Unknown", "Icons/unknown").Around(330, 274, 260, 260),
        Kit.Disc("Holder", Theme.Paper).Around(330, 274, 356, 356),
        .. VotePie.Layers().Select(layer => layer.Around(330, 274, 328, 328)),
        Kit.Picture("DemocratIcon", Kit.Emblem(Party.Democratic)).At(20, 472, 112, 112),
        Kit.Headline("DemocratSupport", size: 62).At(136, 472, 186, 112).OneLine(48),
        Kit.Headline("RepublicanSupport", size: 62).At(338, 472, 186, 112).OneLine(48),
        Kit.Picture("RepublicanIcon", Kit.Emblem(Party.Republican)).At(528, 472, 112, 112),
    ]);

    /// <summary>
    /// Takes the card because the sentence's filter is one of its methods, which fills in the
    /// percentage from the state selected at that time.
    /// </summary>
    private static Node Momentum(StateInfoScreen card)
    {
        var markers = Kit.MomentumMarkers("Momentum");
        markers["Unknown"].Around(210, 154, 260, 260);
        // The sentence is handed out here so that the speaker on the next line can be tied to the
        // very text that is displayed. The two must stay in this order, as the speaker's argument
        // is assigned by this one.
        return markers.Holding(
            Kit.Body("EffectTxt", size: 44).At(-14, 152, 448, 220).Filled(card.WithPercent).As(out LocalizedText sentence),
            new Node("Voice") { Kit.Speaker("Speaker", sentence) }.Around(210, 422, Theme.Target, Theme.Target));
    }

    /// <summary>The state drops in, and the findings follow one by one.</summary>
    private static Pose Reveal()
    {
        // Times are fractions of the animator state's length, not seconds. In the poll state of
        // 1.2 seconds, this pop takes the first 0.42 seconds.
        var pose = Motion.Pop("Land/StateImage", 0.6f).During(0, 0.35f);
        for (int i = 0; i < State.MAX_SUPPORT_ISSUES; i++)
        {
            // Each issue starts a tenth after the one before it, and the opposed row runs 0.3
            // behind the supported row. Issue 2 pops from 0.25 to 0.55 in the first row and from
            // 0.55 to 0.85 in the second.
            pose += Motion.Pop($"SupportedIssues/Issue{i}", 0.5f).During(0.05f + i * 0.1f, 0.35f + i * 0.1f);
            pose += Motion.Pop($"OpposedIssues/Issue{i}", 0.5f).During(0.35f + i * 0.1f, 0.65f + i * 0.1f);
        }

        // The holder and both slices are joined first and timed together below, so the pie grows
        // as one piece.
        var pie = Motion.Pop("PopularVote/Holder", 0.4f)
            + Motion.Pop("PopularVote/Republican", 0.4f)
            + Motion.Pop("PopularVote/Democrat", 0.4f);
        // The pie and the momentum share the last stretch, from 0.65 to the end, which overlaps
        // the later opposed issues.
        return pose + (pie + Motion.Fade("Momentum")).During(0.65f, 1);
    }
}
