namespace Engine;

/// <summary>
/// A move from one state (or from any state when <see cref="From"/> is null) to another, taken when every condition
/// holds and, with <see cref="HasExitTime"/>, once the state has played to <see cref="ExitTime"/> (1 = its end).
/// </summary>
[Serializable]
public sealed class AnimatorTransition
{
    public string From;
    public string To;
    public List<AnimatorCondition> Conditions = new();
    public bool HasExitTime;
    public float ExitTime = 1f;

    public AnimatorTransition(string from, string to, params AnimatorCondition[] conditions)
    {
        From = from;
        To = to;
        Conditions.AddRange(conditions);
    }
}
