// What stands in the bars above and below the map.
public sealed partial class MapScreen
{
    private static Node Bar(string name, Color fill) => Kit.Fill(name, fill).Blocking();

    private static Node Portrait(string name)
    {
        var portrait = Kit.Portrait(name, 176);
        portrait["Rim"].Get<Image>().Sprite = new Plate(Color.Clear, Plate.Round, Theme.Paper, 10);
        return portrait;
    }

    private static Node Funds(string name) => Kit.Fill(name, Theme.Ink, Plate.Round)
        .Holding(
            Kit.Picture("Coin", "Icons/coin").Sized(68, 68).AtLeft(0),
            Kit.Headline("Text", size: 52).Colored(Theme.Paper).Inset(left: 68, right: 16).OneLine(34))
        .With(new Animator(Motion.Trigger("Up", Motion.Bump("", 1.35f), 0.4f)));

    /// <summary>A page of a wall calendar, at the left end of the bottom bar. Its heading is "Text".</summary>
    private static Node CalendarPage(string name, string key = "") => Kit.Panel(name, Theme.Paper).At(24, 1304, 228, 208).Holding(
        Kit.Panel("Band", Theme.Navy).AtBottom(0, 92),
        Kit.Caption("Text", key, 32).Colored(Theme.Paper).Inset(12).AtBottom(6, 82),
        Kit.Panel("Ring", Theme.Gold, Plate.Round).At(30, -14, 24, 44),
        Kit.Panel("Ring", Theme.Gold, Plate.Round).At(174, -14, 24, 44));

    private static Node WeeksLeft() => CalendarPage("WeeksLeft").Holding(Kit.Headline("Number", size: 88).AtTop(4, 114));

    /// <summary>
    /// What takes the places of the opponent, the weeks and the end of the week, none of which the primaries have.
    /// </summary>
    private static Node Primaries() => new("Primaries")
    {
        Kit.Headline("Title", "UI_Tutorial_Primaries", 52).Colored(Theme.Gold).Aligned(TextAlign.Right).At(1220, 20, 590, 76),
        Kit.Picture("Emblem").At(1844, 18, 176, 176),
        CalendarPage("Practice", "UI_Tutorial_Practice")
            .Holding(Kit.Picture("Rosette", "Icons/rosette").Sized(100, 100).AtTop(12)),
        Kit.Picture("Mascot").At(1722, 1290, 250, 250),
    };

    /// <summary>
    /// Fills the bottom bar when it has neither actions nor recap. The plate speaks of a trip or of election night.
    /// </summary>
    private static Node Status() => new("Status")
    {
        Kit.Bunting(Stage.Width),
        Kit.Card(1640, 150, "Plate", Theme.Paper).AtBottom(18).Holding(
            Kit.Picture("Before").At(36, 14, 108, 108),
            Kit.Picture("After").At(1496, 14, 108, 108),
            Kit.Headline("Text", size: 60).Inset(left: 160, right: 160, bottom: 14).OneLine(40)),
    };

    private static void ShowPortrait(Node portrait, Candidate candidate)
    {
        portrait.Get<Image>().Color = Theme.TintOf(candidate.candidateParty);
        portrait["AvatarMount"].Get<AvatarDisplay>().SetAvatar(candidate.avatar!);
    }

    private void ShowWeeksLeft()
    {
        Node["WeeksLeft/Number"].Saying($"{_turnManager.weeksLeft}");
        string key = _turnManager.weeksLeft == 1 ? "UI_CampaignMap_WeekLeft" : "UI_Shared_WeeksLeft";
        Get<LocalizedText>("WeeksLeft/Text").Key = key;
    }

    private void ShowPrimaries()
    {
        Node["Primaries"].Active = Flow.isTutorialPrimaries;
        if (!Flow.isTutorialPrimaries)
            return;
        Get<Image>("Primaries/Emblem").Sprite = Kit.Emblem(Player.candidateParty);
        Get<Image>("Primaries/Mascot").Sprite = Kit.Emblem(Player.candidateParty, badge: false);
        Node["Primaries/Practice"].Active = Node["Primaries/Mascot"].Active = actionControl.Node.Active;
    }

    private void ShowStatus()
    {
        var (text, icon) = travelling is { isPlayer: true } trip ? (StatusOf(trip), ActionCtrl.IconOf(trip.action))
            : roundTransitioning && !gameOver && _turnManager.weeksLeft == 1
                ? (LanguageManager.Text("UI_CampaignMap_Counting"), "Icons/view-votes")
            // A refusal hides the coin counters with the rest of the controls, and is often about coins.
            : _alertCtrl is { reason: < AlertCtrl.Reason.ROUNDTRANSITION }
                ? (LanguageManager.Text("UI_CampaignMap_YourCoins").Replace("{COUNT}", $"{Player.money}"), "Icons/coin")
            : ("", null);
        var status = Node["BottomBar/Status"];
        status.Active = !actionControl.Node.Active && !Node["SupportChanges"].Active;
        status["Plate"].Active = icon != null;
        if (icon == null)
            return;
        status["Plate/Text"].Saying(text);
        status["Plate/Before"].Get<Image>().Sprite = status["Plate/After"].Get<Image>().Sprite = Kit.Art(icon);

        static string StatusOf(ActionInfo trip) => trip.state!.PutInto(
            LanguageManager.Text(trip.action == ActionCtrl.Action.MediaBroadcast ? "UI_CampaignMap_OnTheAir" : "UI_CampaignMap_OnTheWay"),
            "{STATE_NAME}");
    }
}
