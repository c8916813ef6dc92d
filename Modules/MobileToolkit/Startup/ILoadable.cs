namespace Brelvik.MobileToolkit;

/// <summary>Something the first scene waits for before letting the next scene activate.</summary>
public interface ILoadable
{
    /// <summary>Progress from 0 to 1; 1 means done.</summary>
    float GetLoadingProgress();
}
