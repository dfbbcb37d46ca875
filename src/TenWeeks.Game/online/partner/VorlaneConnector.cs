/// <summary>The game's own, smaller bridge to the partner platform's page.</summary>
public sealed class VorlaneConnector : PartnerBridge
{
    public static VorlaneConnector instance => Singleton<VorlaneConnector>.Instance;

    protected override string GameId => "61";

    public bool NewGame(Action? onSuccess, Action? onFailure) => RequestNewGame(null, onSuccess, onFailure);

    public void Login_Success() => AcceptLogin();

    protected override void Awake() => Singleton<VorlaneConnector>.Register(this);
}
