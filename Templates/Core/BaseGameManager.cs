using Brelvik.Core.Singletons;

namespace Brelvik.Templates.Core;

/// <summary>
/// The scene's game manager: holds the current state and announces every change through <see cref="OnStateChanged"/>.
/// A change to the state already current is announced again.
/// </summary>
public abstract class BaseGameManager : ProtectedSingletonComponent<BaseGameManager>
{
    /// <summary>Raised with the new state at every change, subscribers in the order they were added.</summary>
    public event Action<State> OnStateChanged;

    public State m_CurrentState = State.MENU;
    public State m_PreviousState = State.MENU;
    public bool m_CanPlay;

    /// <summary>The scene's game manager, or null when the scene has none.</summary>
    public static BaseGameManager Instance => _Instance;

    /// <summary>
    /// Adds <paramref name="handler"/> to the scene's game manager's <see cref="OnStateChanged"/> (to nothing when
    /// the scene has none); disposing the result removes it.
    /// </summary>
    public static Subscription ListenToStateChanges(Action<State> handler) =>
        Subscription.Add(Instance, handler, static (m, h) => m.OnStateChanged += h, static (m, h) => m.OnStateChanged -= h);

    public State CurrentState => m_CurrentState;
    public State PreviousState => m_PreviousState;

    public bool CanPlay
    {
        get => m_CanPlay;
        set => m_CanPlay = value;
    }

    public virtual void InMenu() => ChangeState(State.MENU);
    public virtual void InGame() => ChangeState(State.INGAME);
    public virtual void InSettings() => ChangeState(State.SETTINGS);
    public virtual void InShop() => ChangeState(State.SHOP);

    /// <summary>
    /// Sets the state and raises the event to the subscribers present before the change; a listener that
    /// changes the state again does so at once, and the remaining listeners still get this change's state.
    /// </summary>
    protected void ChangeState(State newState)
    {
        State previous = m_CurrentState;
        Action<State> listeners = OnStateChanged;
        m_CurrentState = newState;
        m_PreviousState = previous;
        listeners?.Invoke(newState);
    }
}
