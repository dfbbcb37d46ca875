/*
 * Tests how the game copes with damaged saves: Run picks a good save and a kind of damage for each
 * seed, and Load puts the result into a temporary folder and launches a game on it. Continue
 * drives that game from the menu through loading and one more week, and Judge turns its findings
 * into an outcome, where a null problem means that nothing went wrong. The checks read the static
 * Prefs and the live singletons, so games run one after another and each is disposed before the
 * next. A problem that starts with "silent" is also counted apart.
 */
namespace TenWeeks.Playtest;

/// <summary>
/// Damages saved games in every way a disk, an editor or another program can, loads each as a player would, and counts
/// what became of it. Save i of a run has seed S + i, so any one of them can be replayed alone.
/// </summary>
internal sealed class DamagedCommand : ICommand
{
    private const string Slot = SaveManager.ANONYMOUS_USER_KEY;

    /// <summary>
    /// A seed picks its kind by position here, so changing the order or number of kinds changes
    /// what a given seed replays.
    /// </summary>
    private static readonly string[] Kinds = [.. Damage.Kinds, .. Placement.Kinds];

    /// <summary>
    /// The values index the columns of a row in Run, so they must run from 0 without gaps.
    /// </summary>
    private enum Outcome
    {
        Played,
        Refused,
        Restored,
        Bad,
    }

    public string Name => "damaged";

    public string Usage => "[--saves N] [--seed S]   loads damaged saves and counts: played, refused on screen with the file "
        + "unchanged, restored from the last good copy, bad";

    private static bool AtMove => Singleton<GameController>.Live?.mainMap.AwaitsPlayer == true;

    private static bool InCreator => Singleton<CandidateCreatorController>.Live?.currPanel != null;

    public int Run(Options options)
    {
        int saves = options.Number("saves", 2000);
        int first = options.Number("seed", 1);
        var bases = GoodSaves.Make();
        var counts = Enum.GetValues<Outcome>().ToDictionary(outcome => outcome, _ => 0);
        // One cell for each outcome and a last one for silent problems, which are counted under
        // Bad as well.
        var byKind = Kinds.ToDictionary(kind => kind, _ => new int[counts.Count + 1]);
        int silent = 0;

        foreach (int seed in Enumerable.Range(first, saves))
        {
            var good = bases[seed % bases.Count];
            // The kind changes only once every good save has had it: with three saves, seeds 6, 7
            // and 8 all take kind 2, on saves 0, 1 and 2.
            string kind = Kinds[seed / bases.Count % Kinds.Length];
            var random = new Random(seed);
            bool placed = Placement.Kinds.Contains(kind);
            string other = bases[(seed + 1) % bases.Count].Text;
            // A placement is no damage to bytes, so its kinds start from a truncated file, which
            // Placement.Put uses where it needs one. Both draw from the same random, so the order
            // of the two calls is part of what a seed means.
            byte[] damaged = Damage.Apply(placed ? "truncated file" : kind, good.File, Slot, other, random);

            var (outcome, problem) = Load(seed, good, kind, damaged, random);
            counts[outcome]++;
            byKind[kind][(int)outcome]++;
            if (problem == null)
                continue;
            bool wasSilent = problem.StartsWith("silent");
            silent += wasSilent ? 1 : 0;
            byKind[kind][counts.Count] += wasSilent ? 1 : 0;
            Console.WriteLine($"seed {seed} ({kind} in {good.Name}) BAD: {problem}. Replay it with --saves 1 --seed {seed}");
        }

        Console.WriteLine($"{"damage",-32}{string.Concat(counts.Keys.Select(outcome => $"{outcome,10}"))}{"Silent",10}");
        foreach (var (kind, row) in byKind)
            Console.WriteLine($"{kind,-32}{string.Concat(row.Select(count => $"{count,10}"))}");
        Console.WriteLine($"{{\"saves\":{saves},\"played\":{counts[Outcome.Played]},\"refused\":{counts[Outcome.Refused]},"
            + $"\"restored\":{counts[Outcome.Restored]},\"bad\":{counts[Outcome.Bad]},\"silent\":{silent}}}");
        // Refused and restored saves are proper endings; only a bad one makes the command fail.
        return counts[Outcome.Bad] == 0 ? 0 : 1;
    }

    private static (Outcome, string?) Load(int seed, GoodSaves.Save good, string kind, byte[] damaged, Random random)
    {
        string folder = Directory.CreateTempSubdirectory("tenweeks-damaged-").FullName;
        string file = Path.Combine(folder, Prefs.FileName);
        // Stays a stub for damage to bytes, where Continue compares the file that was set aside
        // with the damaged bytes itself.
        Func<string?> keptAside = () => null;
        if (Placement.Kinds.Contains(kind))
        {
            keptAside = Placement.Put(kind, folder, good.File, damaged, random);
            // From here on, damaged means the bytes that the file should read as before the game
            // touches it, which for a whole placement are the good ones.
            damaged = Placement.IsWhole(kind) ? good.File : damaged;
        }
        else
        {
            File.WriteAllBytes(file, damaged);
            File.WriteAllBytes(Path.Combine(folder, Prefs.CopyName), good.File);
        }

        var game = Play.Launch(seed, folder);
        try
        {
            return Judge(game, new Case(file, damaged, kind, keptAside, good.Text));
        }
        catch (Exception e)
        {
            return (Outcome.Bad, e is PlayException ? e.Message : e.ToString());
        }
        finally
        {
            // The game must be gone before its folder is deleted, as it may still be using the
            // files.
            game.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static (Outcome, string?) Judge(Driver game, Case loaded)
    {
        var (outcome, problem) = Continue(game, loaded);
        // An exception that the game logged without passing it on makes the run bad too, but a
        // problem already found is reported first.
        if (problem == null && game.Host.Errors.FirstOrDefault(error => error.StartsWith(Log.ExceptionPrefix)) is { } thrown)
            return (Outcome.Bad, thrown);
        return (problem == null ? outcome : Outcome.Bad, problem);
    }

    private static (Outcome, string?) Continue(Driver game, Case loaded)
    {
        var (file, damaged, kind, keptAside, _) = loaded;
        game.ToMenu();
        bool restored = Prefs.Repair == PrefsRepair.RestoredCopy;
        // Must come before the check for an empty start, which is the right result for these kinds
        // and an error for the others.
        if (Placement.NothingReadable(kind))
            return StartedFresh(game, keptAside);
        if (Prefs.Repair == PrefsRepair.StartedEmpty)
            return (Outcome.Bad, "the game started empty beside a good copy");
        if (restored && !game.IsShown("SavesNotice"))
            return (Outcome.Bad, "silent: the copy was read, and the title said nothing");
        if (restored && Placement.IsWhole(kind))
            return (Outcome.Bad, "a file that could be read was set aside");
        if (restored && Placement.Kinds.Contains(kind) && keptAside() is { } lost)
            return (Outcome.Bad, lost);
        if (restored && !Placement.Kinds.Contains(kind) && !File.ReadAllBytes(Prefs.UnreadableFile!).SequenceEqual(damaged))
            return (Outcome.Bad, "the unreadable file was not kept as it was");
        if (!Prefs.Has(Slot) || !game.CanClick("Menu/ContinueButton"))
            return (Outcome.Bad, "silent: the saved game is not offered");

        // Nothing but the repair of a file that could not be read may write before the player has chosen.
        Prefs.Settle();
        // A repair has already replaced the damaged bytes, so what it wrote becomes the state that
        // a refusal must leave alone.
        byte[] before = restored ? File.ReadAllBytes(file) : damaged;
        if (!File.ReadAllBytes(file).SequenceEqual(before))
            return (Outcome.Bad, "the file was written before anything was chosen");
        // Taken before the click, because playing on overwrites the slot and the later checks need
        // the text that was loaded.
        string stored = Prefs.Get(Slot);
        game.Click("Menu/ContinueButton");
        game.WaitUntil(() => game.IsShown("ConfirmPanel") || AtMove || InCreator, "the saved game or a refusal");

        if (game.IsShown("ConfirmPanel"))
        {
            if (!game.TextOf("ConfirmPanel").Contains(Markup.Strip(LanguageManager.Text("UI_Title_LoadFailed"))))
                return (Outcome.Bad, "another dialog: " + game.TextOf("ConfirmPanel"));
            // Waits for writes under way, so that a late one cannot slip past the comparison.
            Prefs.Settle();
            if (!File.ReadAllBytes(file).SequenceEqual(before) || Prefs.Get(Slot) != stored)
                return (Outcome.Bad, "the save was refused, and yet changed");
            return restored ? (Outcome.Bad, "the last good copy was refused") : (Outcome.Refused, null);
        }

        var document = new GameSession();
        document.ReadJSON(stored);
        // Read from the raw document, not from the loaded session, so that the two can be
        // compared. A week of 0, 11 or "x" counts as none saved.
        bool weekSaved = int.TryParse(document.data["round"].Text, out int week) && week is >= 1 and <= 10;
        if (InCreator)
        {
            // Catches a week 3 that was damaged into week 0: the text then holds no valid week, so
            // the check after this one would let it pass.
            if (!restored && loaded.WeekChangedFrom() is { } given)
                return (Outcome.Bad, $"silent: {given} gave way to the creator");
            return weekSaved
                ? (Outcome.Bad, $"silent: the campaign of week {week} gave way to the creator")
                : (restored ? Outcome.Restored : Outcome.Played, null);
        }

        var session = PlayerManager.Instance.session;
        if (weekSaved && session.campaignRound != week)
            return (Outcome.Bad, $"silent: week {week} came back as week {session.campaignRound}");
        // The loaded week can agree with the text and still be wrong: a 3 changed to 7 loads as 7,
        // and only the good save shows the difference.
        if (!restored && loaded.WeekChangedFrom() is { } changed)
        {
            return (Outcome.Bad,
                $"silent: {changed} was played as week {session.campaignRound} with {session.weeksRemaining} left");
        }

        // Copied now, since ending the week moves the same session on.
        int playing = session.campaignRound;
        game.EndWeek().PlayOn();
        // The game may end only after week 10; otherwise the round must rise by exactly one, as
        // from 3 to 4.
        if (game.IsShown("GameOver") ? playing != 10 : session.campaignRound != playing + 1)
            return (Outcome.Bad, $"week {playing} went on to week {session.campaignRound}");
        var next = new GameSession();
        next.ReadJSON(Prefs.Get(Slot));
        if (!game.IsShown("GameOver") && next.campaignRound != playing + 1)
            return (Outcome.Bad, $"week {playing + 1} was saved as week {next.campaignRound}");
        Prefs.Settle();
        // Asked only now, because it takes the writes of the week just played to show whether a
        // link was replaced or the copy fell behind the file.
        if (Placement.IsWhole(kind) && keptAside() is { } replaced)
            return (Outcome.Bad, replaced);
        if (Prefs.Parse(File.ReadAllBytes(file))[Slot] != Prefs.Get(Slot))
            return (Outcome.Bad, "the week that was saved is not in the file");
        return (restored ? Outcome.Restored : Outcome.Played, null);
    }

    // Neither the file nor its copy can be read: the title says so, and both are kept before anything is written.
    private static (Outcome, string?) StartedFresh(Driver game, Func<string?> keptAside)
    {
        if (Prefs.Repair != PrefsRepair.StartedEmpty)
            return (Outcome.Bad, $"neither file could be read, and yet the game says {Prefs.Repair}");
        if (!game.IsShown("SavesNotice"))
            return (Outcome.Bad, "silent: nothing could be read, and the title said nothing");
        if (keptAside() is { } lost)
            return (Outcome.Bad, lost);
        // Forces a first write and then asks again, since the files set aside must survive it. The
        // outcome is Refused, as no game was loaded and the player was told.
        Prefs.Set("written", "after the start");
        Prefs.Flush();
        if (!Prefs.Settle())
            return (Outcome.Bad, "nothing could be written after the start");
        return keptAside() is { } overwritten
            ? (Outcome.Bad, overwritten + " once something was written")
            : (Outcome.Refused, null);
    }

    /// <summary>One damaged save, with the good one that it was made from.</summary>
    private sealed record Case(string File, byte[] Damaged, string Kind, Func<string?> KeptAside, string GoodSave)
    {
        /// <summary>
        /// Must match the names in Kinds exactly: for a kind that is not listed here,
        /// WeekChangedFrom returns null and the week goes unchecked.
        /// </summary>
        private static readonly string[] WeekKinds =
            ["week and weeks left apart", "week 0 with a campaign", "one digit of the week changed"];

        /// <summary>
        /// For damage to the week of a campaign that is being played as it is, the week and weeks left that were saved;
        /// null when they are those being played, or when the save held no campaign, whose weeks count for nothing.
        /// </summary>
        public string? WeekChangedFrom()
        {
            var good = new GameSession();
            good.ReadJSON(GoodSave);
            // This is the live session, so the answer holds only until the week is ended.
            var session = PlayerManager.Instance.session;
            bool same = (session.campaignRound, session.weeksRemaining) == (good.campaignRound, good.weeksRemaining);
            return !WeekKinds.Contains(Kind) || !good.campaignInProgress || same
                ? null
                : $"week {good.campaignRound} with {good.weeksRemaining} left";
        }
    }
}
