using Engine;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.Units;

public class CharacterRegistryTests
{
    [Theory]
    [InlineData(CharacterType.Shooter, 2f, CharacterType.Shooter, 2f, true)]
    [InlineData(CharacterType.Shooter, 2f, CharacterType.Medic, 2f, false)]
    [InlineData(CharacterType.Shooter, 2f, CharacterType.Shooter, 3f, false)]
    public void UnitsMergeOnlyWithADifferentUnitOfTheSameKindAndLevel(CharacterType a, float levelA, CharacterType b, float levelB, bool expected)
    {
        using var w = new SquadWorld();
        var first = w.Place(a, 0, 0, levelA);
        Assert.False(CharacterHelper.CanMerge(first, first));
        Assert.Equal(expected, CharacterHelper.CanMerge(first, w.Place(b, 1, 0, levelB)));
    }

    [Fact]
    public void OnlyALiveUnitOfTheKindCountsAsOnTheBoard()
    {
        using var w = new SquadWorld();
        var medicTemplate = w.Library.CharacterTypeDictionary[CharacterType.Medic];
        var medic = w.Place(CharacterType.Medic, 0, 0);
        Assert.True(CharacterHelper.ContainOnBoard(medicTemplate));
        Assert.False(CharacterHelper.ContainOnBoard(w.Library.CharacterTypeDictionary[CharacterType.Bomber]));
        medic.TakeDamage(1000f);
        w.Step();
        Assert.False(CharacterHelper.ContainOnBoard(medicTemplate));
    }

    [Fact]
    public void AnUnregisteredTypeIsLoggedAtEachRequest()
    {
        using var w = new SquadWorld();
        using var log = new TestLog();
        w.Library.CharacterTypeDictionary.Remove(CharacterType.Bomber);
        Assert.Null(w.Library.GetCharacterSceneObject(CharacterType.Bomber));
        Assert.Null(w.Library.GetCharacterSceneObject(CharacterType.Bomber));
        Assert.Equal(2, log.Messages(LogSeverity.Error).Count(m => m == "The Bomber type has not been referenced in the CharacterLibraryManager."));
    }

    [Fact]
    public void ASecondModelInAPreviewSlotReplacesTheFirst()
    {
        using var w = TestWorld.Create();
        var slot = new GameObject("Slot").AddComponent<CharacterRecord>();
        slot.m_TargetTransform = new GameObject("Target").Transform;
        var first = Templates.Build(() => new GameObject("First"));
        var second = Templates.Build(() => new GameObject("Second"));
        slot.SetVisual(first);
        var shown = slot.currentVisual;
        slot.SetVisual(second);
        w.Step();
        Assert.True(shown == null);
        Assert.Equal(1, slot.m_TargetTransform.ChildCount);
        Assert.Same(slot.currentVisual.Transform, slot.m_TargetTransform.GetChild(0));
    }
}
