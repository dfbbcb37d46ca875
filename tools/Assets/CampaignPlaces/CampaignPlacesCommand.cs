using System.Globalization;

namespace TenWeeks.Assets.CampaignPlaces;

/// <summary>Draws the places and props of the campaign, from the first flight to the certificate.</summary>
internal sealed class CampaignPlacesCommand : ICommand
{
    public string Name => "campaign-places";

    public string Usage => "  draws the action scenes, the news, the bus, the endings and the certificate";

    public int Run(string[] args)
    {
        // SVG numbers need a decimal point whatever the developer's language.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        FlightArt.Draw();
        PollingArt.Draw();
        FundraisingArt.Draw();
        LivingRoomArt.Draw();
        RallyArt.Draw();
        NewsArt.Draw();
        BusArt.Draw();
        VictoryArt.Draw();
        ConcessionArt.Draw();
        CertificateArt.Draw();
        return 0;
    }
}
