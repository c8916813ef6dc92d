using Brelvik.Core.Singletons;

namespace tamsori.KLX;

/// <summary>Eases the global time scale.</summary>
public class TimeManager : SingletonComponent<TimeManager>
{
    public void SetTimeScale(float targetTimeScale, float duration)
    {
    }
}
