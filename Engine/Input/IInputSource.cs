namespace Engine;

/// <summary>The platform side of input: fills the frame's raw state once at the start of every frame.</summary>
public interface IInputSource
{
    void Poll(RawInput into);
}
