public sealed partial class FundraiseCtrl
{
    /// <summary>
    /// A bag's coins are built here and moved by Spray, which finds them by index, so both loops
    /// share this count.
    /// </summary>
    private const int CoinsPerBag = 3;
    /// <summary>
    /// As a share of the scene: 0.14 of 3.5 seconds, so each fall takes about half a second.
    /// </summary>
    private const float Fall = 0.14f;

    public static Node Template()
    {
        // Fill and Ring look the bags up by the names given here, Money1 and Money1_Used and so
        // on, so a rename has to reach them too.
        var funds = new Node("Funds");
        // Applause is added without During because it needs the whole scene's clock: it compares
        // that clock with LandingOf(1).
        var story = Motion.Slide("Panel/AvatarMount", -300, 0).During(0, 0.12f)
            + Motion.Pop("Panel/Total", 0.3f).During(0.68f, 0.78f)
            + Applause;
        // Each place gets a full and an empty bag at the same spot, both hidden, and both are
        // given the same drop. Fill later activates at most one of the two, so the story need not
        // know how much money there is.
        for (int n = 1; n <= State.MAX_MONEY; n++)
        {
            float x = 830 + 370 * (n - 1);
            var full = funds.Add(Kit.Prop($"Money{n}", "Places/Fundraising/bag-full", x, 980).Pivoted(0.5f, 0.98f).Hidden());
            full.Add(Enumerable.Range(0, CoinsPerBag).Select(i => Kit.Prop($"Coin{i}", "Places/Fundraising/coin", 120, -20)));
            funds.Add(Kit.Prop($"Money{n}_Used", "Places/Fundraising/bag-empty", x, 980).Pivoted(0.5f, 0.98f).Hidden());
            story += Drop($"Panel/Funds/Money{n}", LandingOf(n)) + Drop($"Panel/Funds/Money{n}_Used", LandingOf(n))
                + Spray($"Panel/Funds/Money{n}").During(LandingOf(n), LandingOf(n) + 0.2f);
        }

        var panel = new Node("Panel")
        {
            Kit.Place("Places/Fundraising/backdrop", Color.Hex(0x5B3F78)),
            Kit.Prop("Guests", "Places/Fundraising/guests-calm", 0, 580),
            Kit.Prop("Cheering", "Places/Fundraising/guests-cheer", 0, 580),
            Kit.Picture("Table").At(720, 1290, 1280, 246),
            funds,
            Kit.Figure("AvatarMount", fromBehind: true).At(70, 740, 600, 800),
            Kit.Card(340, 150, "Total", Theme.Paper).Around(1360, 1436, 340, 150).Holding(
                Kit.Headline("Amount", size: 88).At(24, 8, 180, 120),
                Kit.Picture("Coin", "Icons/coin").At(204, 16, 104, 104)),
        };
        // The sound cues use the same LandingOf as the drops, which keeps sound and impact
        // together. They are listed by hand for bags one to three, while the loop above follows
        // State.MAX_MONEY.
        return Staged(
            new Node("Fundraise") { panel },
            "UI_ActionScene_Fundraise",
            Seconds,
            story,
            (LandingOf(1), scene => scene.Get<FundraiseCtrl>().playMoneySound1()),
            (LandingOf(2), scene => scene.Get<FundraiseCtrl>().playMoneySound2()),
            (LandingOf(3), scene => scene.Get<FundraiseCtrl>().playMoneySound3()))
            .With<FundraiseCtrl>();
    }

    /// <summary>
    /// Bags land at 0.24, 0.42 and 0.60 of the scene. The second starts to fall at 0.42 - 0.14 =
    /// 0.28, after the first has landed.
    /// </summary>
    private static float LandingOf(int bag) => 0.06f + 0.18f * bag;

    private static Pose Drop(string bag, float landing)
    {
        // At its peak the bag is 1.12 wide and 0.84 high. It is pivoted near its bottom, so it
        // flattens towards the table.
        Pose squash = (root, t) => root[bag].Scale = Vector2.One + new Vector2(0.12f, -0.16f) * Ease.ThereAndBack(t);
        // Squaring the time speeds the bag up as it falls: halfway through the time it has covered
        // a quarter of the 1400.
        return Poses.Move(bag, new(0, -1400), Vector2.Zero, t => t * t).During(landing - Fall, landing)
            + squash.During(landing, landing + 0.07f);
    }

    private static Pose Spray(string bag) => (root, t) =>
    {
        for (int i = 0; i < CoinsPerBag; i++)
        {
            var coin = root[$"{bag}/Coin{i}"];
            // The coins fly left, straight up and right, at -170, 0 and 170, and the middle one
            // rises to 280 instead of 190.
            coin.Offset = new Vector2((i - 1) * 170 * t, -(i == 1 ? 280 : 190) * Ease.ThereAndBack(t));
            // Before the landing and after the spray t is 0 or 1, so the coins stay invisible at
            // both ends.
            coin.Alpha = t is > 0 and < 1 ? 1 : 0;
        }
    };

    // The guests only cheer when there is money.
    private static void Applause(Node root, float t) =>
        Swap("Panel/Guests", "Panel/Cheering", LandingOf(1))(root, root["Panel/Funds/Money1"].Active ? t : 0);
}
