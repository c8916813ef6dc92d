using Brelvik.Templates.Core;

namespace tamsori.KLX;

/// <summary>Adds and removes listeners of the game manager's state event, when the scene has a game manager.</summary>
public static class GameStateListener
{
    public static void Listen(Action<State> handler)
    {
        var gameManager = BaseGameManager.Instance;
        if (gameManager != null)
            gameManager.OnStateChanged += handler;
    }

    public static void StopListening(Action<State> handler)
    {
        var gameManager = BaseGameManager.Instance;
        if (gameManager != null)
            gameManager.OnStateChanged -= handler;
    }
}
