namespace TenWeeks.Playtest;

/// <summary>One whole game, from first launch to the title after the verdict, played by a restless child.</summary>
internal sealed class SoakGame : IDisposable
{
    private const float MischiefShare = 0.15f;
    private const float QuitShare = 0.003f;

    // The longest stretch with nothing to press is a recap in which every state moves.
    private const float LongestWait = 150;
    private const float LongestWithoutProgress = 900;

    private readonly string dataFolder = Directory.CreateTempSubdirectory("tenweeks-soak-").FullName;
    private readonly Random random;
    private readonly CandidateChoices choices;
    private readonly string language;
    private readonly Queue<string> moves = [];
    private Driver game = null!;
    private string? savedCampaign;
    private (string What, double At) progress = ("", 0);
    private double lastWayOn;
    private int launches;
    private int moveCount;
    private bool sawVerdict;

    /// <summary>Any 48 seeds in a row cover every grade, party, language and gender, with and without the tutorial.</summary>
    public SoakGame(int seed)
    {
        random = new Random(seed);
        language = seed / 6 % 2 == 0 ? "en" : "es";
        choices = new CandidateChoices
        {
            Grade = (GradeLevel)(seed % 3),
            Party = seed / 3 % 2 == 0 ? Party.Democratic : Party.Republican,
            Look = 2 * random.Next(10) + seed / 12 % 2,
            Tutorial = seed / 24 % 2 == 0,
        };
    }

    public IEnumerable<string> LastMoves => moves;

    private static bool IsOnTitle => Singleton<GameFlowController>.Live?.currController is TitleScreenController;

    public void Play()
    {
        Launch();
        while (!(sawVerdict && IsOnTitle))
        {
            var screen = new Screenful(game);
            Check(screen);

            // Quitting is no way out of a dead end, so it comes only while the game is moving on.
            double roll = random.NextDouble();
            if (roll < QuitShare && Clock.Elapsed - progress.At < 30)
                QuitAndContinue();
            else
                Note(roll < MischiefShare ? Mischief.Make(screen, random) : SensiblePlayer.Move(screen, choices, random));
            game.Run(random.Next(8) * 0.1f);
        }

        game.CheckClean();
    }

    public void Screenshot(string file) => game.Screenshot(file);

    public override string ToString() =>
        $"{choices.Grade} {choices.Party} {language} look {choices.Look}{(choices.Tutorial ? " tutorial" : "")}, "
        + $"{moveCount} moves, {launches} launches";

    public void Dispose()
    {
        game?.Dispose();
        Directory.Delete(dataFolder, recursive: true);
    }

    private static string Milestone()
    {
        var flow = GameFlowController.Instance;
        var session = PlayerManager.Instance.session;
        return $"{Scenes.Active.Name} week {session.campaignRound} {flow.isTutorialActive} "
            + $"{session.completedStateSelect} {session.selectedIssues.Count} {session.completedSloganSelect}";
    }

    private void Launch()
    {
        launches++;
        var today = new DateTimeOffset(2028, 9, 1, 9, 0, 0, TimeSpan.Zero).AddDays(launches);
        game = Playtest.Play.Launch(random.Next(), dataFolder, host => host.Now = today);
        game.ToMenu();
        Playtest.Play.Speak(language);

        // The debate saves an answer a moment before it hands the candidate the issue, so the frame's end is what counts.
        bool saving = false;
        GameFlowController.Instance.Saving += () => saving = true;
        game.Host.FrameEnded += () => (savedCampaign, saving) = (saving ? Snapshot.Take() : savedCampaign, false);
        (progress, lastWayOn) = (("", 0), 0);
    }

    private void QuitAndContinue()
    {
        Note("quit");
        game.CheckClean();
        Launch();
        if (savedCampaign is not { } saved)
            return;

        game.Click("Menu/ContinueButton");
        game.WaitUntil(() => !IsOnTitle && GameFlowController.Instance.currController != null, "the saved game to open");
        if (Snapshot.Take() is var restored && restored != saved)
            throw new PlayException($"The restored game differs from its save.\n{Snapshot.Differences(saved, restored)}");

        // A finished game comes back as its candidate, in the creator: the title has been reached all the same.
        if (sawVerdict && !PlayerManager.Instance.session.campaignInProgress)
            GameFlowController.Instance.LoadScene(TitleScene.Name, delay: true);
    }

    private void Check(Screenful screen)
    {
        game.CheckClean();
        game.Host.Logged.Clear();

        var players = PlayerManager.Instance;
        if (players.currentCandidate?.money < 0 || players.currentOpponent?.money < 0)
            throw new PlayException("A candidate's money is below 0.");
        if (screen.Showing<GameOverCtrl>() != null && !sawVerdict)
        {
            sawVerdict = true;
            var states = UnitedStatesManager.Instance;
            int total = states.GetElectoralVoteCount(Party.Democratic) + states.GetElectoralVoteCount(Party.Republican);
            if (total != 538)
                throw new PlayException($"The final count is {total}.");
        }

        if (screen.WaysOn.Count > 0)
            lastWayOn = Clock.Elapsed;
        if (Milestone() != progress.What)
            progress = (Milestone(), Clock.Elapsed);
        if (Clock.Elapsed - lastWayOn > LongestWait)
            throw new PlayException($"There is nothing to press, at {progress.What}.");
        if (Clock.Elapsed - progress.At > LongestWithoutProgress)
            throw new PlayException($"The game does not get past {progress.What}.");
    }

    private void Note(string? move)
    {
        if (move == null)
            return;
        moveCount++;
        moves.Enqueue(move);
        if (moves.Count > 16)
            moves.Dequeue();
    }
}
