namespace Engine;

/// <summary>A named animator parameter and its default value (a trigger's default is its bool).</summary>
[Serializable]
public sealed class AnimatorParameter
{
    public string Name;
    public AnimatorParameterType Type;
    public float DefaultFloat;
    public int DefaultInt;
    public bool DefaultBool;

    public AnimatorParameter(string name, AnimatorParameterType type)
    {
        Name = name;
        Type = type;
    }
}
