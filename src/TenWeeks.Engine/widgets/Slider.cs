namespace TenWeeks.Engine;

/// <summary>A value from 0 to <see cref="Max"/>, chosen along the object's width.</summary>
public sealed class Slider : Selectable
{
    private float value;

    public float Max { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    /// <summary>Filled up to the value.</summary>
    public Image? Fill { get; init; }

    /// <summary>Laid out at the left end, and moved along by its offset.</summary>
    public Node? Handle { get; init; }

    public Action<float>? OnValueChanged { get; set; }

    public float Value
    {
        get => value;
        set
        {
            float before = this.value;
            SetValueWithoutNotify(value);
            if (this.value != before)
                OnValueChanged?.Invoke(this.value);
        }
    }

    private float HandleWidth => Handle?.Size.X ?? 0;

    private float Travel => Node.Size.X - HandleWidth;

    public void SetValueWithoutNotify(float newValue) =>
        value = float.IsNaN(newValue) ? 0 : Math.Clamp(WholeNumbers ? MathF.Round(newValue) : newValue, 0, Max);

    protected override void Pressed() => Dragged();

    protected override void Dragged() => Value = float.Lerp(0, Max, (Node.ToLocal(Input.Pointer).X - HandleWidth / 2) / Travel);

    protected override void LateUpdate()
    {
        float share = value / Max;
        Fill?.FillAmount = share;
        Handle?.Offset = new Vector2(share * Travel, 0);
    }
}
