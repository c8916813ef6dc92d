using Brelvik.Audio;
using Brelvik.Core;

namespace Toolkit.Tests.Audio;

/// <summary>Stands in for the game's sound-event enumeration until the game module exists.</summary>
[AudioEnum]
[CodeModule(AudioManager.DEMO_MODULE)]
public enum TestSounds
{
    None = 0,
    Click = 1,
    Music = 2,
    Coin = 3,
    Pop = 4,
    Whoosh = 5,
    Missing = 6,
}
