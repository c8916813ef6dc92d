namespace Brelvik.Cheats;

/// <summary>Shows (true) or hides (false) one part of an element marked for hiding.</summary>
public interface ICheatHider
{
    void Toggle(bool enable);
}
