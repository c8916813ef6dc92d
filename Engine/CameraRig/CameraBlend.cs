namespace Engine;

/// <summary>A blend's shape and length in seconds.</summary>
public readonly record struct CameraBlend(BlendStyle Style, float Duration)
{
    public static CameraBlend Cut => new(BlendStyle.Cut, 0f);

    public bool IsCut => Style == BlendStyle.Cut || Duration <= 0f;

    /// <summary>The blend weight of the incoming camera at a fraction of the blend's time.</summary>
    public float Weight(float fraction)
    {
        var t = Mathf.Clamp01(fraction);
        return Style switch
        {
            BlendStyle.Cut => 1f,
            BlendStyle.Linear => t,
            BlendStyle.EaseIn => t * t,
            BlendStyle.EaseOut => 1f - (1f - t) * (1f - t),
            _ => t * t * (3f - 2f * t),
        };
    }
}
