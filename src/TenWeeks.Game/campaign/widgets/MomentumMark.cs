/// <summary>Chooses among the children of <see cref="Kit.MomentumMarkers"/>.</summary>
public static class MomentumMark
{
    /// <summary>Shows the mark for a Republican momentum, or "Unknown" for null. False when it shows no party's mark.</summary>
    public static bool Show(Node markers, int? repMomentum)
    {
        var mark = repMomentum is { } m ? markers.Find(m > 0 ? $"RepublicanMomentum{m}" : $"DemocratMomentum{-m}") : null;
        for (int n = 1; n <= State.MAX_MOMENTUM; n++)
        {
            markers.Find($"RepublicanMomentum{n}")?.Active = false;
            markers.Find($"DemocratMomentum{n}")?.Active = false;
        }

        mark?.Active = true;
        markers["Unknown"].Active = repMomentum == null;
        markers["NoMomentum"].Active = repMomentum != null && mark == null;
        return mark != null;
    }
}
