/// <summary>A box that a routine fills with its result.</summary>
public sealed class Ref<T>(T value = default!)
{
    public T Value { get; set; } = value;

    public static implicit operator T(Ref<T> box) => box.Value;

    public static implicit operator Ref<T>(T value) => new(value);
}
