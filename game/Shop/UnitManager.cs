using Brelvik.Core.Singletons;

namespace tamsori.KLX;

/// <summary>Every live unit, in the order they started.</summary>
public class UnitManager : SingletonComponent<UnitManager>
{
    public List<BaseCharacter> CurrentUnit = new();

    /// <summary>A uniformly drawn live unit, or null when there is none.</summary>
    public BaseCharacter GetRandomUnit() => CurrentUnit.Count == 0 ? null : CurrentUnit[Engine.RandomSource.Range(0, CurrentUnit.Count)];
}
