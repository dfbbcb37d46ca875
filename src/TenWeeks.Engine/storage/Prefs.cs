using System.Text.Json;

namespace TenWeeks.Engine;

/// <summary>Saved texts by key, in one file of the data folder. Changes reach the disk at <see cref="Flush"/>.</summary>
public static class Prefs
{
    public const string FileName = "preferences.json";

    private static Store Current => RunState.Of<Store>();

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

    /// <summary>Waits until everything flushed is in the file. True when all of it got there.</summary>
    public static bool Settle() => Current.Settle();

    private sealed class Store : IDisposable
    {
        private readonly string path = Path.Combine(Device.DataFolder, FileName);
        private readonly List<Task> writing = [];
        private bool unreadableFileInPlace;

        public Store()
        {
            AtomicFile.RemoveDrafts(path);
            try
            {
                if (!File.Exists(path))
                    return;
                using var document = JsonDocument.Parse(File.ReadAllBytes(path));
                foreach (var entry in document.RootElement.EnumerateObject())
                    Values[entry.Name] = entry.Value.GetString() ?? throw new JsonException($"'{entry.Name}' is null.");
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException || AtomicFile.IsDiskFailure(e))
            {
                Values.Clear();
                Log.Error($"The preferences file cannot be read: {e.Message}");
                unreadableFileInPlace = !SetAside();
            }
        }

        public Dictionary<string, string> Values { get; } = [];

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
            try
            {
                writing.Add(AtomicFile.WriteInBackground(path, bytes.ToArray(), writing.LastOrDefault() ?? Task.CompletedTask));
                return before;
            }
            catch (Exception e) when (AtomicFile.IsDiskFailure(e))
            {
                Log.Error($"The preferences could not be written: {e.Message}");
                return false;
            }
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
