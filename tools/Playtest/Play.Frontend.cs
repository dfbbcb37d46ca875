namespace TenWeeks.Playtest;

public static partial class Play
{
    /// <summary>Launches into the core front end. With a service, the sign-in prompt comes first.</summary>
    public static Driver Frontend(string? dataFolder = null, IStandIn? service = null) =>
        Launch(dataFolder: dataFolder, configure: host =>
        {
            host.Settings["scenes"] = FrontendScene.Name;
            service?.Configure(host);
        });

    /// <summary>Sits through the front end's splash.</summary>
    public static Driver ToFrontendMenu(this Driver game) => game.WaitFor("Titlescreen").Run(1.5f);
}
