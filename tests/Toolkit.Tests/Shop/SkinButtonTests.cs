using Brelvik.Shop.Core;
using Brelvik.Templates.Core;
using Engine;

namespace Toolkit.Tests.Shop;

public sealed class SkinButtonTests : IDisposable
{
    private readonly ShopScene m_Scene = new();

    public SkinButtonTests() => m_Scene.Open();

    public void Dispose() => m_Scene.Dispose();

    private static string Look(SkinButton button) =>
        (button.m_LockedObject.ActiveSelf ? "locked " : "") + (button.m_UnlockedObject.ActiveSelf ? "unlocked " : "") +
        (button.m_SelectedObject.ActiveSelf ? "selected " : "") + (button.m_VisualSkin.GameObject.ActiveSelf ? "visual " : "") +
        (button.m_LockText.ActiveSelf ? "locktext" : "");

    [Fact]
    public void TappingALockedSkinSelectsAndPreviewsItHiddenWithoutEquipping()
    {
        m_Scene.CoinButton(1).m_Button.Press();
        m_Scene.World.Step();

        Assert.Equal("selected locktext", Look(m_Scene.CoinButton(1)));
        Assert.Equal("locked locktext", Look(m_Scene.CoinButton(0)));
        Assert.All(m_Scene.PreviewMaterials(), m => Assert.Same(m_Scene.Hidden, m));
        Assert.Empty(m_Scene.Equipped);
        Assert.Equal(0, m_Scene.Record.CurrentSkinId);
    }

    [Fact]
    public void TappingAnUnlockedSkinEquipsItAndTheShopReopensOnIt()
    {
        m_Scene.Skin(SkinUnlockMethod.Shop, 2).Unlock();
        m_Scene.CoinTab.ShowVisuals(true);
        Assert.Equal("unlocked visual ", Look(m_Scene.CoinButton(2)));

        m_Scene.CoinButton(2).m_Button.Press();
        m_Scene.CoinButton(2).m_Button.Press();
        m_Scene.World.Step();

        Assert.Equal("selected visual ", Look(m_Scene.CoinButton(2)));
        Assert.Equal(new[] { 102, 102 }, m_Scene.Equipped);
        Assert.Equal(102, m_Scene.Record.CurrentSkinId);
        Assert.All(m_Scene.PreviewMaterials(), m => Assert.Same(m_Scene.Own, m));

        m_Scene.CoinButton(0).m_Button.Press();
        m_Scene.CoinTab.ShowVisuals(true);
        Assert.True(m_Scene.CoinButton(2).m_SelectedObject.ActiveSelf);
    }

    [Fact]
    public void EquippingASkinOfAnotherMethodRespawnsTheDefaultPreviewWithIt()
    {
        m_Scene.Skin(SkinUnlockMethod.ChestRoom, 1).Unlock();
        m_Scene.SecondTab.m_TabButton.Press();
        m_Scene.SecondTab.m_SkinButtons[1].m_Button.Press();
        m_Scene.World.Step();

        Assert.Equal(new[] { 201 }, m_Scene.Equipped);
        Assert.Equal(1, m_Scene.Preview.m_PlaceToSpawnSkinPreview.ChildCount);
        Assert.All(m_Scene.PreviewMaterials(), m => Assert.Same(m_Scene.Own, m));
    }

    [Fact]
    public void TheFirstPreviewFoundServesItsUnlockMethod()
    {
        var registry = new GameObject("Registry");
        registry.SetActive(false);
        var first = new GameObject("First", typeof(DefaultSkinPreview));
        var second = new GameObject("Second", typeof(DefaultSkinPreview));
        first.Transform.SetParent(registry.Transform);
        second.Transform.SetParent(registry.Transform);
        foreach (var preview in registry.GetComponentsInChildren<DefaultSkinPreview>(true))
            preview.m_SkinUnlockMethod = SkinUnlockMethod.ChestRoom;
        var manager = registry.AddComponent<SkinPreviewManager>();
        registry.SetActive(true);

        Assert.Same(first.GetComponent<DefaultSkinPreview>(), manager.GetPreview(SkinUnlockMethod.ChestRoom));
        Assert.Null(manager.GetPreview(SkinUnlockMethod.MysteryBox));
    }
}
