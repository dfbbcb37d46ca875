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
public static partial class Prefs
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
    /// wait for, and then in place of the last good copy. The result is this write's own: true once it is in both, false
    /// when it could not be begun or failed on its way to the disk, in which case the file is still the last one that was
    /// put in place whole, or when the copy could not be written after it.
    /// </summary>
    public static Task<bool> Flush() => Current.Write();

    /// <summary>
    /// Tells on the main thread whether a flush got to the disk: at once when it is over already, and otherwise in the
    /// frame after it is.
    /// </summary>
    public static void WhenWritten(Task<bool> flush, Action<bool> report)
    {
        if (flush.IsCompleted)
            report(Succeeded(flush));
        else
            App.Current.Scheduler.RunInBackground(() => flush.ContinueWith(Succeeded, TaskScheduler.Default), report);

        static bool Succeeded(Task<bool> done) => done.IsCompletedSuccessfully && done.Result;
    }

    /// <summary>What was done about a file that could not be read at the start of this run.</summary>
    public static PrefsRepair Repair => Current.Repair;

    /// <summary>Where the file that could not be read now is; null when every file could be read.</summary>
    public static string? UnreadableFile => Current.UnreadableFile;

    /// <summary>The file that could not be read is whole as far as anyone knows, but this user may not read it.</summary>
    public static bool UnreadableFileIsLocked => Current.Locked;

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

    /// <summary>
    /// Waits until everything flushed is in the file. True when the last flush, which holds all that came before it, got
    /// there.
    /// </summary>
    public static bool Settle() => Current.Settle();

}
