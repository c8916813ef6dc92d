namespace tamsori.KLX;

/// <summary>Wins the level when the runner crosses it.</summary>
public class FinishLineBehaviour : BasePlayerPhysicsReceiver
{
    protected override void OnPlayerEnter(PlayerBehaviour player)
    {
        TriggerFeedback();
        GameManager.Instance.Win();
    }
}
