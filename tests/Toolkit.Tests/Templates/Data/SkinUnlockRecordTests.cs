using Brelvik.Templates.Core;
using Engine;

namespace Toolkit.Tests.GameTemplates.Data;

public class SkinUnlockRecordTests : RecordWorldFixture
{
    [Fact]
    public void UnlockingASkinTwiceAddsItsIdentifierOnceAndTellsTheSkinManagerOnce()
    {
        var skins = new GameObject("Skins", typeof(SkinManager)).GetComponent<SkinManager>();
        var heard = new List<int>();
        skins.OnSkinUnlocked += heard.Add;
        var record = Save.Load<TestRecord>();
        var skin = new Skin { m_ID = 4, m_UnlockMethod = SkinUnlockMethod.Shop };
        var stored = Prefs.GetString(Save.KEYNAME);

        Assert.False(record.HasUnlockedSkin(skin));
        record.UnlockSkin(skin);
        record.UnlockSkin(skin);

        Assert.True(record.HasUnlockedSkin(skin));
        Assert.Equal(new[] { 104 }, record.UnlockedSkins);
        Assert.Equal(new[] { 104 }, heard);
        Assert.Equal(stored, Prefs.GetString(Save.KEYNAME));
    }

    [Fact]
    public void UnlockingWithoutASkinManagerOnlyRecordsTheIdentifier()
    {
        var record = Save.Load<TestRecord>();

        record.UnlockSkin(new Skin { m_ID = 2 });

        Assert.Equal(new[] { 2 }, record.UnlockedSkins);
    }
}
