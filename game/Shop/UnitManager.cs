using Brelvik.Core.Singletons;
using Brelvik.Templates.Core;
using Engine;

namespace tamsori.KLX;

/// <summary>Every live unit, in the order they started; emptied when a run ends.</summary>
public class UnitManager : SingletonComponent<UnitManager>
{
    public List<BaseCharacter> CurrentUnit = new();

    protected override void OnStart() => GameStateListener.Listen(OnStateChanged);

    protected override void OnDestroy() => GameStateListener.StopListening(OnStateChanged);

    /// <summary>A uniformly drawn live unit, or null when there is none.</summary>
    public BaseCharacter GetRandomUnit() => CurrentUnit.Count == 0 ? null : CurrentUnit[RandomSource.Range(0, CurrentUnit.Count)];

    private void OnStateChanged(State state)
    {
        if (state is State.WIN or State.LOSE)
            CurrentUnit.Clear();
    }
}
