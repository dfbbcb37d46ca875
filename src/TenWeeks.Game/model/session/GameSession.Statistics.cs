public sealed partial class GameSession
{
    /// <summary>
    /// The statistics live under "stats" in the saved document. ClearData drops them with the old
    /// document, while CompleteGame leaves them standing.
    /// </summary>
    public int momentumGained
    {
        get => data["stats"]["momentumGained"].AsInt();
        set => data["stats"]["momentumGained"] = value;
    }

    public int maxPotentialMomentum
    {
        get => data["stats"]["maxPotentialMomentum"].AsInt();
        set => data["stats"]["maxPotentialMomentum"] = value;
    }

    public int fundsRaised
    {
        get => data["stats"]["fundsRaised"].AsInt();
        set => data["stats"]["fundsRaised"] = value;
    }

    /// <summary>
    /// The divisor of getFundraisingEfficiency; while it is 0, the efficiency reads 0 whatever was
    /// raised.
    /// </summary>
    public int maxPotentialFunds
    {
        get => data["stats"]["maxPotentialFunds"].AsInt();
        set => data["stats"]["maxPotentialFunds"] = value;
    }

    public int negativeMsgs
    {
        get => data["stats"]["negativeMsgs"].AsInt();
        set => data["stats"]["negativeMsgs"] = value;
    }

    public int incorrectSoundBytes
    {
        get => data["stats"]["incorrectSoundBytes"].AsInt();
        set => data["stats"]["incorrectSoundBytes"] = value;
    }

    public int primaryDebateErrors
    {
        get => data["stats"]["primaryDebateErrors"].AsInt();
        set => data["stats"]["primaryDebateErrors"] = value;
    }

    /// <summary>
    /// The cast comes before the division, since dividing two ints would cut 3 of 4 down to 0
    /// instead of 0.75. The zero test avoids a NaN or infinite result. Nothing clamps the ratio to
    /// the range 0 to 1.
    /// </summary>
    public float getPersuasionEffectiveness() => maxPotentialMomentum == 0 ? 0 : (float)momentumGained / maxPotentialMomentum;

    public float getFundraisingEfficiency() => maxPotentialFunds == 0 ? 0 : (float)fundsRaised / maxPotentialFunds;
}
