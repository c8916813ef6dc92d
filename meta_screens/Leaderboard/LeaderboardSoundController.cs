using Brelvik.Audio;
using Brelvik.Core.Singletons;

namespace Brelvik.Leaderboard;

/// <summary>The leaderboard's click, tick and validation sounds; a value of 0 or less plays nothing.</summary>
public class LeaderboardSoundController : SingletonComponent<LeaderboardSoundController>
{
    public int m_ClickSoundEvent;
    public int m_TickSoundEvent;
    public int m_ValidationSoundEvent;

    public void PlaySound(int soundEvent)
    {
        if (soundEvent <= 0)
            return;
        Enum sound = AudioManager.IntToMainEnum(soundEvent);
        if (sound != null)
            AudioManager.Play(sound);
    }

    public void PlayClickSound() => PlaySound(m_ClickSoundEvent);

    public void PlayTickSound() => PlaySound(m_TickSoundEvent);

    public void PlayValidationSound() => PlaySound(m_ValidationSoundEvent);
}
