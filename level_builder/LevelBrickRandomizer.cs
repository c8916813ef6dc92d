using System.Numerics;
using Brelvik.SeededRandom;
using Engine;

namespace Brelvik.LevelBuilder;

/// <summary>Varies marked details of a brick (rotation, swapped poses, which object is on, mirroring).</summary>
public class LevelBrickRandomizer : Behaviour
{
    public List<GameObject> m_ObjectsToRandomize = new();
    public Randomization m_Randomization = Randomization.None;
    public Space m_Space = Space.Self;
    public float m_RandomizationPercentage = 50f;
    public Vector3 m_Rotation = Vector3.Zero;
    public bool[] m_UsePositions = { true, true, true, true };
    public bool[] m_UseRotations = { true, true, true, true };
    public bool m_InverseSetActive;
    public bool[] m_UseScale = { true, false, false, false };
    public bool m_KeepPositiveWorldScale = true;

    public int ObjectsToRandomizeCount => m_ObjectsToRandomize.Count;

    /// <summary>
    /// With a generator, one percentage draw decides whether the mode acts; without one the mode always acts,
    /// drawing from a fresh clock-seeded generator.
    /// </summary>
    public void Randomize(LehmerRandom generator)
    {
        if (generator != null)
        {
            if (generator.Range(0f, 100f) > m_RandomizationPercentage)
                return;
        }
        else
        {
            generator = new LehmerRandom();
        }

        switch (m_Randomization)
        {
            case Randomization.Rotate:
                foreach (var target in m_ObjectsToRandomize)
                    target.Transform.Rotate(m_Rotation, m_Space);
                break;
            case Randomization.Inverse:
                Inverse(generator);
                break;
            case Randomization.SetActive:
                SetActive(generator);
                break;
            case Randomization.NegativeScale:
                NegativeScale();
                break;
        }
    }

    private bool IsWorld => m_Space == Space.World;

    private void Inverse(LehmerRandom generator)
    {
        var usePositions = m_UsePositions[0];
        var useRotations = m_UseRotations[0];
        if (!usePositions && !useRotations)
            return;

        var shuffled = new List<Transform>(m_ObjectsToRandomize.Count);
        foreach (var target in m_ObjectsToRandomize)
            shuffled.Add(target.Transform);
        shuffled.Shuffle(generator);

        if (usePositions)
        {
            if (IsWorld)
                TakeShuffledValues(shuffled, m_UsePositions, t => t.Position, (t, v) => t.Position = v);
            else
                TakeShuffledValues(shuffled, m_UsePositions, t => t.LocalPosition, (t, v) => t.LocalPosition = v);
        }
        if (useRotations)
        {
            if (IsWorld)
                TakeShuffledValues(shuffled, m_UseRotations, t => t.EulerAngles, (t, v) => t.EulerAngles = v);
            else
                TakeShuffledValues(shuffled, m_UseRotations, t => t.LocalEulerAngles, (t, v) => t.LocalEulerAngles = v);
        }
    }

    /// <summary>Reads every shuffled value first, then object i takes the i-th one on the chosen axes.</summary>
    private void TakeShuffledValues(List<Transform> shuffled, bool[] axes, Func<Transform, Vector3> read, Action<Transform, Vector3> write)
    {
        var values = shuffled.ConvertAll(t => read(t));
        for (var i = 0; i < m_ObjectsToRandomize.Count; i++)
        {
            var t = m_ObjectsToRandomize[i].Transform;
            write(t, TakeAxes(read(t), values[i], axes));
        }
    }

    private static Vector3 TakeAxes(Vector3 own, Vector3 other, bool[] axes) =>
        new(axes[1] ? other.X : own.X, axes[2] ? other.Y : own.Y, axes[3] ? other.Z : own.Z);

    private void SetActive(LehmerRandom generator)
    {
        var objects = m_ObjectsToRandomize;
        switch (objects.Count)
        {
            case 0:
                return;
            case 1:
                objects[0].SetActive(!objects[0].ActiveSelf);
                return;
            case 2:
                if (objects[0].ActiveSelf == objects[1].ActiveSelf)
                {
                    objects[0].SetActive(false);
                    objects[1].SetActive(false);
                    objects[0].SetActive(true);
                }
                else
                {
                    objects[0].SetActive(!objects[0].ActiveSelf);
                    objects[1].SetActive(!objects[1].ActiveSelf);
                }
                return;
        }

        foreach (var target in objects)
            target.SetActive(m_InverseSetActive);
        var chosen = LevelBuilderUtils.RangeIndex(generator, objects.Count);
        objects[chosen].SetActive(!m_InverseSetActive);
    }

    private void NegativeScale()
    {
        foreach (var target in m_ObjectsToRandomize)
        {
            var t = target.Transform;
            var scale = t.LocalScale;
            t.LocalScale = new Vector3(m_UseScale[1] ? -scale.X : scale.X, m_UseScale[2] ? -scale.Y : scale.Y, m_UseScale[3] ? -scale.Z : scale.Z);
            if (m_KeepPositiveWorldScale)
                foreach (var descendant in target.GetComponentsInChildren<Transform>())
                    if (descendant != t)
                        MakePositiveWorldScale(descendant);
        }
        foreach (var box in GameObject.GetComponentsInChildren<BoxCollider>())
            MakePositiveWorldScale(box.Transform);
    }

    private static void MakePositiveWorldScale(Transform t)
    {
        var world = t.LossyScale;
        var local = t.LocalScale;
        t.LocalScale = new Vector3(world.X < 0 ? -local.X : local.X, world.Y < 0 ? -local.Y : local.Y, world.Z < 0 ? -local.Z : local.Z);
    }
}
