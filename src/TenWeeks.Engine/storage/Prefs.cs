using System.Text;
using System.Text.Json;

namespace TenWeeks.Engine;

/// <summary>What became of a preferences file that could not be read when the run began.</summary>
public enum PrefsRepair
{
    /// <summary>It was read, or there was none.</summary>
    None,

    /// <summary>It was set aside, and the last good copy was read in its place.</summary>
    RestoredCopy,

    /// <summary>It was set aside, and there was no readable copy, so everything starts empty.</summary>
    StartedEmpty,
}

/// <summary>
/// Saved texts by key, in one file of the data folder, with the last good copy of it beside. Changes reach the disk at
/// <see cref="Flush"/>.
/// </summary>
public static class Prefs
{
    public const string FileName = "preferences.json";

    /// <summary>The file as it was at the last flush that reached the disk, for when the file itself is damaged.</summary>
    public const string CopyName = "preferences.last-good.json";

    private static Store Current => RunState.Of<Store>();

    // Not game state: a run that starts in this process on a folder whose writes are still on their way waits for them.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Task> Unsettled = new();

    public static bool Has(string key) => Current.Values.ContainsKey(key);

    public static string Get(string key, string fallback = "") => Current.Values.GetValueOrDefault(key, fallback);

    public static void Set(string key, string value) => Current.Values[key] = value;

    public static void Delete(string key) => Current.Values.Remove(key);

    public static void DeleteAll() => Current.Values.Clear();

    /// <summary>
    /// Writes everything, and puts it in place of the file once it is safely on the disk, which the main thread does not
    /// wait for. False when it could not, or when the write before it failed on its way to the disk; the file is then
    /// still the last one that was put in place whole.
    /// </summary>
    public static bool Flush() => Current.Write();

    /// <summary>What was done about a file that could not be read at the start of this run.</summary>
    public static PrefsRepair Repair => Current.Repair;

    /// <summary>Where the file that could not be read now is; null when every file could be read.</summary>
    public static string? UnreadableFile => Current.UnreadableFile;

    /// <summary>Reads a preferences file in any Unicode encoding, told by its byte-order mark; UTF-8 without one.</summary>
    /// <exception cref="FormatException">The file is not a JSON object of texts.</exception>
    public static Dictionary<string, string> Parse(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(Decode(bytes));
            var values = new Dictionary<string, string>();
            foreach (var entry in document.RootElement.EnumerateObject())
                values[entry.Name] = entry.Value.GetString() ?? throw new FormatException($"'{entry.Name}' is null.");
            return values;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            throw new FormatException(e.Message, e);
        }
    }

    // Strict decoders, so that a damaged byte is refused rather than read as a replacement character.
    private static string Decode(byte[] bytes)
    {
        ReadOnlySpan<byte> span = bytes;
        (Encoding encoding, int mark) = span switch
        {
            [0xEF, 0xBB, 0xBF, ..] => (new UTF8Encoding(false, true), 3),
            [0xFF, 0xFE, 0, 0, ..] => (new UTF32Encoding(false, false, true), 4),
            [0, 0, 0xFE, 0xFF, ..] => (new UTF32Encoding(true, false, true), 4),
            [0xFF, 0xFE, ..] => (new UnicodeEncoding(false, false, true), 2),
            [0xFE, 0xFF, ..] => (new UnicodeEncoding(true, false, true), 2),
            _ => ((Encoding)new UTF8Encoding(false, true), 0),
        };
        return encoding.GetString(bytes, mark, bytes.Length - mark);
    }

    /// <summary>Waits until everything flushed is in the file. True when all of it got there.</summary>
    public static bool Settle() => Current.Settle();

    private sealed class Store : IDisposable
    {
        private readonly string path = Path.Combine(Device.DataFolder, FileName);
        private readonly string copyPath = Path.Combine(Device.DataFolder, CopyName);
        private readonly List<Task> writing = [];
        private volatile string? copyProblem;
        private bool unreadableFileInPlace;

        public Store()
        {
            if (Unsettled.TryGetValue(path, out var earlier))
                ((IAsyncResult)earlier).AsyncWaitHandle.WaitOne();
            AtomicFile.RemoveDrafts(path);
            AtomicFile.RemoveDrafts(copyPath);

            // A missing file is a fresh start, even beside a copy: removing it is how a game is wiped by hand.
            Dictionary<string, string>? values = null;
            string problem = "";
            if (!File.Exists(path) || TryRead(path, out values, out problem))
            {
                if (values == null || !NamesAreDamaged(values))
                {
                    Values = values ?? [];
                    return;
                }

                problem = "it holds the texts of its last good copy, but under other names";
            }

            Log.Error($"The preferences file cannot be read: {problem}");
            unreadableFileInPlace = !SetAside();
            UnreadableFile = unreadableFileInPlace ? path : UnreadableFile;
            if (File.Exists(copyPath) && TryRead(copyPath, out values, out problem))
            {
                Values = values!;
                Repair = PrefsRepair.RestoredCopy;
                Log.Warning("The last good copy of the preferences was read in its place.");

                // Until it is written again, the next run would find no file and start empty: so it is waited for.
                Write();
                Settle();
                return;
            }

            if (File.Exists(copyPath))
                Log.Error($"The last good copy of the preferences cannot be read either: {problem}");
            Values = [];
            Repair = PrefsRepair.StartedEmpty;
        }

        public Dictionary<string, string> Values { get; private set; }

        public PrefsRepair Repair { get; }

        public string? UnreadableFile { get; private set; }

        public bool Write()
        {
            if (unreadableFileInPlace && !SetAside())
                return false;
            unreadableFileInPlace = false;

            using var bytes = new MemoryStream();
            using (var writer = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true }))
            {
                writer.WriteStartObject();
                foreach (var (key, value) in Values)
                    writer.WriteString(key, value);
                writer.WriteEndObject();
            }

            bool before = ReportFinished();
            byte[] text = bytes.ToArray();
            try
            {
                var fileWritten = AtomicFile.WriteInBackground(path, text, writing.LastOrDefault() ?? Task.CompletedTask);
                writing.Add(fileWritten.ContinueWith(
                    written =>
                    {
                        if (written.Exception?.InnerException is { } failure)
                            throw failure;
                        WriteCopy(text);
                    },
                    CancellationToken.None,
                    TaskContinuationOptions.None,
                    TaskScheduler.Default));
                Unsettled[path] = writing[^1];
                return before;
            }
            catch (Exception e) when (AtomicFile.IsDiskFailure(e))
            {
                Log.Error($"The preferences could not be written: {e.Message}");
                return false;
            }
        }

        // Written once the file is in place, so that a kill in between leaves the copy one flush behind, never ahead.
        private void WriteCopy(byte[] text)
        {
            try
            {
                AtomicFile.Write(copyPath, text);
            }
            catch (Exception e) when (AtomicFile.IsDiskFailure(e))
            {
                copyProblem = e.Message;
            }
        }

        private static bool TryRead(string file, out Dictionary<string, string>? values, out string problem)
        {
            (values, problem) = (null, "");
            try
            {
                values = Parse(File.ReadAllBytes(file));
                return true;
            }
            catch (Exception e) when (e is FormatException || AtomicFile.IsDiskFailure(e))
            {
                problem = e.Message;
                return false;
            }
        }

        /// <summary>
        /// Whether a readable file is its copy with a damaged byte in a name, which would hide a saved game under a name
        /// that nothing asks for. The game never renames a key, so a flush cannot make a file like that.
        /// </summary>
        private bool NamesAreDamaged(Dictionary<string, string> values)
        {
            try
            {
                byte[] file = File.ReadAllBytes(path);
                if (!File.Exists(copyPath) || new FileInfo(copyPath).Length != file.Length
                    || File.ReadAllBytes(copyPath).AsSpan().SequenceEqual(file))
                    return false;
            }
            catch (Exception e) when (AtomicFile.IsDiskFailure(e))
            {
                return false;
            }

            if (!TryRead(copyPath, out var copy, out _) || copy!.Count != values.Count || copy.Keys.All(values.ContainsKey))
                return false;
            return copy.Values.Order(StringComparer.Ordinal).SequenceEqual(values.Values.Order(StringComparer.Ordinal));
        }

        /// <summary>Waits for the writes that are on their way, as the next run will read the file.</summary>
        public void Dispose() => Settle();

        public bool Settle()
        {
            try
            {
                Task.WaitAll(writing);
            }
            catch (AggregateException)
            {
                // Reported below.
            }

            return ReportFinished();
        }

        private bool ReportFinished()
        {
            if (copyProblem is { } problem)
            {
                copyProblem = null;
                Log.Warning($"The last good copy of the preferences could not be written: {problem}");
            }

            bool allWritten = true;
            foreach (var task in writing.Where(task => task.IsCompleted).ToList())
            {
                writing.Remove(task);
                if (task.Exception?.InnerException is { } e)
                {
                    Log.Error($"The preferences could not be written: {e.Message}");
                    allWritten = false;
                }
            }

            return allWritten;
        }

        // Somebody may still be able to rescue a game from it, so it is never written over.
        private bool SetAside()
        {
            int number = 1;
            while (Path.Exists($"{path}.unreadable-{number}"))
                number++;
            try
            {
                File.Move(path, $"{path}.unreadable-{number}");
                Log.Warning($"The unreadable preferences were set aside as {FileName}.unreadable-{number}.");
                UnreadableFile = $"{path}.unreadable-{number}";
                return true;
            }
            catch (Exception e) when (AtomicFile.IsDiskFailure(e))
            {
                Log.Error($"The unreadable preferences could not be set aside: {e.Message}");
                return !File.Exists(path);
            }
        }
    }
}
