namespace TenWeeks.Engine;

/// <summary>Questions about the machine and the launch.</summary>
public static class Device
{
    public static bool IsMobile => App.Current.Host.IsMobile;

    public static string Model => App.Current.Host.DeviceModel;

    public static bool IsDebugBuild => App.Current.Host.IsDebugBuild;

    public static bool HasSoundDevice => App.Current.Host.HasSoundDevice;

    public static int MemoryMegabytes => App.Current.Host.MemoryMegabytes;

    public static string DataFolder => App.Current.Host.DataFolder;

    public static string PicturesFolder => App.Current.Host.PicturesFolder;

    /// <summary>An on-screen keyboard is up: on a mobile platform, while a text field has the focus.</summary>
    public static bool IsTouchKeyboardVisible => IsMobile && Input.Focus is TextField;

    /// <summary>A launch setting by its command-line name, such as "service-url"; null when it is not set.</summary>
    public static string? Setting(string name) => App.Current.Host.Setting(name);

    public static void Quit() => App.Current.Host.Quit();
}
