public sealed partial class RoundEndManager
{
    private const int Mounts = 4;
    private const float MountPitch = 132;

    /// <summary>The panels "Won" and "Lost", which take the action bar's place during the recap.</summary>
    public static Node Panels() => new Node("SupportChanges")
    {
        Panel("Won", "UI_CampaignMap_StatesWon", "UI_CampaignMap_VotesGained").At(30, 16, 974, 222),
        Panel("Lost", "", "UI_CampaignMap_VotesLost").At(1044, 16, 974, 222),
    }.With(Motion.Arrive(Motion.Slide("", 0, 250)));

    private static Node Panel(string name, string headerKey, string footerKey)
    {
        var tally = new Tally();
        return Kit.Panel(name, Theme.Paper).With(tally).Holding(
            Kit.Panel("HeaderBG", Color.White).AtTop(0, 72).Holding(
                Kit.Picture("Emblem").Sized(84, 84).AtLeft(14),
                Kit.Caption("HeaderText", headerKey, 38).Colored(Theme.Paper).Inset(left: 110, right: 24).OneLine(30)),
            new Node("Sockets").At(20, 82, 620, 124).Holding(
                Enumerable.Range(0, Mounts).Select(i => Kit.Fill("Socket", Theme.Sea, 18).At(i * MountPitch, 0, 124, 124))),
            new Node("States").At(20, 82, 620, 124).Holding(
            [
                .. Enumerable.Range(0, Mounts).Select(i => Kit.Picture($"Mount_{i}")
                    .At(i * MountPitch + 4, 4, 116, 116)
                    .With(Motion.Arrive(Motion.Pop(from: 0.3f)))
                    .Holding(Kit.Caption("Name", size: 36).Outlined(Theme.Paper, 4))),
                Kit.Headline("Plus", size: 48).At(524, 26, 96, 70).OneLine(34),
                Kit.Fill("None", Theme.Sea, 18).Inset(right: 100)
                    .Holding(Kit.Caption("Text", "UI_CampaignMap_NoneYet", 36).Colored(Theme.SoftInk).Inset(6, left: 16, right: 16)
                        .Filled(text => text.Replace("{STATES}", tally.PolledNames))),
            ]),
            Kit.Fill("FooterBG", Theme.PaleGold, 18).At(644, 82, 310, 124).Holding(
                Kit.Picture("Ballots", "Icons/view-votes").Sized(80, 80).AtLeft(10),
                Kit.Caption("FooterText", footerKey, 40).Inset(4, left: 92)
                    .Filled(text => text.Replace("{ELECTORAL_COUNT}", $"{tally.Votes}"))));
    }

    /// <summary>The states that changed sides one way this week.</summary>
    private sealed class Tally : Component
    {
        private int count;
        private List<State> polled = [];

        /// <summary>
        /// The states that this week's polls showed on this side: one by its name in the current language, more than one
        /// by their abbreviations, as the map writes them, so that the sentence fits its box.
        /// </summary>
        public string PolledNames => polled.Count switch
        {
            0 => "",
            1 => polled[0].LocalName,
            _ => string.Join(", ", polled[..^1].Select(state => state.abbrev))
                + LanguageManager.TextOr("UI_CampaignMap_And", " and ") + polled[^1].abbrev,
        };

        public int Votes { get; private set; }

        public void Clear()
        {
            (count, Votes, polled) = (0, 0, []);
            Get<LocalizedText>("States/None/Text").Key = "UI_CampaignMap_NoneYet";
            foreach (var child in Node["States"].Children)
                child.Active = child.Name == "None";
            Get<LocalizedText>("FooterBG/FooterText").Refresh();
        }

        /// <summary>
        /// Once the walk is over, an empty panel no longer says "so far", and names the states that polls put on this
        /// side during the week, which moved the bar although none of them changed sides.
        /// </summary>
        public void Finish(List<State> polledHere, string pollsKey)
        {
            polled = polledHere;
            if (count == 0)
                Get<LocalizedText>("States/None/Text").Key = polled.Count > 0 ? pollsKey : "UI_CampaignMap_NoneThisWeek";
        }

        public void MountState(State state)
        {
            count++;
            Votes += state.electoralVotes;
            Get<LocalizedText>("FooterBG/FooterText").Refresh();
            Node["States/None"].Active = false;
            if (count > Mounts)
            {
                Node["States/Plus"].Saying($"+{count - Mounts}").Active = true;
                return;
            }

            var mount = Node[$"States/Mount_{count - 1}"].Colored(state.color);
            mount.Get<Image>().Sprite = DataManager.Instance.GetSpriteByAbbrev(state.abbrev);
            mount["Name"].Saying(state.abbrev);
            mount.Active = true;
        }
    }
}
