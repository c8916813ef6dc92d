namespace Engine.Tweening;

/// <summary>A tween of one property of a material, named by its id (<see cref="Shader.PropertyToID"/>).</summary>
public abstract class MaterialPropertyTween<T, TMath> : TargetTweener<Material, T, TMath> where TMath : struct, ITweenArithmetic<T>
{
    /// <summary>The id of the property tweened.</summary>
    public int PropertyId { get; private set; }

    internal void SetPropertyId(int id) => PropertyId = id;
}
