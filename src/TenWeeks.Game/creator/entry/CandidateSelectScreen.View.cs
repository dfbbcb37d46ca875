/*
 * Gives the slot screen one empty mount per entry in playerCandidates. The grid and the component
 * share the same list, so mount i stands for slot i, and Initialize later fills it from the
 * factory passed as profileElement.
 */
namespace CandidateCreator;

public sealed partial class CandidateSelectScreen
{
    public static Node Template()
    {
        var mounts = Enumerable.Range(0, PlayerManager.Instance.playerCandidates.Length).Select(i => new Node($"Mount{i}"))
            .ToList();
        return new Node("SelectScreen")
        {
            CreatorKit.QuietOffice(),
            CreatorKit.Title("UI_Creator_Slots_Title"),
            Kit.Grid("Slots", mounts.Count, CandidateProfileElement.Size, new Vector2(50), mounts).AtTop(280),
            CreatorKit.Note("Note", "UI_Creator_Slots_Note").Sized(1420, 120).AtBottom(170),
        }
        .With(new CandidateSelectScreen { profileElement = CandidateProfileElement.Template, mounts = mounts })
        .Arriving(Motion.Slide("Slots", 0, 120));
    }
}
