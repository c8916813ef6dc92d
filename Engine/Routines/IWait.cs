namespace Engine;

/// <summary>A routine yielding this waits, checked once a frame, while <see cref="KeepWaiting"/> is true.</summary>
public interface IWait
{
    bool KeepWaiting { get; }
}
