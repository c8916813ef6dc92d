using Brelvik.Core.Singletons;
using Brelvik.Templates.Core;
using Engine;

namespace tamsori.KLX;

/// <summary>Every live unit, in the order they started; emptied when a run ends.</summary>
public class UnitManager : SingletonComponent<UnitManager>
{
    public List<BaseCharacter> CurrentUnit = new();

    [NonSerialized] private Subscription m_StateListener;

    protected override void OnStart() => m_StateListener = BaseGameManager.ListenToStateChanges(OnStateChanged);

    protected override void OnDestroy() => m_StateListener.Dispose();

    /// <summary>A uniformly drawn live unit, or null when there is none.</summary>
    public BaseCharacter GetRandomUnit() => CurrentUnit.Count == 0 ? null : CurrentUnit[RandomSource.Range(0, CurrentUnit.Count)];

    private void OnStateChanged(State state)
    {
        if (state is State.WIN or State.LOSE)
            CurrentUnit.Clear();
    }
}
