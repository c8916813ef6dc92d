using System.Collections;
using Engine;

namespace Brelvik.Audio;

public partial class AudioManager
{
    [NonSerialized] private readonly Stack<PlayingSound> m_SparePlays = new();

    /// <summary>
    /// The routine of one play: after its delay it picks a clip and starts the source, fades it in, and, unless it
    /// loops, gives the source back once it has stopped (checked from the next frame on, so that the entry is always
    /// in the running table when it is removed). Written out by hand so that it can be reused once over, with the
    /// routine record it last ran on: a sound per coin or hit allocates nothing.
    /// </summary>
    private sealed class PlayingSound : IEnumerator
    {
        private readonly AudioManager m_Manager;
        private string m_EventName;
        private List<AudioClip> m_Clips;
        private AudioSource m_Source;
        private AudioMixerGroup m_Group;
        private bool m_Loop;
        private float m_Pitch;
        private float m_Volume;
        private float m_FadeIn;
        private float m_Delay;
        private float m_Clock;
        private Step m_Step;

        private enum Step { Delay, Start, FadeIn, WaitForEnd }

        public PlayingSound(AudioManager manager) => m_Manager = manager;

        public object Current { get; private set; }

        /// <summary>The routine this play last ran on, over once the play is spare again.</summary>
        public Routine Routine { get; set; }

        public void Set(string eventName, List<AudioClip> clips, AudioSource source, AudioMixerGroup group, bool loop, float pitch,
            float volume, float timeToFadeIn, float delay)
        {
            m_EventName = eventName;
            m_Clips = clips;
            m_Source = source;
            m_Group = group;
            m_Loop = loop;
            m_Pitch = pitch;
            m_Volume = volume;
            m_FadeIn = timeToFadeIn;
            m_Delay = delay;
            m_Step = Step.Delay;
        }

        public bool MoveNext()
        {
            Current = null;
            switch (m_Step)
            {
                case Step.Delay when m_Delay > 0f:
                    m_Step = Step.Start;
                    Current = new WaitSeconds(m_Delay);
                    return true;
                case Step.Delay:
                case Step.Start:
                    StartSource();
                    m_Clock = 0f;
                    m_Step = Step.FadeIn;
                    return FadeIn();
                case Step.FadeIn:
                    m_Clock += Time.DeltaTime;
                    return FadeIn();
                default:
                    if (m_Source.IsPlaying)
                        return true;
                    m_Manager.RemoveRunning(m_EventName, m_Source);
                    m_Manager.GiveBack(m_Source);
                    return End();
            }
        }

        private void StartSource()
        {
            var index = m_Clips.Count >= 2 ? RandomSource.Range(0, m_Clips.Count) : 0;
            var clip = m_Clips[index];
            if (clip == null)
                Debug.LogError("[Sound] Null AudioClip reference in " + m_EventName + " clips: Element " + index);
            m_Source.Clip = clip;
            m_Source.Volume = 0f;
            m_Source.Pitch = m_Pitch;
            m_Source.Loop = m_Loop;
            m_Source.OutputAudioMixerGroup = m_Group;
            m_Source.Stop();
            if (clip != null)
                m_Source.Play();
        }

        /// <summary>One frame of the fade-in; at its end the full volume, then the end of a loop or the wait for the end.</summary>
        private bool FadeIn()
        {
            if (m_FadeIn > 0f && m_Clock < m_FadeIn)
            {
                m_Source.Volume = m_Clock * m_Volume / m_FadeIn;
                return true;
            }
            m_Source.Volume = m_Volume;
            if (m_Loop)
                return End();
            m_Step = Step.WaitForEnd;
            return true;
        }

        private bool End()
        {
            m_EventName = null;
            m_Clips = null;
            m_Source = null;
            m_Group = null;
            m_Manager.m_SparePlays.Push(this);
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }
}
