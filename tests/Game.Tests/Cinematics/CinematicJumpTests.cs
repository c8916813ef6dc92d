/*
 * Checks the two things the cinematic helper does for its animation: playing a jump sound that
 * depends on how many jumps came before, and turning a raised flag into a single animator trigger.
 */
using Content.Game.Audio;
using Engine;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.Cinematics;

public class CinematicJumpTests
{
    [Fact]
    public void JumpsSoundFromTheFourthOnGrowingLouderUpToACap()
    {
        using var world = TestWorld.Create();
        Content.Audio.GameAudio.Register();
        AudioEventsAsset.Register();
        var owner = world.Object("AudioManager");
        // The sounds and events are registered first and the manager wakes last, so it finds them
        // complete when the first jump asks for a sound.
        owner.SetActive(false);
        AudioManagerContent.AddTo(owner);
        owner.SetActive(true);
        var helper = world.Object("King").AddComponent<CinematicAnimationHelper>();
        var volumes = new List<float>();

        for (var jump = 0; jump < 8; jump++)
        {
            helper.Jump();
            world.Step();
            // Takes the loudest source playing the jump sound and then stops them all, so a sound
            // still ringing is not counted for the next jump. A silent jump is noted as 0.
            var sources = owner.GetComponents<AudioSource>().Where(s => s.IsPlaying && s.Clip?.Name == "sfx_Jump").ToList();
            volumes.Add(sources.Count == 0 ? 0f : sources.Max(s => s.Volume));
            foreach (var source in sources)
                source.Stop();
        }

        // Jump n sounds at 0.1 * (n - 3) from the fourth on and stays at 0.4 from the seventh.
        // Rounding removes float error.
        Assert.Equal([0f, 0f, 0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.4f], volumes.Select(v => MathF.Round(v, 3)));
    }

    [Fact]
    public void ARaisedSurpriseFiresTheAnimatorTriggerOnce()
    {
        using var world = TestWorld.Create();
        var animator = world.Object("Boss").AddComponent<Animator>();
        animator.AddParameter("surprise", AnimatorParameterType.Trigger);
        var fired = 0;
        animator.Triggered += _ => fired++;
        var helper = world.Object("King").AddComponent<CinematicAnimationHelper>();
        helper.m_Animator = animator;

        helper.m_KingSurprise = true;
        // Three frames, not one: a flag that was not lowered after the first would fire the
        // trigger three times.
        world.Step(3);

        Assert.Equal(1, fired);
        Assert.False(helper.m_KingSurprise);
    }
}
