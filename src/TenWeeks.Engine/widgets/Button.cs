namespace TenWeeks.Engine;

/// <summary>A control that is clicked.</summary>
public sealed class Button : Selectable
{
    /// <summary>The listeners, in order: add with +=, remove with -=, or assign to replace them all.</summary>
    public Action? OnClick { get; set; }

    protected override void Clicked() => OnClick?.Invoke();
}
