using Brelvik.Core;

namespace Brelvik.Audio.Demo;

/// <summary>The audio demo's sound events.</summary>
[AudioEnum, CodeModule(AudioManager.DEMO_MODULE)]
public enum DEMO_AudioEvents
{
    None = 0,
    Solo_OneShot = 1,
    Solo_Loop = 2,
    Multi_OneShot = 3,
    Multi_Loop = 4,
    AmbienceMusic = 5,
    Coin = 6,
}
