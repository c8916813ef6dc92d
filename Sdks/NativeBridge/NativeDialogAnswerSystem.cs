using Engine;

namespace Sdks.NativeBridge;

/// <summary>Delivers the plugin's dialog answers on the main thread, as the device would after the player's tap.</summary>
internal sealed class NativeDialogAnswerSystem : WorldSystem
{
    private readonly List<(int FramesLeft, int Button)> m_Pending = new();

    public override SystemPhases Phases => SystemPhases.Update;

    public void Enqueue(int delayFrames, int button) => m_Pending.Add((delayFrames, button));

    public override void Update()
    {
        for (int i = 0; i < m_Pending.Count; i++)
        {
            var (framesLeft, button) = m_Pending[i];
            if (framesLeft > 0)
            {
                m_Pending[i] = (framesLeft - 1, button);
                continue;
            }
            m_Pending.RemoveAt(i--);
            NativePlugin.Answer(button.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}
