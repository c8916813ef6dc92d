using System.Collections;
using Engine;

namespace Sdks.GameAnalytics;

/// <summary>The SDK's automatic frame-rate reporting: a design event "GA:AverageFPS" every 30 seconds while its routine runs.</summary>
public sealed class GameAnalyticsFpsReporter : Behaviour
{
    private const float REPORT_INTERVAL = 30f;

    protected override void OnCreate() => StartRoutine(Report());

    private IEnumerator Report()
    {
        while (true)
        {
            var startFrame = Time.FrameCount;
            var startTime = Time.UnscaledTime;
            yield return new WaitRealSeconds(REPORT_INTERVAL);
            var elapsed = Time.UnscaledTime - startTime;
            if (elapsed > 0)
                GameAnalyticsSdk.NewDesignEvent("GA:AverageFPS:" + (int)((Time.FrameCount - startFrame) / elapsed));
        }
    }
}
