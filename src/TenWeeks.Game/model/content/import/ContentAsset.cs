namespace Tesmer.Content;

/// <summary>The base of every record that is written outside the code and shipped in the content folder.</summary>
public abstract class ContentAsset;
