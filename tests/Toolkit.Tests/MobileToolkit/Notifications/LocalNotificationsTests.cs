using Brelvik.LocalNotifications;
using Brelvik.LocalNotifications.Android;
using Brelvik.MobileToolkit;
using Brelvik.MobileToolkit.Analytics;
using Brelvik.MobileToolkit.Common;
using Engine;
using Engine.Testing;
using Sdks.EngineAnalytics;
using Sdks.Notifications;
using Toolkit.Tests.MobileToolkit.Startup;

namespace Toolkit.Tests.MobileToolkit.Notifications;

public class LocalNotificationsTests
{
    public LocalNotificationsTests()
    {
        StartupFixture.ResetDevices();
        NotificationCenter.Reset();
    }

    private static DateTrigger InSeconds(int seconds) => new() { TriggerType = TriggerDateType.TimeSpan, Seconds = seconds };

    private static DateTrigger TodayAt(TimeSpan time) => new() { TriggerType = TriggerDateType.SpecificTime, Seconds = (int)time.TotalSeconds };

    private static LocalNotificationData Entry(int id, params DateTrigger[] triggers) =>
        new() { ID = id, Title = "Come back", Body = "Your squad waits", DateTriggers = triggers.ToList() };

    /// <summary>One run of the application: the start-up manager creates the notification platform from the settings.</summary>
    private static MobileToolkitManager Start(TestWorld w, LocalNotificationsSettings settings, bool analyticsConsent = true)
    {
        if (settings != null)
            Resources.Register(LocalNotificationsSettings.RESOURCES_PATH, () => settings);
        MobileToolkitProfile.Instance.SetConsent(true, analyticsConsent);
        var manager = StartupFixture.CreateManager(m => m.m_EnableInternetChecks = false);
        w.Step(5);
        return manager;
    }

    [Fact]
    public void EveryTriggerOfAnEntryGetsItsOwnDeviceIdOnTheDefaultChannel()
    {
        using var w = TestWorld.Create();
        var settings = new LocalNotificationsSettings { Notifications = { Entry(7, InSeconds(60), InSeconds(120), InSeconds(180)) } };

        var manager = Start(w, settings);

        Assert.NotNull(manager.Transform.Find("LocalNotifications"));
        Assert.Equal(new[] { 700, 701, 702 }, NotificationCenter.Notifications.Keys.Order());
        Assert.All(NotificationCenter.Notifications.Values, n => Assert.Equal(AndroidLocalNotifications.CHANNEL_ID, n.ChannelId));
        var channel = NotificationCenter.Channels[AndroidLocalNotifications.CHANNEL_ID];
        string product = Application.ProductName;
        Assert.Equal((product, "Notifications for " + product, 3), (channel.Name, channel.Description, channel.Importance));
        Assert.Equal("Come back", NotificationCenter.Notifications[700].Notification.Title);
        Assert.Null(NotificationCenter.Notifications[700].Notification.SmallIcon);
    }

    [Fact]
    public void OnlyAutomaticallyScheduledEntriesAreScheduledAtStartAndOthersByIndex()
    {
        using var w = TestWorld.Create();
        var manual = Entry(2, InSeconds(60));
        manual.AutoScheduled = false;
        Start(w, new LocalNotificationsSettings { Notifications = { Entry(1, InSeconds(60)), manual } });
        Assert.Equal(new[] { 100 }, NotificationCenter.Notifications.Keys);

        LocalNotificationsManager.ScheduleNotification(1);
        Assert.Contains(200, NotificationCenter.Notifications.Keys);
        Assert.Throws<ArgumentOutOfRangeException>(() => LocalNotificationsManager.ScheduleNotification(2));
    }

    [Fact]
    public void EachStartPushesAScheduledSpanBackAndRedeliversFromTheTray()
    {
        using var w = TestWorld.Create();
        var settings = new LocalNotificationsSettings { Notifications = { Entry(3, new DateTrigger { Days = 1 }, InSeconds(1)) } };
        NotificationCenter.RegisterChannel(new NotificationChannel(AndroidLocalNotifications.CHANNEL_ID, "old", "old"));
        var stale = new DeviceNotification("old", "old", null, null, DateTime.Now.AddHours(-1), Color.Black);
        NotificationCenter.SendNotificationWithExplicitID(stale, AndroidLocalNotifications.CHANNEL_ID, 300);
        NotificationCenter.SendNotificationWithExplicitID(stale, AndroidLocalNotifications.CHANNEL_ID, 301);
        NotificationCenter.Deliver(DateTime.Now);

        var before = DateTime.Now;
        Start(w, settings);

        var pushed = NotificationCenter.Notifications[300];
        Assert.Equal(NotificationStatus.Scheduled, pushed.Status);
        Assert.InRange(pushed.Notification.FireTime, before.AddDays(1), DateTime.Now.AddDays(1));
        Assert.Equal(NotificationStatus.Scheduled, NotificationCenter.Notifications[301].Status);
        Assert.Equal("Come back", NotificationCenter.Notifications[301].Notification.Title);
    }

    [Fact]
    public void ATimeOfTodayAlreadyPastCancelsTheScheduledOneAndSendsNothing()
    {
        using var w = TestWorld.Create();
        var sinceMidnight = DateTime.Now.TimeOfDay;
        var settings = new LocalNotificationsSettings
        {
            Notifications = { Entry(4, TodayAt(sinceMidnight - TimeSpan.FromMinutes(5)), TodayAt(sinceMidnight + TimeSpan.FromHours(1))) },
        };
        NotificationCenter.RegisterChannel(new NotificationChannel(AndroidLocalNotifications.CHANNEL_ID, "n", "d"));
        var old = new DeviceNotification("old", "old", null, null, DateTime.Now.AddHours(2), Color.Black);
        NotificationCenter.SendNotificationWithExplicitID(old, AndroidLocalNotifications.CHANNEL_ID, 400);

        Start(w, settings);

        Assert.Equal(new[] { 401 }, NotificationCenter.Notifications.Keys);
    }

    [Fact]
    public void TriggersBeyondTheEntrysIdRangeAreRefused()
    {
        using var w = TestWorld.Create();
        using var log = new TestLog();
        var triggers = Enumerable.Range(0, 101).Select(_ => InSeconds(60)).ToArray();
        Start(w, new LocalNotificationsSettings { Notifications = { Entry(1, triggers), Entry(2, InSeconds(60)), Entry(int.MaxValue, InSeconds(60)) } });

        Assert.Equal(101, NotificationCenter.Notifications.Count);
        Assert.Equal("Come back", NotificationCenter.Notifications[200].Notification.Title);
        Assert.Equal(2, log.Messages(LogSeverity.Error).Count(m => m.Contains("no device id of its own")));
    }

    // The start-up creates the notification platform before it starts the analytics hub.
    [Theory]
    [InlineData(true, new[] { "session_start", "session_notification" })]
    [InlineData(false, new string[0])]
    public void OpeningFromANotificationLogsTheSessionOnceAnalyticsHasStarted(bool analyticsConsent, string[] events)
    {
        using var w = TestWorld.Create();
        NotificationCenter.LastIntentId = 701;

        var manager = Start(w, new LocalNotificationsSettings(), analyticsConsent);

        Assert.True(manager.Initialized && BVAnalytics.IsInitialized);
        Assert.Equal(events, AnalyticsService.Events.Select(e => e.Name).Where(n => n.StartsWith("session_")));
        if (analyticsConsent)
            Assert.Equal(701, Convert.ToInt32(AnalyticsService.Events.Single(e => e.Name == "session_notification").Parameters["index"]));
    }

    [Fact]
    public void MissingSettingsDisableTheFeatureAndStartUpGoesOn()
    {
        using var w = TestWorld.Create();
        using var log = new TestLog();

        var manager = Start(w, null);

        Assert.True(log.Contains(LogSeverity.Error, "[LocalNotifications] Missing Settings for LocalNotifications. Disabling feature."));
        Assert.Null(manager.Transform.Find("LocalNotifications"));
        Assert.True(manager.Initialized);
    }

    [Fact]
    public void TextsAreEmptyOrExpandedFromTheirEscapes()
    {
        using var w = TestWorld.Create();
        var data = new LocalNotificationData { Title = "Win U+1F600", Body = "" };

        Assert.Equal("Win \U0001F600", data.GetTitle());
        Assert.Equal("", data.GetBody());
    }

    [Fact]
    public void ShippedSettingsScheduleTheTwoRemindersPushedBackEachStart()
    {
        using var w = TestWorld.Create(resourcesFolder: ShippedResources());

        var settings = LocalNotificationsSettings.GetSettings();
        Start(w, null);

        Assert.True(settings.UseLocalization);
        Assert.Equal(new[] { 100, 200 }, NotificationCenter.Notifications.Keys.Order());
        Assert.InRange(NotificationCenter.Notifications[200].Notification.FireTime, DateTime.Now.AddDays(3).AddMinutes(-1), DateTime.Now.AddDays(3));
        Assert.Equal(0.5568628f, NotificationCenter.Notifications[200].Notification.Color.R, 0.0001f);
    }

    private static string ShippedResources()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "Content", "Resources");
            if (File.Exists(Path.Combine(candidate, LocalNotificationsSettings.RESOURCES_PATH + ".json")))
                return candidate;
        }
        throw new DirectoryNotFoundException("Content/Resources with the notification settings");
    }
}
