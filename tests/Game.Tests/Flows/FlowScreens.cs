using Brelvik.Templates.Core;
using Engine;
using tamsori.KLX;

namespace Game.Tests.Flows;

/// <summary>What the flow tests read back: the record as stored, which survives a restart.</summary>
public static class FlowScreens
{
    public static int StoredLevel() => Prefs.GetString(Save.KEYNAME).XMLDeserialize<Data>().Level;
}
