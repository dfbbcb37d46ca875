/// <summary>Shows the phone's charges, spends one on each use of the learner tool, and switches it off at none.</summary>
public sealed partial class ELLToolBattery : Component
{
    public ELLTool ellTool = null!;
    public Node[] ChargedVisuals = [];
    public Node[] DepletedVisuals = [];
    public Image[] BatteryBars = [];

    /// <summary>By the number of charges left.</summary>
    public ColorGroup[] BatteryColors = [];

    public static bool HasCharge => Charges > 0;

    private static int Charges
    {
        get => PlayerManager.Instance.session.phoneBatteryLevel;
        set => PlayerManager.Instance.session.phoneBatteryLevel = value;
    }

    public void Refresh()
    {
        if (HasCharge)
            ellTool.Enable();
        else
            ellTool.Disable();

        foreach (var visual in DepletedVisuals)
            visual.Active = !HasCharge;
        foreach (var visual in ChargedVisuals)
            visual.Active = HasCharge;

        if (BatteryColors.Length == 0)
            return;
        var colors = BatteryColors[Math.Clamp(Charges, 0, BatteryColors.Length - 1)].Colors;
        for (int i = 0; i < BatteryBars.Length; i++)
            BatteryBars[i].Color = colors[i];
    }

    protected override void Awake() => ellTool.OnUse += Spend;

    protected override void OnEnable() => Refresh();

    private void Spend()
    {
        Charges = Math.Max(0, Charges - 1);
        Refresh();
    }

    /// <summary>The colour of each bar at one charge count.</summary>
    public sealed class ColorGroup
    {
        public string name = "";
        public Color[] colors = [];

        public Color[] Colors => colors;
    }
}
