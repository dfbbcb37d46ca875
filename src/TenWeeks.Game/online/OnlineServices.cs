using Quorvel;

/// <summary>The services for saves, sign-in and statistics that last for the whole run.</summary>
public static class OnlineServices
{
    // The service keeps saves apart by domain, and the core record must never be taken for a campaign.
    private const string CoreDomain = "qlpr-core";

    /// <summary>
    /// One object that holds them all, in wake order. Whoever adds it to a scene keeps it across scene changes.
    /// </summary>
    public static Node Create()
    {
        var client = new QuorvelConnector { _domain = CoreDomain };
        var bridge = new Quorvel.VorlaneConnector();
        return new Node("Online")
        {
            new Node("Core")
                .With<Analytics>()
                .With(client)
                .With(bridge)
                .With(new Quorvel.WebManager(client, bridge))
                .With<Quorvel.SaveManager>(),
            new Node("Game")
                .With<WebManager>()
                .With<SaveManager>()
                .With<VorlaneConnector>()
                .With<Glimnote>(),
        };
    }
}
