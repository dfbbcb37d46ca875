namespace TenWeeks.Engine;

public static partial class Prefs
{
    private sealed partial class Store
    {
        // Files that could not be opened at the start, for want of handles, which no write of this run may replace.
        private bool heldBack;

        // A damaged file that could not be set aside, which no write may replace until it has been.
        private bool unreadableInPlace;
        private byte[]? unreadableBytes;

        // Where the text of the last good copy waits while a file that cannot be copied is moved aside, named after where
        // that file goes, so that it is put in place only once that file has gone there.
        private const string Restoring = ".restoring";

        private Dictionary<string, string> Open()
        {
            // A missing file is a fresh start, even beside a copy: removing it is how a game is wiped by hand.
            if (heldBack || !Path.Exists(path))
                return [];
            var file = Read(path);
            if (file.OutOfHandles)
                return HoldBack(file.Problem);
            if (file.Values != null && !NamesAreDamaged(file))
            {
                writePath = LinkedFile(path);

                // A folder or a pipe in the copy's place would keep every copy from being written.
                if (Path.Exists(copyPath) && !PlainFile.IsPlain(copyPath))
                    SetAside(copyPath, null);
                return file.Values;
            }

            string problem = file.Values != null
                ? "it holds the texts of its last good copy, but under other names"
                : file.Problem;
            Log.Error($"The preferences file cannot be read: {problem}");
            Locked = file.Locked;

            // Through a link to a damaged file, as through one to a sound file; a link to anything else is set aside.
            if (file.Bytes != null)
                writePath = LinkedFile(path);
            var copy = Path.Exists(copyPath) ? Read(copyPath) : null;
            if (copy is { OutOfHandles: true })
                return HoldBack(copy.Problem);
            if (copy?.Values is { } restored)
            {
                Repair = PrefsRepair.RestoredCopy;
                SetAside(path, file.Bytes, restoreWith: copy.Bytes);
                Log.Warning("The last good copy of the preferences was read in its place.");
                return restored;
            }

            // Both are set aside before anything is written, as the next write would replace both.
            Repair = PrefsRepair.StartedEmpty;
            SetAside(path, file.Bytes);
            if (copy != null)
            {
                Log.Error($"The last good copy of the preferences cannot be read either: {copy.Problem}");
                SetAside(copyPath, copy.Bytes);
            }

            return [];
        }

        /// <summary>
        /// What could not be opened for want of handles or memory says nothing of the files. Neither is set aside, and
        /// nothing is written over them in this run, which starts empty.
        /// </summary>
        private Dictionary<string, string> HoldBack(string problem)
        {
            Log.Error($"The preferences cannot be read now, and will not be written until the game starts again: {problem}");
            heldBack = true;
            return [];
        }

        private static Reading Read(string file)
        {
            byte[] bytes;
            try
            {
                bytes = PlainFile.Read(file, LargestFile);
            }
            catch (UnauthorizedAccessException e)
            {
                return new Reading(null, null, e.Message, Locked: true);
            }
            catch (Exception e) when (PlainFile.IsOutOfHandles(e))
            {
                return new Reading(null, null, e.Message, Locked: false, OutOfHandles: true);
            }
            catch (Exception e) when (AtomicFile.IsDiskFailure(e))
            {
                return new Reading(null, null, e.Message, Locked: false);
            }

            try
            {
                return new Reading(Parse(bytes), bytes, "", Locked: false);
            }
            catch (FormatException e)
            {
                return new Reading(null, bytes, e.Message, Locked: false);
            }
        }

        private static string LinkedFile(string file) =>
            new FileInfo(file).LinkTarget != null && File.ResolveLinkTarget(file, returnFinalTarget: true) is { } target
                ? target.FullName
                : file;

        /// <summary>
        /// Whether a readable file is its copy with a damaged byte in a name, which would hide a saved game under a name
        /// that nothing asks for. The game never renames a key, so a flush cannot make a file like that.
        /// </summary>
        private bool NamesAreDamaged(Reading file)
        {
            if (!Path.Exists(copyPath) || Read(copyPath) is not { Values: { } copy, Bytes: { } bytes })
                return false;
            var values = file.Values!;
            if (bytes.Length != file.Bytes!.Length || bytes.AsSpan().SequenceEqual(file.Bytes))
                return false;
            if (copy.Count != values.Count || copy.Keys.All(values.ContainsKey))
                return false;
            return copy.Values.Order(StringComparer.Ordinal).SequenceEqual(values.Values.Order(StringComparer.Ordinal));
        }

        /// <summary>
        /// Keeps an unreadable file where somebody may still rescue a game from it, and puts the last good copy's text in its
        /// place when there is one. Whenever a kill comes, the folder holds the file, or the text that the next run puts in
        /// its place.
        /// </summary>
        private bool SetAside(string file, byte[]? bytes, byte[]? restoreWith = null)
        {
            string aside = PlainFile.FreeAsideName(file, Restoring);
            string restoring = aside + Restoring;
            try
            {
                if (bytes != null)
                {
                    // Copied, so that the file stays in place until the restored one replaces it whole.
                    AtomicFile.Write(aside, bytes);
                    ReportSetAside(file, aside);
                    if (restoreWith != null)
                        AtomicFile.Write(writePath, restoreWith);
                }
                else
                {
                    // A folder, a pipe, a device, a huge file or one that may not be read cannot be copied: it is moved.
                    if (restoreWith != null)
                        AtomicFile.Write(restoring, restoreWith);
                    if (Directory.Exists(file))
                        Directory.Move(file, aside);
                    else
                        File.Move(file, aside);
                    ReportSetAside(file, aside);
                    if (restoreWith != null)
                        AtomicFile.Replace(restoring, path);
                }
            }
            catch (Exception e) when (AtomicFile.IsDiskFailure(e))
            {
                Log.Error($"The unreadable {Path.GetFileName(file)} could not be set aside: {e.Message}");
                if (file == path && !File.Exists(aside))
                {
                    (unreadableInPlace, unreadableBytes) = (true, bytes);
                    UnreadableFile = path;
                }

                return false;
            }

            if (file == path)
                (unreadableInPlace, unreadableBytes) = (false, null);
            return true;
        }

        private void ReportSetAside(string file, string aside)
        {
            Log.Warning($"The unreadable {Path.GetFileName(file)} was set aside as {Path.GetFileName(aside)}.");
            if (file == path)
                UnreadableFile = aside;
        }

        // A run stopped while it moved an unreadable file aside left the restored text beside it. Beside a file, or without
        // the one that it was to replace, it belongs to no repair: the file was put in place, or deleted to wipe the game.
        private void FinishRepair()
        {
            string folder = Path.GetDirectoryName(path)!;
            string[] left;
            try
            {
                left = Directory.Exists(folder) ? Directory.GetFiles(folder, $"{FileName}.unreadable-*{Restoring}") : [];
            }
            catch (Exception e) when (AtomicFile.IsDiskFailure(e))
            {
                // A repair to finish may be there, which a write of this run would undo.
                HoldBack($"the data folder cannot be listed: {e.Message}");
                return;
            }

            foreach (string restoring in left)
            {
                string aside = restoring[..^Restoring.Length];
                if (PlainFile.IsLink(restoring) || !PlainFile.IsPlain(restoring))
                    continue;
                try
                {
                    if (Path.Exists(path) || !PlainFile.IsTaken(aside))
                    {
                        File.Delete(restoring);
                        continue;
                    }

                    AtomicFile.Replace(restoring, path);
                    Repair = PrefsRepair.RestoredCopy;
                    UnreadableFile = aside;
                    Log.Warning("The last good copy of the preferences, which a stopped run was putting in place, was put in place.");
                }
                catch (Exception e) when (AtomicFile.IsDiskFailure(e))
                {
                    Log.Error($"The restored preferences could not be put in place: {e.Message}");
                }
            }
        }

        private sealed record Reading(
            Dictionary<string, string>? Values, byte[]? Bytes, string Problem, bool Locked, bool OutOfHandles = false);
    }
}
