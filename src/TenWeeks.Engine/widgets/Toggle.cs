namespace TenWeeks.Engine;

/// <summary>A control that is on or off.</summary>
public sealed class Toggle : Selectable
{
    private bool isOn;

    /// <summary>Told of every change, whether the player or the program made it.</summary>
    public Action<bool>? OnValueChanged { get; set; }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Toggles.Remove(this);
            field = value;
            field?.Toggles.Add(this);
        }
    }

    /// <summary>Switching it on first switches the rest of its group off.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            isOn = value;
            if (value)
                Group?.SwitchOffAllBut(this);
            OnValueChanged?.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        if (value)
            Group?.Toggles.ForEach(other => other.isOn = false);
        isOn = value;
    }

    protected override void Clicked()
    {
        if (!isOn || Group is not { AllowSwitchOff: false })
            IsOn = !isOn;
    }
}

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click can switch off the toggle that is on. The program always can.</summary>
    public bool AllowSwitchOff { get; set; }

    public Toggle? ActiveToggle => Toggles.Find(toggle => toggle.IsOn);

    internal List<Toggle> Toggles { get; } = [];

    public void SetAllTogglesOff() => SwitchOffAllBut(null);

    internal void SwitchOffAllBut(Toggle? kept)
    {
        foreach (var toggle in Toggles.FindAll(toggle => toggle != kept))
            toggle.IsOn = false;
    }
}
