using Brelvik.Templates.Core;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.GameTemplates.Core;

public class SkinQueryTests : IDisposable
{
    [Serializable]
    public sealed class Record : BaseData
    {
    }

    private readonly TestWorld m_World = TestWorld.Create();
    private readonly TestLog m_Log = new();
    private readonly Record m_Record = new();
    private readonly List<int> m_Unlocked = new();

    public void Dispose()
    {
        m_Log.Dispose();
        m_World.Dispose();
    }

    private static Skin MakeSkin(string name, int id, SkinUnlockMethod method) =>
        new() { Name = name, m_ID = id, m_UnlockMethod = method };

    private SkinManager MakeManager(params BaseSkin[] skins)
    {
        var go = new GameObject("Skins");
        go.SetActive(false);
        var manager = go.AddComponent<SkinManager>();
        manager.SkinList = skins.ToList();
        go.SetActive(true);
        manager.OnSkinUnlocked += m_Unlocked.Add;
        return manager;
    }

    [Theory]
    [InlineData(3, SkinUnlockMethod.ChestRoom, 203)]
    [InlineData(3, SkinUnlockMethod.ByDefault, 3)]
    [InlineData(0, SkinUnlockMethod.Shop, 100)]
    [InlineData(7, SkinUnlockMethod.MysteryBox, 307)]
    public void TheIdentifierAddsTheMethodToTheIndex(int index, SkinUnlockMethod method, int id)
    {
        var skin = MakeSkin("S", index, method);
        Assert.Equal(id, skin.GetID());
        Assert.Equal(index, skin.GetDisplayedIndex());
    }

    [Fact]
    public void UnlockingAddsTheIdentifierOnceAndAnnouncesItOnce()
    {
        var skin = MakeSkin("Red", 2, SkinUnlockMethod.Shop);
        MakeManager(skin);

        Assert.False(skin.IsUnlocked);
        skin.Unlock();
        skin.Unlock();
        new SkinChestRoomReward { Skin = skin }.Claim();

        Assert.True(skin.IsUnlocked);
        Assert.Equal(new[] { 102 }, m_Record.UnlockedSkins);
        Assert.Equal(new[] { 102 }, m_Unlocked);
    }

    [Fact]
    public void QueriesKeepListOrderAndReturnFreshLists()
    {
        var a = MakeSkin("A", 0, SkinUnlockMethod.Shop);
        var b = MakeSkin("B", 0, SkinUnlockMethod.ChestRoom);
        var c = MakeSkin("C", 1, SkinUnlockMethod.Shop);
        var twin = MakeSkin("Twin", 0, SkinUnlockMethod.Shop);
        var manager = MakeManager(a, b, c, twin);
        c.Unlock();

        Assert.Same(a, manager.GetSkin(100));
        Assert.Null(manager.GetSkin(150));
        Assert.Equal(new BaseSkin[] { a, c, twin }, manager.GetSkins(SkinUnlockMethod.Shop));
        Assert.Equal(new BaseSkin[] { a, b, twin }, manager.GetLockedSkins());
        Assert.Equal(new BaseSkin[] { a, twin }, manager.GetLockedSkins(SkinUnlockMethod.Shop));

        manager.GetLockedSkins().Clear();
        manager.GetSkins(SkinUnlockMethod.Shop).Clear();
        Assert.Equal(4, manager.SkinList.Count);
    }

    [Fact]
    public void ARandomLockedSkinComesOnlyFromTheLockedSkinsOfTheMethod()
    {
        var a = MakeSkin("A", 0, SkinUnlockMethod.MysteryBox);
        var b = MakeSkin("B", 1, SkinUnlockMethod.MysteryBox);
        var shop = MakeSkin("Shop", 0, SkinUnlockMethod.Shop);
        var manager = MakeManager(a, b, shop);
        a.Unlock();

        for (var i = 0; i < 20; i++)
            Assert.Same(b, manager.GetRandomLockedSkin(SkinUnlockMethod.MysteryBox));
        b.Unlock();
        Assert.Null(manager.GetRandomLockedSkin(SkinUnlockMethod.MysteryBox));
        Assert.Null(manager.GetRandomLockedSkin(SkinUnlockMethod.ChestRoom));
    }

    [Fact]
    public void AnIndexThatWouldCollideWithAnotherMethodIsWarnedOf()
    {
        MakeManager(MakeSkin("Fine", 99, SkinUnlockMethod.Shop), MakeSkin("Wide", 100, SkinUnlockMethod.Shop));

        var warning = Assert.Single(m_Log.Messages(LogSeverity.Warning));
        Assert.Contains("Wide", warning);
    }
}
