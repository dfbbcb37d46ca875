namespace Tesmer.Content;

/// <summary>The content cannot be played. The message names the file, and the record where there is one.</summary>
public sealed class ContentException(string place, string problem) : Exception($"content/{place}: {problem}");
