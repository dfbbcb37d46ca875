namespace TenWeeks.Engine;

/// <summary>The slot behind a service's static <c>Instance</c>. It is empty at the start of every run.</summary>
public static class Singleton<T>
    where T : Component
{
    /// <summary>The service registered last, even if it has been destroyed since.</summary>
    public static T Instance => Slot.Value ?? throw new InvalidOperationException($"No {typeof(T).Name} is in any scene.");

    /// <summary>The service, or null when there is none or it has been destroyed.</summary>
    public static T? Live => Slot.Value is { IsDestroyed: false } live ? live : null;

    private static Holder Slot => RunState.Of<Holder>();

    /// <summary>Registers the service in place of any earlier one.</summary>
    public static void Register(T service) => Slot.Value = service;

    /// <summary>Registers the service unless another is alive, which is logged as an error.</summary>
    public static bool RegisterFirst(T service)
    {
        if (Live is { } first && first != service)
        {
            Log.Error($"There is already a {service.GetType().Name} instance!");
            return false;
        }

        Register(service);
        return true;
    }

    private sealed class Holder
    {
        public T? Value { get; set; }
    }
}
