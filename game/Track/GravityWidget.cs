/*
 * Polls the raycasters each frame of a run and moves the transform down unless one of them reports
 * ground. Enabling the object restarts their remembered positions, so the first test does not span
 * a jump from its old place.
 */
using System.Numerics;
using Brelvik.Templates.Core;
using Engine;

namespace tamsori.KLX;

/// <summary>Lets its object fall at a constant speed during a run while none of its raycasters finds ground.</summary>
public class GravityWidget : Behaviour
{
    public GravityRaycaster[] m_GravityRaycasters = System.Array.Empty<GravityRaycaster>();
    public Rigidbody m_Rigidbody;

    protected override void OnCreate() => m_Rigidbody = GetComponent<Rigidbody>();

    protected override void OnEnable()
    {
        foreach (var raycaster in m_GravityRaycasters)
            if (raycaster != null)
                raycaster.ResetPreviousPosition();
    }

    protected override void OnUpdate()
    {
        var gameManager = GameManager.Instance;
        if (gameManager != null && gameManager.CurrentState == State.INGAME)
            ApplyGravity();
    }

    public void ApplyGravity()
    {
        // Height zero acts as the floor: at or below it there is neither a test nor a fall.
        if (Transform.Position.Y <= 0f)
            return;
        var grounded = false;
        // No early exit on a hit: ShouldUseGravity also stores the position for the next test, so
        // a skipped raycaster would later measure from a stale point.
        foreach (var raycaster in m_GravityRaycasters)
            if (!raycaster.ShouldUseGravity())
                grounded = true;
        if (grounded)
            return;
        var gravity = Library.Instance != null ? Library.Instance.Gravity : 9.81f;
        // There is no acceleration: at 9.81 and a 0.02 s frame the step is about 0.196 units.
        Transform.Position -= new Vector3(0f, gravity * Time.DeltaTime, 0f);
    }
}
