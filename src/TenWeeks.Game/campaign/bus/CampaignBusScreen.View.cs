public sealed partial class CampaignBusScreen
{
    private const string Art = "Places/Bus/";
    private const float WheelRadius = 97;

    /// <summary>How much road goes by before the bus pulls up at the sign.</summary>
    private const float Approach = 1500;

    /// <summary>
    /// Speeds are relative to the road, so over the approach the clouds slide 45 and the verge
    /// 1800. Each name must match a strip in Template, because Arrive looks it up.
    /// </summary>
    private static readonly (string Name, float Speed)[] Strips =
        [("clouds", 0.03f), ("hills", 0.08f), ("farms", 0.3f), ("road", 1), ("verge", 1.2f)];

    public static Node Template()
    {
        // Only ArrivedState reacts to "active" turning false, so the bus finishes arriving before
        // it can leave.
        var animator = new Animator(new AnimatorLayer()
            .State("CampaignBus_Enter", 3.8f, ((Pose)Arrive).During(0, 0.42f), then: ArrivedState)
            .State(ArrivedState)
            .State("CampaignBus_Exit", 1.1f, Leave, then: GoneState)
            .State(GoneState)
            .When(ArrivedState, "CampaignBus_Exit", "active", value: false));

        return new Node("CampaignBus")
        {
            Kit.Place(Art + "backdrop", Color.Hex(0xA9DBF2)),
            Strip("clouds", 60),
            Strip("hills", 380),
            Strip("farms", 420),
            Kit.Prop("Sign", Art + "sign", 660, 170).Holding(
                Kit.Headline("Weeks", size: 84).Colored(Theme.Paper).At(60, 44, 600, 210)
                    .Filled(text => text.Replace("{WEEKS_LEFT}", $"{WeeksToGo(animator)}"))),
            Strip("road", 1190),
            Bus().At(204, 670, 1640, 680),
            Strip("verge", 1386),
            Phone().At(170, 60, 420, 580),
        }.OnLayer(Layers.Bus).With(animator).With<CampaignBusScreen>().Hidden();
    }

    /// <summary>
    /// The second copy, one stage width along, fills the space that opens as the strip slides left.
    /// The slide, at most Approach times the fastest speed, must not exceed that width.
    /// </summary>
    private static Node Strip(string name, float y) =>
        new(name) { Kit.Prop("Behind", Art + "strip-" + name, 0, y), Kit.Prop("Ahead", Art + "strip-" + name, Stage.Width, y) };

    private static Node Bus()
    {
        // Plain text shows a name exactly as written, and a long one may shrink from 88 to 36.
        var name = Kit.Headline("CandidateName", size: 88).At(104, 264, 940, 122);
        (name.Get<Label>().RichText, name.Get<Label>().MinFontSize) = (false, 36);
        return new Node("Bus")
        {
            Kit.Prop("Puff", Art + "puff", -110, 550),
            Kit.Picture("Coach").Holding(
                new Node("Window") { Kit.Figure("Candidate").At(5, -3, 264, 352) }.At(1123, 107, 274, 284).With(new Mask(21)),
                name,
                Kit.Caption("CandidateSlogan", size: 48).At(104, 384, 940, 84).OneLine(Theme.SmallestSentence)),
            new Node("Wheels").Holding(((float[])[150, 370, 1250]).Select(x => Kit.Prop("Wheel", Art + "wheel", x, 490))),
        };
    }

    private static Node Phone()
    {
        var battery = new AnimatorLayer("Battery");
        for (int i = 0; i <= Globals.MAX_PHONE_BATTERY; i++)
        {
            // The lambdas need their own copy; the loop variable is shared and would be one past
            // the maximum by the time they run.
            int level = i;
            battery.State($"Level{level}", (root, _) => ShowCharge(root["Card"], level))
                .When(AnimatorLayer.Any, $"Level{level}", phone => phone.GetInteger("BatteryLevel") == level);
        }

        var jolt = Motion.Bump("Card/Battery", 1.35f) + Motion.Hop("Card/Handset", 16);
        // The three layers are independent: a jolt on "Charge", the card sliding in and out on
        // "On", and the battery level. The card's bottom edge is at 60 + 580 = 640, so an offset
        // of -640 puts it just above the stage.
        return new Node("Phone")
        {
            Kit.Card(420, 580).Holding(
                Kit.Picture("Handset").At(100, 22, 220, 342),
                Kit.Picture("Battery").At(120, 370, 180, 92),
                Kit.Caption("Text", "UI_Bus_Charging").At(20, 466, 380, 90)),
        }.With(new Animator(
            Motion.Trigger("Charge", jolt.During(0, 0.35f), 1.6f),
            Motion.Flag("On", Motion.Slide("Card", 0, -640), layer: "Shown"),
            battery));
    }

    private static void ShowCharge(Node card, int level)
    {
        // A battery picture is needed for each level from 0 to MAX_PHONE_BATTERY.
        card["Battery"].Get<Image>().Sprite = Kit.Art($"People/Helper/battery{level}");
        card["Handset"].Get<Image>().Sprite = Kit.Art(level == 0 ? "People/Helper/phoneOff" : "People/Helper/phonePleased");
    }

    /// <summary>The view travels with the bus, which gains on it and stops under the sign.</summary>
    private static void Arrive(Node root, float t)
    {
        // The share of the journey still to go, falling from 1 to 0, so the bus and sign finish at
        // offset 0, where Template laid them out.
        float left = 1 - Ease.Out(t);
        foreach (var (name, speed) in Strips)
            root[name].Offset = new Vector2(-Approach * (1 - left) * speed, 0);
        root["Sign"].Offset = new Vector2(Approach * left * 0.6f, 0);
        // The wheels cover the bus's own 1900 plus the 1500 of road that slides under it. Counting
        // up from -3400 to 0 ends the roll at rotation 0, where Leave begins, so the wheels do not
        // jump between the two.
        Drive(root["Bus"], -1900 * left, rolled: -(1900 + Approach) * left, t);
    }

    /// <summary>
    /// The square makes the bus pull away from a standstill. The scenery is still here, so the
    /// distance rolled equals the distance moved.
    /// </summary>
    private static void Leave(Node root, float t) => Drive(root["Bus"], 2000 * t * t, rolled: 2000 * t * t, t);

    private static void Drive(Node bus, float x, float rolled, float t)
    {
        bus.Offset = new Vector2(x, 0);
        // The remainder restarts the cycle, giving four bounces of the coach, and below three
        // puffs, in one run of t from 0 to 1.
        bus["Coach"].Offset = new Vector2(0, -4 * Ease.ThereAndBack(t * 4 % 1));
        bus["Puff"].Alpha = Ease.ThereAndBack(t * 3 % 1);
        bus["Puff"].Offset = new Vector2(-60, -30) * (t * 3 % 1);
        // Distance over radius is the angle in radians: 3400 / 97 is about 35, or some five and a
        // half turns.
        foreach (var wheel in bus["Wheels"])
            wheel.Rotation = float.RadiansToDegrees(rolled / WheelRadius);
    }
}
