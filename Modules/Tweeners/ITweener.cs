using Engine;

namespace Brelvik.Tweeners;

/// <summary>Makes the tween of one kind of animation for a <see cref="Tweener"/> and puts the object back where it began.</summary>
public interface ITweener
{
    /// <summary>Records the object's initial values and makes the tween that moves it to its target.</summary>
    Engine.Tweening.Tweener Build(Transform t);

    /// <summary>Puts the object back to the initial values.</summary>
    void Reset(Transform t);
}
