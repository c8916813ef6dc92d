using Brelvik.Audio;

namespace CoinTap;

/// <summary>The game's sound events, played by name through the audio manager, which finds them by their mark.</summary>
[AudioEnum]
public enum SoundEvents
{
    None,
    Collect,
}
