using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Brelvik.Tweeners;

/// <summary>
/// Animates its object as configured, without code: on each play it builds one sequence holding one tween made by
/// the builder of <see cref="m_AnimationType"/>. It starts and stops by itself with its object's life or with the
/// "OnShow"/"OnHide" messages a screen broadcasts, or by hand.
/// </summary>
public partial class Tweener : Behaviour
{
    public string m_TweenName = "";
    public StartBehaviour m_AutoStart = StartBehaviour.OnCreate;
    public StopBehaviour m_AutoStop = StopBehaviour.OnDestroyed;
    /// <summary>Seconds of game time waited before the sequence is made.</summary>
    public float m_DelayOnStart;
    /// <summary>Put the object back to the builder's initial values before a play.</summary>
    public bool m_ResetValueOnStart = true;
    /// <summary>With start/end values, the first reset comes before the start delay.</summary>
    public bool m_ResetValueBeforeDelay = true;
    /// <summary>Put the object back to the builder's initial values whenever the sequence is killed.</summary>
    public bool m_ResetValueOnKill;
    public Type m_AnimationType = Type.Translate;
    public AnimationCurve m_Curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    /// <summary>Loops of the sequence: 0 and 1 play once, any negative value forever.</summary>
    public int m_LoopCount;
    public LoopType m_LoopType = LoopType.Restart;
    public float m_Duration = 0.5f;
    /// <summary>Pause after the tween inside the sequence: between loops and after the last one.</summary>
    public float m_DelayBetweenLoops;
    /// <summary>Scale of the axis for relative moves, rotations, scales and paths; the target fill for Fill.</summary>
    public float m_Amplitude = 1f;
    public bool m_SpecifyStartEndValues;
    public bool m_IndependentTimeScale;
    public float m_StartFloat;
    public Space m_SpaceType = Space.Local;
    /// <summary>Direction of the relative change; the end value when start/end values are on.</summary>
    public Vector3 m_Axis = Vector3.One;
    public Vector3 m_StartVector;
    public TweenerPath.Path m_PredefinedPath = TweenerPath.Path.Custom;
    /// <summary>Custom path points: offsets from the start position in units of the amplitude.</summary>
    public List<Vector3> m_Path = new();
    public bool m_ReversePath;
    public PathType m_PathType = PathType.Linear;
    public Color m_StartColor = Color.White;
    public Color m_TargetColor = Color.White;
    public Gradient m_TargetGradient = DefaultGradient();
    /// <summary>Index into the renderer's own material instances, when the colour lives on a material.</summary>
    public int m_ColorMaterialID;
    public string m_ColorProperty = "";

    /// <summary>Set at creation; before that, edited settings rebuild nothing.</summary>
    [NonSerialized] private bool m_Ready;
    [NonSerialized] private bool m_Paused;
    [NonSerialized] private bool m_PlayedAtLeastOnce;
    [NonSerialized] private ITweener m_ActiveComponent;
    [NonSerialized] private Sequence m_Sequence;

    // The last sequence killed, made again for the next build: a pooled object taken again and again rebuilds on it.
    [NonSerialized] private Sequence m_KilledSequence;
    [NonSerialized] private bool m_Reverse;
    [NonSerialized] private bool m_IsQuitting;
    [NonSerialized] private Action m_ResetValuesAction;

    public string TweenName => m_TweenName;

    public int LoopCount
    {
        get => m_LoopCount;
        set => m_LoopCount = value;
    }

    public float DelayOnStart
    {
        get => m_DelayOnStart;
        set => m_DelayOnStart = value;
    }

    public float Duration
    {
        get => m_Duration;
        set => m_Duration = value;
    }

    public float DelayBetweenLoops
    {
        get => m_DelayBetweenLoops;
        set => m_DelayBetweenLoops = value;
    }

    public Vector3 Axis
    {
        get => m_Axis;
        set => m_Axis = value;
    }

    public float Amplitude
    {
        get => m_Amplitude;
        set => m_Amplitude = value;
    }

    public float StartFill
    {
        get => m_StartFloat;
        set => m_StartFloat = value;
    }

    public float EndFill
    {
        get => m_Amplitude;
        set => m_Amplitude = value;
    }

    public Vector3 StartPosition
    {
        get => m_StartVector;
        set => m_StartVector = value;
    }

    public Vector3 StartRotation
    {
        get => m_StartVector;
        set => m_StartVector = value;
    }

    public Vector3 StartScale
    {
        get => m_StartVector;
        set => m_StartVector = value;
    }

    public Vector3 EndPosition
    {
        get => m_Axis;
        set => m_Axis = value;
    }

    public Vector3 EndRotation
    {
        get => m_Axis;
        set => m_Axis = value;
    }

    public Vector3 EndScale
    {
        get => m_Axis;
        set => m_Axis = value;
    }

    public Color StartColor
    {
        get => m_StartColor;
        set => m_StartColor = value;
    }

    public Color TargetColor
    {
        get => m_TargetColor;
        set => m_TargetColor = value;
    }

    public Gradient TargetGradient
    {
        get => m_TargetGradient;
        set => m_TargetGradient = value;
    }

    public Type AnimationType
    {
        get => m_AnimationType;
        set => m_AnimationType = value;
    }

    public bool Paused => m_Paused;

    /// <summary>Whether a sequence is held, has not been killed and is playing.</summary>
    public bool IsPlaying => m_Sequence is { IsActive: true, IsPlaying: true };

    public void Play()
    {
        m_Reverse = false;
        BuildSequence();
    }

    /// <summary>Plays with the curve mirrored in time: the same start and end, run from the end back.</summary>
    public void PlayReverse()
    {
        m_Reverse = true;
        BuildSequence();
    }

    public void Pause()
    {
        if (m_Sequence == null)
            return;
        m_Sequence.Pause();
        m_Paused = true;
    }

    public void Resume()
    {
        if (m_Sequence == null)
            return;
        m_Sequence.Play();
        m_Paused = false;
    }

    /// <summary>Kills the sequence without completing it. A pending start delay still ends in a build.</summary>
    public void Stop()
    {
        if (m_Sequence == null)
            return;
        m_Paused = false;
        var sequence = m_Sequence;
        m_Sequence = null;
        sequence.Kill();
        m_KilledSequence = sequence;
    }

    /// <summary>A routine that ends once the tweener holds no live, playing sequence (at once if it holds none).</summary>
    public IEnumerator WaitForCompletion()
    {
        while (IsPlaying)
            yield return null;
    }

    protected override void OnCreate()
    {
        m_Ready = true;
        if (m_AutoStart == StartBehaviour.OnCreate)
            BuildSequence();
    }

    /// <summary>
    /// For an editing facility, after it changed the settings during play: a ready tweener rebuilds at once, except a
    /// <see cref="StartBehaviour.Manual"/> one whose sequence is not playing.
    /// </summary>
    public void OnSettingsEdited()
    {
        if (!m_Ready || (m_AutoStart == StartBehaviour.Manual && !IsPlaying))
            return;
        BuildSequence();
    }

    protected override void OnEnable()
    {
        if (m_AutoStart == StartBehaviour.OnEnabled)
            BuildSequence();
    }

    protected override void OnDisable()
    {
        if (m_AutoStop == StopBehaviour.OnDisabled)
            Stop();
    }

    protected override void OnDestroy() => Stop();

    protected override void OnApplicationQuit() => m_IsQuitting = true;

    /// <summary>Broadcast by a screen as it shows.</summary>
    private void OnShow()
    {
        if (m_AutoStart == StartBehaviour.OnShow)
            BuildSequence();
    }

    /// <summary>Broadcast by a screen as it hides.</summary>
    private void OnHide()
    {
        if (m_AutoStop == StopBehaviour.OnHide)
            Stop();
    }

    // Without a start delay the build is done at once, as the routine would do it before its first wait (a
    // failure logged the same way), and makes no routine: pooled objects rebuild their tweeners every time they
    // are taken.
    private void BuildSequence()
    {
        StopAllRoutines();
        if (m_DelayOnStart > 0f || !GameObject.ActiveInHierarchy)
        {
            StartRoutine(BuildRoutine());
            return;
        }
        try
        {
            BeginBuild();
            Build();
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }

    private IEnumerator BuildRoutine()
    {
        BeginBuild();
        yield return new WaitSeconds(m_DelayOnStart);
        Build();
    }

    private void BeginBuild()
    {
        m_Paused = false;
        m_Sequence?.Kill();
        m_KilledSequence = m_Sequence ?? m_KilledSequence;

        if (m_ResetValueOnStart && m_SpecifyStartEndValues && m_ResetValueBeforeDelay)
        {
            m_ActiveComponent = InstantiateComponent();
            ResetValues();
        }
    }

    private void Build()
    {
        m_Sequence = Tweens.Sequence(m_KilledSequence).SetLoops(m_LoopCount, m_LoopType).SetRecyclable(false);
        m_KilledSequence = null;
        if (m_ResetValueOnKill)
            m_Sequence.AddOnKill(m_ResetValuesAction ??= ResetValues);

        if (m_ResetValueOnStart && m_PlayedAtLeastOnce)
            ResetValues();
        m_ActiveComponent = InstantiateComponent();
        if (m_ResetValueOnStart && m_SpecifyStartEndValues && !m_PlayedAtLeastOnce)
            ResetValues();

        m_Sequence.SetUpdate(TweenUpdatePhase.Normal, m_IndependentTimeScale);
        var tween = m_ActiveComponent.Build(Transform);
        tween.SetEase(m_Reverse ? m_Curve.Mirrored() : m_Curve);
        m_Sequence.Append(tween);
        if (m_DelayBetweenLoops > 0f)
            m_Sequence.AppendInterval(m_DelayBetweenLoops);
        m_PlayedAtLeastOnce = true;
    }

    private ITweener InstantiateComponent()
    {
        var startEnd = m_SpecifyStartEndValues;
        return m_AnimationType switch
        {
            Type.Translate => startEnd
                ? new TweenerTranslate(m_SpaceType, m_StartVector, m_Axis, m_Duration)
                : new TweenerTranslate(m_SpaceType, m_Axis, m_Amplitude, m_Duration),
            Type.Rotate => startEnd
                ? new TweenerRotate(m_SpaceType, m_StartVector, m_Axis, m_Duration)
                : new TweenerRotate(m_SpaceType, m_Axis, m_Amplitude, m_Duration),
            Type.Scale => startEnd
                ? new TweenerScale(m_StartVector, m_Axis, m_Duration)
                : new TweenerScale(m_Axis, m_Amplitude, m_Duration),
            Type.Color => startEnd
                ? new TweenerColor(m_StartColor, m_TargetColor, m_ColorMaterialID, Shader.PropertyToID(m_ColorProperty), m_Duration)
                : new TweenerColor(m_TargetColor, m_ColorMaterialID, Shader.PropertyToID(m_ColorProperty), m_Duration),
            Type.Fill => startEnd
                ? new TweenerFill(m_StartFloat, m_Amplitude, m_Duration)
                : new TweenerFill(m_Amplitude, m_Duration),
            Type.Gradient => new TweenerGradient(m_TargetGradient, m_ColorMaterialID, Shader.PropertyToID(m_ColorProperty), m_Duration),
            Type.Path => m_PredefinedPath != TweenerPath.Path.Custom
                ? new TweenerPath(m_SpaceType, m_PredefinedPath, m_PathType, m_ReversePath, m_Amplitude, m_Duration)
                : new TweenerPath(m_SpaceType, m_Path, m_PathType, m_ReversePath, m_Amplitude, m_Duration),
            _ => throw new ArgumentOutOfRangeException(nameof(m_AnimationType), m_AnimationType, "Unknown animation type."),
        };
    }

    private void ResetValues()
    {
        if (!m_IsQuitting)
            m_ActiveComponent?.Reset(Transform);
    }

    private static Gradient DefaultGradient()
    {
        var gradient = new Gradient();
        gradient.SetKeys(
            [new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.Black, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)]);
        return gradient;
    }
}
