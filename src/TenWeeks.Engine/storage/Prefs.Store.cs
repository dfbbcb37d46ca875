using System.Collections.Concurrent;
using System.Text.Json;

namespace TenWeeks.Engine;

public static partial class Prefs
{
    // Far more than any game saves, and little enough to read while the first screen shows.
    private const int LargestFile = 32 << 20;

    private sealed partial class Store : IDisposable
    {
        private readonly string path = Path.Combine(Device.DataFolder, FileName);
        private readonly string copyPath = Path.Combine(Device.DataFolder, CopyName);
        private readonly List<Task<bool>> writing = [];

        // What went wrong on the way to the disk, to be logged on the main thread.
        private readonly ConcurrentQueue<(bool IsError, string Message)> problems = new();

        // Writes are finished in the order in which they were begun.
        private Task chain = Task.CompletedTask;
        private Task<bool> lastWrite = Task.FromResult(true);

        // The file itself, or the file that it is a link to; and the same for the copy.
        private string writePath;
        private string copyWritePath;

        public Store()
        {
            if (Unsettled.TryGetValue(path, out var earlier))
                ((IAsyncResult)earlier).AsyncWaitHandle.WaitOne();
            writePath = path;
            copyWritePath = copyPath;
            FinishRepair();
            AtomicFile.RemoveDrafts(path);
            AtomicFile.RemoveDrafts(copyPath);
            Values = Open();

            // What is still at the copy's place is a plain file, or a link to one.
            copyWritePath = LinkedFile(copyPath);
            if (writePath != path)
                AtomicFile.RemoveDrafts(writePath);
            if (copyWritePath != copyPath)
                AtomicFile.RemoveDrafts(copyWritePath);
        }

        public Dictionary<string, string> Values { get; }

        public PrefsRepair Repair { get; private set; }

        public string? UnreadableFile { get; private set; }

        public bool Locked { get; private set; }

        public Task<bool> Write()
        {
            if (heldBack)
            {
                Log.Error("The preferences were not written, as they could not be read when the game started.");
                return lastWrite = Task.FromResult(false);
            }

            if (unreadableInPlace && !SetAside(path, unreadableBytes))
                return lastWrite = Task.FromResult(false);

            byte[] text = Serialize(Values);
            ReportFinished();
            try
            {
                var fileWritten = AtomicFile.WriteInBackground(writePath, text, chain);
                var outcome = fileWritten.ContinueWith(
                    written =>
                    {
                        if (written.Exception?.InnerException is { } failure)
                        {
                            problems.Enqueue((true, $"The preferences could not be written: {failure.Message}"));
                            return false;
                        }

                        return WriteCopy(text);
                    },
                    CancellationToken.None,
                    TaskContinuationOptions.None,
                    TaskScheduler.Default);
                writing.Add(outcome);
                chain = outcome;

                // Work of the host's, which a headless one waits for before its next frame, as it does for requests.
                App.Current.Host.InBackground(() => outcome);
                Unsettled[path] = outcome;
                return lastWrite = outcome;
            }
            catch (Exception e) when (AtomicFile.IsDiskFailure(e))
            {
                Log.Error($"The preferences could not be written: {e.Message}");
                return lastWrite = Task.FromResult(false);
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
            catch (AggregateException e)
            {
                // Only a fault of the code, not of the disk, gets here: the writes report those as their outcome.
                Log.Error($"The preferences could not be written: {e.InnerException?.Message}");
            }

            ReportFinished();
            return lastWrite.IsCompletedSuccessfully && lastWrite.Result;
        }

        private static byte[] Serialize(Dictionary<string, string> values)
        {
            using var bytes = new MemoryStream();
            using (var writer = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true }))
            {
                writer.WriteStartObject();
                foreach (var (key, value) in values)
                    writer.WriteString(key, value);
                writer.WriteEndObject();
            }

            return bytes.ToArray();
        }

        // Written once the file is in place, so that a kill in between leaves the copy one flush behind, never ahead. A copy
        // that stops following the file would bring back an older game once the file is damaged, so it fails the write.
        private bool WriteCopy(byte[] text)
        {
            try
            {
                AtomicFile.Write(copyWritePath, text);
                return true;
            }
            catch (Exception e) when (AtomicFile.IsDiskFailure(e))
            {
                problems.Enqueue((true, $"The last good copy of the preferences could not be written: {e.Message}"));
                return false;
            }
        }

        private void ReportFinished()
        {
            while (problems.TryDequeue(out var problem))
            {
                if (problem.IsError)
                    Log.Error(problem.Message);
                else
                    Log.Warning(problem.Message);
            }

            writing.RemoveAll(task => task.IsCompleted);
        }
    }
}
