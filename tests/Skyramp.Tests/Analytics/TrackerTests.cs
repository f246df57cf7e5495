/*
 * Checks what the static `Tracker` calls deliver to the analytics service, and when they deliver
 * nothing. `RecordingAnalytics.Install` starts a `TrackerController` with a recorder behind it and
 * sets the readiness flags on both the tracker and `GameManager`; the tests then call `Tracker`
 * and compare the recorder's lists. A `GameSessionFixture` has to exist before that, because
 * `Install` reaches for `GameManager.Instance`. One test leaves the installation out on purpose to
 * show calls being dropped without a tracker.
 */
using Skyramp.Game.Analytics;
using Skyramp.Game.Core;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Services.Analytics;
using Skyramp.Tests.Core;

namespace Skyramp.Tests.Analytics;

/// <summary>The tracker's records, gates and life, with a recording service in a fresh game session.</summary>
[Collection(SharedState.Name)]
public sealed class TrackerTests : HostStateTest
{
    /// <summary>
    /// Pairs a call with the text the recorder should hold: the event name, then `name=value` for
    /// each parameter sent. The calls are wrapped in actions because the data is built before the
    /// test installs its recorder. Records that leave `eventName` unset still go out under their
    /// type's event, as the second row shows against the first. In the fourth row the position
    /// "NONE" is dropped, while the action `_` is sent as an ordinary name.
    /// </summary>
    public static TheoryData<Action, string> Records => new()
    {
        // An interstitial closed: no internet status, so three parameters.
        { () => Tracker.LogEvent(new Feature_AD_STATUS { eventName = EVENT_NAME.ad_status, action_name = ACTION_NAME._force_ads, status_Ad_position = "Replay", status_result = STATUS_RESULT._succeed }), "ad_status action_name=_force_ads status_Ad_position=Replay status_result=_succeed" },
        { () => Tracker.LogEvent(new Feature_AD_STATUS { action_name = ACTION_NAME._force_ads, status_Ad_position = "Next", status_result = STATUS_RESULT._fail, status_internet = STATUS_INTERNET._no }), "ad_status action_name=_force_ads status_Ad_position=Next status_result=_fail status_internet=_no" },
        // A rewarded load failure before any rewarded placement: the absent placement is left out.
        { () => Tracker.LogEvent(new Feature_AD_STATUS { action_name = ACTION_NAME._ads_reward, status_result = STATUS_RESULT._fail, status_internet = STATUS_INTERNET._yes }), "ad_status action_name=_ads_reward status_result=_fail status_internet=_yes" },
        { () => Tracker.LogEvent(new Feature_AD_STATUS { action_name = ACTION_NAME._, status_Ad_position = "NONE" }), "ad_status action_name=_" },
        { () => Tracker.LogEvent(new Feature_LEVEL_STATUS { action_name = ACTION_NAME._start, level = "4" }), "level_status action_name=_start level=4" },
        { () => Tracker.LogEvent(new Feature_LEVEL_STATUS { action_name = ACTION_NAME._finish, mode = MODE._racing, use_help = USE_HELP._yes, level = "12" }), "level_status action_name=_finish mode=_racing use_help=_yes level=12" },
        { () => Tracker.LogEvent(new Feature_RATE { star = "5", level = "2" }), "rate star=5 level=2" },
        { () => Tracker.LogEvent(new Feature_SESSION_START()), "session_start" },
        { () => Tracker.LogEvent("ad_impression", [AnalyticsParameter.Of("currency", "USD"), AnalyticsParameter.Of("value", 0.25)]), "ad_impression currency=USD value=0.25" },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void ARecordIsSentByItsFieldsInOrderWithEnumsByNameAndNoneLeftOut(Action log, string sent)
    {
        // The fixture is built as the argument, so the session is in place by the time `Install`
        // sets the game manager's flag.
        var analytics = RecordingAnalytics.Install(new GameSessionFixture().Engine);

        log();

        // Comparing with a one-item list also fails if the call sends a second event.
        Assert.Equal([sent], analytics.Sent);
    }

    [Fact]
    public void WithTheServiceUnavailableAGtLevelThreeWinSendsOnlyItsMilestone()
    {
        // Turns both flags off, the tracker's and the game manager's, so the calls below meet
        // closed gates everywhere the recorder setup can close them.
        var analytics = RecordingAnalytics.Install(new GameSessionFixture().Engine, ready: false);

        Tracker.LogWin(gt: true, level: 3, loginDay: 0);
        Tracker.LogLevelStart(gt: true, level: 4, loginDay: 0);
        Tracker.LogLose(gt: true, checkpoint: 2);
        Tracker.SetUserProperties(new USER_PROPERTIES { user_properties = USER_PROPERTIES_TYPE.time_play, value = "9" });
        Tracker.LogEvent(new Feature_AD_STATUS { action_name = ACTION_NAME._force_ads });

        // The level 3 win leaves only its milestone, which therefore does not wait for readiness.
        // The win's own record, the level start, the loss and the ad record are held back by it.
        Assert.Equal(["fs1_level_win_3_mod1"], analytics.Sent);
        Assert.Empty(analytics.Properties);
    }

    [Fact]
    public void OnceReadyThePlayTimePropertyIsSetByItsName()
    {
        var analytics = RecordingAnalytics.Install(new GameSessionFixture().Engine);

        // The property's name is the enum member's name, `time_play`, and the value is passed on
        // as text unchanged.
        Tracker.SetUserProperties(new USER_PROPERTIES { user_properties = USER_PROPERTIES_TYPE.time_play, value = "105" });

        Assert.Equal([("time_play", "105")], analytics.Properties);
    }

    [Fact]
    public void WithoutATrackerEveryCallIsDroppedAndNoneIsMade()
    {
        var session = new GameSessionFixture();
        // With the game manager marked ready, its flag cannot be the reason the calls are dropped;
        // the missing tracker is.
        GameManager.Instance.analyticsIsReady = true;

        Tracker.LogEvent(new Feature_LEVEL_STATUS { action_name = ACTION_NAME._start, level = "1" });
        Tracker.LogEvent("ad_impression", [AnalyticsParameter.Of("value", 1.0)]);
        Tracker.LogEventML(ML_EVENT_TYPE.fs1_total_session_1);
        Tracker.SetUserProperties(new USER_PROPERTIES { value = "1" });
        Tracker.LogWin(gt: false, level: 1, loginDay: 0);
        GameManager.Instance.LogEventAnalytics("Select_Garage");

        // Neither the static reference nor the scene may hold a tracker afterwards: a call without
        // one must not create it as a side effect.
        Assert.Null(TrackerController.Existing);
        Assert.Null(session.Engine.FindObjectOfType<TrackerController>());
    }

    [Fact]
    public void TheFirstTrackerSetsTheUserIdOutlivesSceneLoadsAndASecondOneDestroysItself()
    {
        var session = new GameSessionFixture();
        session.AddScene("Menu");
        var analytics = RecordingAnalytics.Install(session.Engine);
        var first = TrackerController.Existing!;

        // Added by hand beside the installed one, with no service handed to it, as a second copy
        // in a scene would be.
        var second = new SceneObject("Another tracker", session.Engine).AddBehaviour<TrackerController>();
        session.Engine.Scenes.Load("Menu");
        session.Frames(1);

        Assert.True(second.SceneObject.IsDestroyed);
        Assert.False(first.SceneObject.IsDestroyed);
        Assert.Same(first, TrackerController.Existing);
        Assert.Same(first, TrackerController.Instance);
        // A single id means that neither the duplicate nor the scene load set it again.
        Assert.Equal([RecordingAnalytics.User], analytics.UserIds);
        Assert.True(first.enableLog);
        // Sent after the load to show that the surviving tracker still passes events to the same
        // recorder.
        Tracker.LogEventML(ML_EVENT_TYPE.fs1_force_ad_success_6);
        Assert.Equal(["fs1_force_ad_success_6"], analytics.Sent);
    }
}
