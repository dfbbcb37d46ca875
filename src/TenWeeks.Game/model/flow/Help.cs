/// <summary>The ids of the help pages.</summary>
public static class Help
{
    /// <summary>
    /// These are compile-time constants, so they can serve as case labels, and another assembly
    /// that uses one keeps the old text until it is rebuilt.
    /// </summary>
    public const string GRADE_LEVEL = "gradeLevel";
    public const string INTRO = "intro";
    public const string PROFILE = "profile";
    public const string AVATAR = "avatar";
    public const string STATE = "state";
    public const string PARTY = "party";
    public const string DEBATE = "debate";
    public const string SLOGAN = "slogan";
    public const string DEBATE_SUPPORT = "debateSupport";
    /// <summary>
    /// The id's text does not follow the constant's name here: it is debatePolicy, so a search for
    /// debateHot will not find it.
    /// </summary>
    public const string DEBATE_HOT = "debatePolicy";
    public const string DEBATE_MAVERICK = "debateMaverick";
    /// <summary>
    /// The id is just ready, without the word campaign that the constant's name carries.
    /// </summary>
    public const string CAMPAIGN_READY = "ready";
    public const string RUNNING_MATE = "runningMate";
    public const string INDEX = "index";
    public const string CAMPAIGN_BASICS = "campaignBasics";
    public const string MAP = "map";
    public const string ELECTORAL_VOTES = "electoralVotes";
    public const string POPULAR_SUPPORT = "popularSupport";
    public const string MOMENTUM = "momentum";
    public const string STATE_INFO = "stateInfo";
    public const string SELECT_ISSUE = "selectIssue";
    public const string SELECT_STATEMENT = "selectStatement";
    public const string NEWS_REPORT = "newsReport";
    public const string ROUND_TRANSITION = "roundTransition";
}
