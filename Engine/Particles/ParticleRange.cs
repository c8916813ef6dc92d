namespace Engine;

/// <summary>A value drawn between Min and Max for each particle; a single number is a constant.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public static implicit operator ParticleRange(float value) => new(value, value);

    public float Draw() => Min == Max ? Min : RandomSource.Range(Min, Max);
}
