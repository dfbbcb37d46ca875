/// <summary>A countdown that its owner advances by the frame time. With a repeat delay of 0 it fires once.</summary>
public sealed class CooldownTimer(float maxTime = 0, float fireForeverDelay = 0)
{
    public float maxTime { get; set; } = maxTime;

    public float fireForeverDelay { get; set; } = fireForeverDelay;

    /// <summary>Seconds left.</summary>
    public float cooldown { get; set; } = maxTime;

    public bool fired { get; private set; }

    public bool canFire => cooldown <= 0;

    public bool noLoop => fireForeverDelay == 0;

    public float timeRemaining => cooldown;

    public float completionRatio => canFire ? 1 : 1 - cooldown / maxTime;

    public float loopCompletionRatio => canFire || noLoop ? 1 : 1 - cooldown / fireForeverDelay;

    public void Reset() => Reset(maxTime);

    /// <summary>Counts down from another time, this once.</summary>
    public void Reset(float maxTime)
    {
        cooldown = maxTime;
        fired = false;
    }

    public void Accumulate() => Accumulate(Clock.Delta);

    public void Accumulate(float timeDelta)
    {
        if (!canFire)
            cooldown -= timeDelta;
    }

    /// <summary>True when the time runs out. A one-shot timer says so exactly once.</summary>
    public bool AccumulateFireOnce(float timeDelta)
    {
        if (fired && noLoop)
            return false;
        Accumulate(timeDelta);
        fired |= canFire;
        return canFire;
    }

    /// <summary>True each time the time runs out. A one-shot timer goes on saying so.</summary>
    public bool AccumulateFireLoop(float timeDelta)
    {
        if (fired && noLoop)
            return true;
        if (!AccumulateFireOnce(timeDelta))
            return false;
        cooldown = fireForeverDelay;
        return true;
    }

    public void Cool() => cooldown = 0;
}
