using Brelvik.Templates.Core;
using Engine;
using tamsori.KLX;

namespace Game.Tests.GameFlow;

/// <summary>
/// A small main scene for the flow's own tests: the record (stored first when a level is given), the remote
/// config, the game and flow managers, and whatever else a test adds before <see cref="Start"/> activates it.
/// </summary>
public sealed class FlowScene : ManagersScene
{
    public FlowScene(int? savedLevel = null) : base(savedLevel)
    {
        Add<DataManager>();
        Add<RemoteConfigManager>();
        Game = Add<GameManager>();
        Add<FlowManager>();
    }

    public GameManager Game { get; }

    /// <summary>Activates the scene (creation hooks) without running a frame.</summary>
    public FlowScene Start()
    {
        Managers.SetActive(true);
        return this;
    }

    /// <summary>The record as stored under "SAVE" right now; the copy read becomes the live record, so read it last.</summary>
    public static Data Stored() => Prefs.GetString(Save.KEYNAME).XMLDeserialize<Data>();
}
