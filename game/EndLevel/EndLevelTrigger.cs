using Engine;

namespace tamsori.KLX;

/// <summary>At the end of a mini-game level: moves the game into the mini-game preview, then the mini-game.</summary>
public class EndLevelTrigger : Behaviour
{
    public void TriggerEndLevel()
    {
    }
}
