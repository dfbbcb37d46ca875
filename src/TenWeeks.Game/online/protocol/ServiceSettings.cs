/// <summary>Where the tracking service is and the key that signs requests to it. Without both, the game is offline.</summary>
public sealed class ServiceSettings
{
    private const string MethodPath = "/services/rest/service_";
    private const int KeyLength = 32;

    public ServiceSettings()
    {
        string? url = Device.Setting("service-url");
        string? key = Device.Setting("api-key");
        if (Check(url, key) is { } problem)
        {
            Log.Error(problem);
        }
        else if (!string.IsNullOrEmpty(url))
        {
            Origin = new Uri(url).GetLeftPart(UriPartial.Authority);
            ApiKey = key!;
        }
    }

    public static ServiceSettings Current => RunState.Of<ServiceSettings>();

    /// <summary>Scheme, host and port; empty when offline.</summary>
    public string Origin { get; } = "";

    public string ApiKey { get; } = "";

    public bool IsOffline => Origin.Length == 0;

    /// <summary>What a method's path is appended to; empty when offline.</summary>
    public string BaseAddress => IsOffline ? "" : Origin + MethodPath;

    /// <summary>A page to fetch to learn whether the network is back; null when offline.</summary>
    public string? ProbeAddress => IsOffline ? null : Device.Setting("probe-url") ?? Origin + "/";

    public float TimeoutSeconds { get; set; } = 10;

    /// <summary>One line that says what is wrong with the two settings, or null. It never repeats their values.</summary>
    public static string? Check(string? url, string? apiKey)
    {
        if (string.IsNullOrEmpty(url))
            return null;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return "The service address (TENWEEKS_SERVICE_URL) must look like https://host or https://host:port.";
        if (address.PathAndQuery != "/" || address.UserInfo.Length > 0 || address.Fragment.Length > 0)
            return "The service address (TENWEEKS_SERVICE_URL) takes a scheme, a host and a port, and nothing more.";
        if (address.Scheme == "http" && !address.IsLoopback)
            return "The service address (TENWEEKS_SERVICE_URL) must use https, unless the service is on this machine.";
        if (string.IsNullOrEmpty(apiKey))
            return "A service address is set, but its key (TENWEEKS_API_KEY) is not.";
        if (apiKey.Length != KeyLength || !apiKey.All(char.IsAsciiHexDigitLower))
            return $"The service key (TENWEEKS_API_KEY) must be {KeyLength} lower-case hexadecimal characters.";
        return null;
    }
}
