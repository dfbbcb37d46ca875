public sealed partial class ELLToolBattery
{
    /// <summary>The phone, lit or dark, with its battery beside it: 430 x 436.</summary>
    internal static Node Phone()
    {
        // The lit and the dark picture share the handset, and Refresh shows one or the other.
        var handset = new Node("Handset") { Kit.Picture("Helper").Blocking(), Kit.Picture("Off", "People/Helper/phoneOff") };
        var meter = Kit.Prop("Battery", "People/Helper/battery0", 266, 290).Rotated(-90);
        // The bars start at 18, 63, 108 and so on along the meter, and turn with it.
        var bars = Enumerable.Range(0, Globals.MAX_PHONE_BATTERY)
            .Select(i => meter.Add(Kit.Prop($"Bar{i}", "People/Helper/batteryBar", 18 + 45 * i, 18)).Get<Image>());

        // BatteryColors must run upward from no charge, since Refresh uses the number of charges
        // as the index. It clamps that number, so more than three charges still look "Full".
        return new Node("Phone") { handset.At(0, 0, 280, 436), meter }.With(new ELLToolBattery
        {
            ChargedVisuals = [handset["Helper"]],
            DepletedVisuals = [handset["Off"]],
            BatteryBars = [.. bars],
            BatteryColors =
            [
                Lit("Empty", 0, Color.Clear),
                Lit("Low", 1, Color.Hex(0xEE8A3C)),
                Lit("Half", 2, Theme.Gold),
                Lit("Full", 3, Color.Hex(0x5DAE62)),
            ],
        });
    }

    /// <summary>
    /// Gives a colour for every bar, lit or not, because Refresh reads one for each. "Low" colours
    /// bar 0 and leaves the others clear.
    /// </summary>
    private static ColorGroup Lit(string name, int bars, Color color) => new()
    {
        name = name,
        colors = [.. Enumerable.Range(0, Globals.MAX_PHONE_BATTERY).Select(i => i < bars ? color : Color.Clear)],
    };
}
