using Engine;

namespace Brelvik.Audio;

/// <summary>Put by the audio manager on an object that carries 3D sounds, so that their destruction reaches it.</summary>
public class AudioTransformLinker : Behaviour
{
    protected override void OnDestroy()
    {
        var manager = AudioManager.Instance;
        if (manager != null)
            manager.OnDestroyTransform(Transform);
    }
}
