// Who stands at the other podiums, and which of them speak.
public sealed partial class DebateScreen
{
    /// <summary>
    /// With four seats, two of each gender fill the stage. DrawRival uses this as the limit for
    /// either side of its draw.
    /// </summary>
    private const int RivalsOfEachGender = 2;
    private const int SeatsOnTheLeft = 2;

    private readonly List<Avatar> NPCAvatars = [];

    /// <summary>From a seat to the name of its character. A seat without one never speaks.</summary>
    private readonly Dictionary<int, string> _NPCAvatarNames = [];

    private Avatar? currentNPCAvatar;

    private DebateAvatarFacingControl Facing => playerAvatar.Get<DebateAvatarFacingControl>();

    public int getAvatarIndex(Avatar? av)
    {
        // A missing or null avatar gives -1, which is no key in _NPCAvatarNames, so getCharacter
        // then returns null.
        int seat = NPCAvatars.FindIndex(seated => seated == av);
        if (seat < 0)
            Log.Info("AvatarIndex not found");
        return seat;
    }

    public PrimaryOpponentCharacter? getCharacter(Avatar? av) =>
        _NPCAvatarNames.TryGetValue(getAvatarIndex(av), out string? name) ? DataManager.Instance.getPrimaryCharacter(name) : null;

    private void SeatRivals()
    {
        NPCAvatars.Clear();
        _NPCAvatarNames.Clear();
        foreach (var seat in NPCContainer.Children)
        {
            var rival = DrawRival();
            // There are three names for four seats. The first man takes NAME_MALE, the first woman
            // NAME_FEMALE and the second NAME_NONBINARY. A second man finds his name taken and
            // stays silent.
            string name = rival.isMale ? PrimaryOpponentCharacter.NAME_MALE
                : _NPCAvatarNames.ContainsValue(PrimaryOpponentCharacter.NAME_FEMALE) ? PrimaryOpponentCharacter.NAME_NONBINARY
                : PrimaryOpponentCharacter.NAME_FEMALE;
            // The count is this rival's seat index only until the rival is added below, so the
            // name must be stored first.
            if (!_NPCAvatarNames.ContainsValue(name))
                _NPCAvatarNames[NPCAvatars.Count] = name;

            NPCAvatars.Add(rival);
            seat.Get<AvatarDisplay>().SetAvatar(rival);
            Session.AddRivalLook(avScreen.avatars.ToList().IndexOf(rival));
        }
    }

    private Avatar DrawRival()
    {
        int men = NPCAvatars.Count(rival => rival.isMale);
        int women = NPCAvatars.Count - men;
        // A full side forces the other: with two men and one woman the next draw wants a woman.
        // Below the limit on both sides, chance decides.
        bool wantMale = men != RivalsOfEachGender && (women == RivalsOfEachGender || Rng.Value > 0.5f);

        var free = avScreen.avatars.Where(look => look != Player.avatar && !NPCAvatars.Contains(look)).ToList();
        var fitting = free.FindAll(look => look.isMale == wantMale);
        // If no unused look of the wanted gender is left, another free one is taken, and the
        // balance gives way.
        return Rng.Pick(fitting.Count > 0 ? fitting : free);
    }

    /// <summary>Draws the rival who asks next, and turns the player toward them. Null when nobody has lines.</summary>
    private PrimaryOpponentCharacter? DrawQuestioner()
    {
        var speakers = NPCAvatars.FindAll(rival => getCharacter(rival) != null);
        if (speakers.Count == 0)
            return null;

        currentNPCAvatar = Rng.Pick(speakers);
        // Seats 0 and 1 turn the player left, 2 and 3 right.
        Facing.setState(getAvatarIndex(currentNPCAvatar) < SeatsOnTheLeft
            ? DebateAvatarFacingControl.FacingStates.Left
            : DebateAvatarFacingControl.FacingStates.Right);
        return getCharacter(currentNPCAvatar);
    }
}
