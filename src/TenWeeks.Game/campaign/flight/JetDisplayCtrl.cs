/// <summary>Plays the travel before an action's scene: the party's jet, or the satellite for a media ad.</summary>
public sealed partial class JetDisplayCtrl : Component
{
    /// <summary>
    /// Share of the flight covered per second, so a flight takes 1 / 0.45, or about 2.2 seconds.
    /// </summary>
    public const float JET_FLIGHT_SPEED = 0.45f;
    public const float JET_STARTING_SCALE = 1000;
    public const float JET_ENDING_SCALE = 0;
    public const float JET_STARTING_ROLL = 80;
    public const float JET_ENDING_ROLL = 0;

    /// <summary>Just outside the stage's bottom corners, measured from its middle.</summary>
    public static readonly Vector2 LEFT_JET_STARTING_POS = new(-1224, 968);

    public static readonly Vector2 RIGHT_JET_STARTING_POS = new(1224, 968);

    public Func<Node> satelliteTemplate = Satellite.Template;
    public Jet? jet;
    public Sprite? demTexture;
    public Sprite? repTexture;
    public JetAnimComplete? onJetEnd;
    public SatelliteAnimComplete? onSatelliteEnd;

    private const float StartPitch = -40;
    private const float EndPitch = 40;
    /// <summary>
    /// This and LandingFrom are points in the flight's progress from 0 to 1, not seconds.
    /// </summary>
    private const float ContrailsFrom = 0.05f;
    private const float LandingFrom = 0.75f;

    private Component _map = null!;
    private Node _statesContainer = null!;
    private MapScreen.ActionInfo _info = null!;
    private bool isPlayersJet = true;
    private Vector2 start;
    private Vector2 target;
    /// <summary>
    /// Angle between straight up and the course, in degrees and without a sign; Fly adds the sign.
    /// </summary>
    private float _jetTheta;
    private float _flightTime;
    private Node? _satellite;

    public delegate void JetAnimComplete(MapScreen.ActionInfo info);

    public delegate void SatelliteAnimComplete(MapScreen.ActionInfo info);

    public bool flying { get; private set; }

    public bool orbiting { get; private set; }

    public StateButton? currState { get; private set; }

    /// <summary>
    /// Has to run before Start and TakeAction, which use the map and the container of states
    /// without checking them.
    /// </summary>
    public void Init(Component map, Node statesContainer, StateButton? currState) =>
        (_map, _statesContainer, this.currState) = (map, statesContainer, currState);

    /// <summary>Starts the travel. Exactly one of the two reports follows, with the same record.</summary>
    public void TakeAction(MapScreen.ActionInfo info)
    {
        _info = info;
        isPlayersJet = info.isPlayer;
        // A record without a button gets the last one whose node is named after the state's
        // abbreviation, and Last throws if there is none. The button is stored in the record, so
        // whoever receives the report finds it there too.
        info.stateBtn ??= _statesContainer.GetAll<StateButton>().Last(button => button.Node.Name == info.state!.abbrev);
        if (info.action == ActionCtrl.Action.MediaBroadcast)
            SatelliteFlyover(info.stateBtn.jetOffset.StagePosition);
        else
            ToLocation();
    }

    public void ToLocation()
    {
        var candidate = isPlayersJet ? PlayerManager.Player : PlayerManager.Opponent;
        jet?.Paint = candidate.candidateParty == Party.Republican ? repTexture : demTexture;
        ToLocation(_info.stateBtn!.jetOffset.StagePosition);
    }

    public void ToLocation(Vector2 loc)
    {
        // The player's jet comes from the lower left, the opponent's from the lower right.
        start = Stage.Rect.Center + (isPlayersJet ? LEFT_JET_STARTING_POS : RIGHT_JET_STARTING_POS);
        target = loc;
        _flightTime = 0;
        flying = true;
        // Flying is already true here, so without a jet Update still counts the time and reports
        // the arrival.
        if (jet == null)
        {
            Log.Info("jet3d is null");
            return;
        }

        // On the stage y grows downwards, so up is (0, -1). A course of (300, -300) gives a cosine
        // of about 0.707, hence 45 degrees.
        _jetTheta = float.RadiansToDegrees(GetPlaneAngle(-Vector2.UnitY, target - start));
        jet.Node.MoveToFront();
        jet.Node.Active = true;
        // Poses the jet at its start at once, instead of leaving it where the last flight ended
        // until the next Update.
        Fly(jet, 0);
    }

    /// <summary>
    /// The satellite is timed by its animator, not by Update: the end of its pass state calls
    /// Satellite_OnFlyoverComplete.
    /// </summary>
    public void SatelliteFlyover(Vector2 loc)
    {
        _satellite = _map.Node.Add(satelliteTemplate());
        _satellite["StateRipples"].StagePosition = loc;
        _satellite.Get<AnimatorEventHandler>()
            .RegisterOnStateEnd(Satellite_OnFlyoverComplete, Satellite.PassState, Satellite.Layer);
        _satellite.Get<Animator>().SetBool("SatelliteEnter", true);
        orbiting = true;
    }

    protected override void Start()
    {
        if (jet != null)
            _map.Node.Add(jet.Node);
    }

    protected override void Update()
    {
        if (!flying)
            return;
        // Capped at 1, so the last step is drawn exactly at the target however long the frame was.
        _flightTime = Math.Min(_flightTime + Clock.Delta * JET_FLIGHT_SPEED, 1);
        if (jet != null)
            Fly(jet, _flightTime);
        if (_flightTime < 1)
            return;

        // Cleared before the report, so a handler that starts another flight does not have its
        // flag overwritten.
        flying = false;
        jet?.Node.Active = false;
        onJetEnd?.Invoke(_info);
    }

    /// <summary>
    /// Gives radians from 0 to pi, the same for a course to the left or the right. Neither vector
    /// may have zero length, as both lengths are divided by.
    /// </summary>
    private static float GetPlaneAngle(Vector2 v, Vector2 w) => MathF.Acos(Vector2.Dot(v, w) / (v.Length() * w.Length()));

    private static float SmoothLerp(float a, float b, float s) => float.Lerp(a, b, Ease.InOut(s));

    private static Vector2 SmoothLerp(Vector2 a, Vector2 b, float s) => Vector2.Lerp(a, b, Ease.InOut(s));

    private void Fly(Jet plane, float t)
    {
        // The jet levels out from 80 degrees during the first three quarters: at t = 0.75 the
        // factor is 0.9975, leaving a roll of about 0.2 before it is held at 0. Shrinking is timed
        // from the same point. The heading is negated when the target does not lie to the right of
        // the start.
        plane.Show(
            position: SmoothLerp(start, target, t),
            size: SmoothLerp(JET_STARTING_SCALE, JET_ENDING_SCALE, (t - LandingFrom) * 3) / JET_STARTING_SCALE,
            heading: start.X < target.X ? _jetTheta : -_jetTheta,
            pitch: float.Lerp(StartPitch, EndPitch, t),
            roll: t < LandingFrom ? float.Lerp(JET_STARTING_ROLL, JET_ENDING_ROLL, t * 1.33f) : JET_ENDING_ROLL);
        // While this is false, Trail keeps noting the jet's position, so the contrails begin where
        // it was at the last frame before they came on.
        plane.Trail(t is > ContrailsFrom and < 1);
    }

    /// <summary>
    /// Unregisters and destroys the satellite before reporting, so a handler can start a new
    /// flyover at once.
    /// </summary>
    private void Satellite_OnFlyoverComplete()
    {
        _satellite!.Get<AnimatorEventHandler>()
            .UnRegisterOnStateEnd(Satellite_OnFlyoverComplete, Satellite.PassState, Satellite.Layer);
        orbiting = false;
        _satellite.Destroy();
        onSatelliteEnd?.Invoke(_info);
    }
}
