namespace TenWeeks.Playtest;

/// <summary>One stretch of the tour. Every class that implements this is walked; "--only" picks by class name.</summary>
internal interface ITourLeg
{
    /// <summary>Legs are walked in the order a player meets them: 10 title, 20 creator, 30 debate, … 90 the rest.</summary>
    int Order { get; }

    /// <summary>Starts a game through <see cref="Play"/> (the tour sets its language), and stops at each screen.</summary>
    void Walk(Tour tour);
}
