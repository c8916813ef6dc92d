using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Core;

public class AnimatorExtensionTests : IDisposable
{
    private class Footsteps : StateMachineBehaviour
    {
    }

    private class LoudFootsteps : Footsteps
    {
    }

    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    private Animator Animator()
    {
        var animator = m_World.Object("unit", typeof(Animator)).GetComponent<Animator>();
        animator.AddParameter("Speed", AnimatorParameterType.Float, 1.5f);
        animator.AddParameter("Ammo", AnimatorParameterType.Int, 6f);
        animator.AddParameter("Running", AnimatorParameterType.Bool, 1f);
        animator.AddParameter("Shot", AnimatorParameterType.Trigger);
        animator.AddParameter("Spawned", AnimatorParameterType.Trigger, 1f);
        return animator;
    }

    private static void Scramble(Animator animator)
    {
        animator.SetFloat("Speed", 9f);
        animator.SetInteger("Ammo", 0);
        animator.SetBool("Running", false);
        animator.SetTrigger("Shot");
        animator.ResetTrigger("Spawned");
    }

    [Fact]
    public void ResetRestoresEveryDefaultAndSetsOrClearsTriggers()
    {
        var animator = Animator();
        Scramble(animator);

        animator.Reset();

        Assert.Equal(1.5f, animator.GetFloat("Speed"));
        Assert.Equal(6, animator.GetInteger("Ammo"));
        Assert.True(animator.GetBool("Running"));
        Assert.False(animator.IsTriggerSet("Shot"));
        Assert.True(animator.IsTriggerSet("Spawned"));
    }

    [Fact]
    public void ResetOfOneTypeLeavesTheOthers()
    {
        var animator = Animator();
        Scramble(animator);

        animator.Reset(AnimatorParameterType.Trigger);

        Assert.Equal(9f, animator.GetFloat("Speed"));
        Assert.Equal(0, animator.GetInteger("Ammo"));
        Assert.False(animator.GetBool("Running"));
        Assert.False(animator.IsTriggerSet("Shot"));
        Assert.True(animator.IsTriggerSet("Spawned"));
    }

    [Fact]
    public void GetBehaviourWantsTheExactTypeAndFailsWithoutOne()
    {
        var animator = Animator();
        var loud = new LoudFootsteps();
        var plain = new Footsteps();
        animator.AddState("Idle").Behaviours.Add(loud);
        animator.AddState("Run").Behaviours.Add(plain);

        Assert.Same(plain, AnimationExtensions.GetBehaviour<Footsteps>(animator));
        Assert.Same(loud, AnimationExtensions.GetBehaviour<LoudFootsteps>(animator));

        animator.States[1].Behaviours.Clear();
        Assert.Throws<InvalidOperationException>(() => AnimationExtensions.GetBehaviour<Footsteps>(animator));
    }
}
