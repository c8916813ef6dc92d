using Engine;

namespace Sdks.GameAnalytics;

/// <summary>The game-analytics SDK's main component; it brings its frame-rate reporter along on the same object.</summary>
public sealed class GameAnalyticsComponent : Behaviour
{
    protected override void OnCreate()
    {
        if (GameObject.GetComponent<GameAnalyticsFpsReporter>() == null)
            GameObject.AddComponent<GameAnalyticsFpsReporter>();
    }
}
