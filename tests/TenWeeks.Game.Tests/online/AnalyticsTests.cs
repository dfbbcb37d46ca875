using Quorvel;

public sealed class AnalyticsTests : OnlineTest, IAnalyticsSink
{
    private readonly List<(int Second, string Event)> sent = [];

    [Fact]
    public void Events_reach_the_sink_and_the_log_and_a_second_start_restarts_the_keep_alive()
    {
        Launch(online: false);
        Analytics.Instance.Sink = this;

        Analytics.Instance.Initialize();
        Host.Run(10);
        Analytics.Instance.Initialize();
        Host.Run(61);
        Analytics.Instance.LogEvent("QLPR19_CurrentWeek", "Week", "3");

        Assert.Equal(
            [(0, "keep_alive"), (10, "keep_alive"), (40, "keep_alive"), (70, "keep_alive"), (71, "QLPR19_CurrentWeekWeek3")],
            sent);
        Assert.EndsWith("[AnalyticsCtrl] Event: 'QLPR19_CurrentWeek' ('Week'='3')", LogText);
    }

    [Fact]
    public void Without_a_sink_no_event_is_logged_as_sent_and_there_is_no_keep_alive()
    {
        Launch(online: false);
        Analytics.Instance.Initialize();
        Host.Run(61);
        Analytics.Instance.LogEvent("QLPR19_CurrentWeek", "Week", "3");

        Assert.DoesNotContain("Event:", LogText);
        Assert.DoesNotContain("keep_alive", LogText);
        Assert.EndsWith(
            "[AnalyticsCtrl] Event not sent, as there is no analytics service: 'QLPR19_CurrentWeek' ('Week'='3')", LogText);
    }

    void IAnalyticsSink.Send(string eventName, string? parameterName, string? parameterValue) =>
        sent.Add(((int)Math.Round(Clock.Elapsed), eventName + parameterName + parameterValue));
}
