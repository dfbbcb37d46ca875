/// <summary>The help pages' illustrations.</summary>
public static partial class HelpPictures
{
    /// <summary>
    /// The card's width of 1736 less 60 on either side, where the lesson page puts the picture.
    /// </summary>
    public const float Width = 1616;
    /// <summary>
    /// The picture starts at 150 on the page and so ends at 660, which leaves 30 above the
    /// passages.
    /// </summary>
    public const float Height = 510;

    /// <summary>
    /// Used for the index's tiles. An id without a line of its own, such as the round transition,
    /// gets the money bags, so a new page still has a picture.
    /// </summary>
    public static string IconOf(string id) => id switch
    {
        Help.GRADE_LEVEL => "Issues/public-schools",
        Help.INTRO or Help.CAMPAIGN_BASICS => "Icons/app",
        Help.PROFILE => "Icons/right",
        Help.AVATAR => "People/Candidates/01/head",
        Help.STATE or Help.STATE_INFO => "Issues/local-control",
        Help.PARTY => "Issues/easier-voting",
        Help.DEBATE or Help.SELECT_STATEMENT => "Icons/action-appearance",
        Help.DEBATE_SUPPORT => "Icons/unknown",
        Help.DEBATE_HOT or Help.SELECT_ISSUE => "Icons/hot",
        Help.DEBATE_MAVERICK => "Icons/maverick",
        Help.SLOGAN => "Icons/rosette",
        Help.CAMPAIGN_READY => "Places/Shared/star",
        Help.RUNNING_MATE => "People/RunningMates/03/head",
        Help.MAP => "Icons/action-poll",
        Help.ELECTORAL_VOTES => "Icons/view-votes",
        Help.POPULAR_SUPPORT => "Icons/view-support",
        Help.MOMENTUM => "Icons/view-momentum",
        Help.NEWS_REPORT => "Icons/action-media",
        _ => "Icons/money-bags",
    };
}
