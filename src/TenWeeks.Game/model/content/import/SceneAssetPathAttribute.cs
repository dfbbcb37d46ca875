namespace Tesmer.TesmerUtil;

/// <summary>Marks a text that names a scene.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field | AttributeTargets.Parameter)]
public sealed class SceneAssetPathAttribute : Attribute;
