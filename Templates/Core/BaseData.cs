using Brelvik.Audio;
using Engine;

namespace Brelvik.Templates.Core;

/// <summary>
/// The saved record's common part. Every construction makes the new record the live one of the current world,
/// including the construction the XML reader performs while loading; a record made while no world exists (a test
/// preparing what a device has stored) is live nowhere. Every audio manager starts with the live record's switches:
/// sound effects with <see cref="Sounds"/>, music (ambience) with <see cref="Music"/>.
/// </summary>
[Serializable]
public class BaseData
{
    protected static readonly WorldLocal<BaseData> _Instance = new();

    public string Version;
    public int Coins;
    public int CurrentSkinId;
    public List<int> UnlockedSkins;
    public bool FirstConnection;
    public bool Haptics;
    public bool Sounds;
    public bool Music;

    static BaseData() => AudioManager.StoredSwitch = LiveSwitch;

    public BaseData()
    {
        if (World.Exists)
            _Instance.Value = this;
        Version = "0.0.0";
        Coins = 0;
        CurrentSkinId = 0;
        UnlockedSkins = new List<int>();
        FirstConnection = false;
        Haptics = true;
        Sounds = true;
        Music = true;
    }

    /// <summary>The record most recently constructed in the current world.</summary>
    public static BaseData Instance => _Instance.Value;

    /// <summary>Makes the record (or none) the live one, as its construction did.</summary>
    internal static void MakeLive(BaseData record) => _Instance.Value = record;

    /// <summary>
    /// Brings values read from a stored text back into their range, with one warning for each value changed, so
    /// that any stored text gives a playable record. Overrides call the base first.
    /// </summary>
    protected internal virtual void ClampStoredValues()
    {
        Coins = AtLeastZero(Coins, nameof(Coins));
    }

    /// <summary>The value, or 0 with a warning naming the field when it is negative.</summary>
    protected static int AtLeastZero(int value, string field)
    {
        if (value >= 0)
            return value;
        Debug.LogWarning("[DataManager] The saved " + field + " was " + value + "; it is set to 0.");
        return 0;
    }

    private static bool? LiveSwitch(SoundType type)
    {
        var record = World.Exists ? _Instance.Value : null;
        if (record == null)
            return null;
        return type switch
        {
            SoundType.SoundEffect => record.Sounds,
            SoundType.Ambience => record.Music,
            _ => null,
        };
    }

    public bool HasUnlockedSkin(BaseSkin skin) => UnlockedSkins.Contains(skin.GetID());

    /// <summary>Adds the skin's identifier once and tells the scene's skin manager; nothing is stored.</summary>
    public void UnlockSkin(BaseSkin skin)
    {
        var id = skin.GetID();
        if (UnlockedSkins.Contains(id))
            return;
        UnlockedSkins.Add(id);
        var skinManager = SkinManager.Instance;
        if (skinManager != null)
            skinManager.OnSkinUnlocked?.Invoke(id);
    }
}
