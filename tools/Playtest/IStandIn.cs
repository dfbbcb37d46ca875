namespace TenWeeks.Playtest;

/// <summary>A stand-in service that a game can be pointed at, and told to refuse a method for a while.</summary>
public interface IStandIn : IDisposable
{
    void Configure(HeadlessHost host);

    /// <summary>Answers a method ("*" for all) with this in place of the service, until <see cref="Mend"/>.</summary>
    void Answer(string method, string text, int status = 200);

    void Mend();
}
