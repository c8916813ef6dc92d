using Engine;

namespace tamsori.KLX;

/// <summary>Marks a displayer among a level's objects.</summary>
public class LevelCubeDisplayer : Behaviour
{
}
