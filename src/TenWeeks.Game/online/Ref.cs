/// <summary>A box that a routine fills with its result.</summary>
public sealed class Ref<T>(T value = default!)
{
    public T Value { get; set; } = value;

    public static implicit operator T(Ref<T> box) => box.Value;

    public static implicit operator Ref<T>(T value) => new(value);
}

/// <summary>Operations on references to disposable objects.</summary>
public static class Ref
{
    public static void Dispose<T>(ref T? reference)
        where T : class, IDisposable => Replace(ref reference, null);

    /// <summary>Stores the new object, and disposes the old one unless it is the same.</summary>
    public static void Replace<T>(ref T? reference, T? replacement)
        where T : class, IDisposable
    {
        if (!ReferenceEquals(reference, replacement))
            reference?.Dispose();
        reference = replacement;
    }

    public static void Swap<T>(ref T first, ref T second) => (first, second) = (second, first);
}
