/*
 * Plays three games to different points and keeps the file and slot text of each, as undamaged
 * material for DamagedCommand.
 */
namespace TenWeeks.Playtest;

/// <summary>Preferences files holding games saved at the points where a player most often leaves, made by playing.</summary>
internal static class GoodSaves
{
    /// <summary>
    /// Seeds choose from this list by position, so its order and length decide what a seed replays.
    /// </summary>
    public static List<Save> Make() =>
    [
        Keep("the profile hub", Play.CreatorHub()),
        Keep("the convention", Play.Convention().ChooseRunningMate().HearSpeeches(1)),
        Keep("week 3", Play.Campaign(seed: 5, money: 3).EndWeek().PlayOn().EndWeek().PlayOn()),
    ];

    private static Save Keep(string name, Driver game)
    {
        using (game)
        {
            GameFlowController.Instance.Save();
            // Without both waits, the file could be read before the save reached it.
            game.WaitUntil(() => !SaveManager.Instance.isBusy, "the save");
            Prefs.Settle();
            byte[] file = File.ReadAllBytes(Path.Combine(game.Host.DataFolder, Prefs.FileName));
            return new Save(name, file, Prefs.Get(SaveManager.ANONYMOUS_USER_KEY));
        }
    }

    public sealed record Save(string Name, byte[] File, string Text);
}
