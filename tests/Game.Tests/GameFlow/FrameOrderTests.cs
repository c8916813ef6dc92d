/*
 * Loads the main scene from a stored record, runs it for a second and compares the world's update
 * order with the expected list of manager types. IsGameManager picks the managers out of that
 * order by their base class, and OrderOf tells the input pump's components from the rest. The
 * record has to be stored before the scene loads, because its level decides which scene content
 * and state the test meets.
 */
using System.Reflection;
using Brelvik.Controls;
using Brelvik.Core.Singletons;
using Brelvik.Templates.Core;
using Content;
using Content.Game;
using Engine;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.GameFlow;

/// <summary>The per-frame order of the built main scene: the input pump, then the game's managers in their table's order, then the rest.</summary>
public class FrameOrderTests
{
    /// <summary>
    /// Compared as a sequence, so the order matters here. A further singleton component of the
    /// game's assembly that updates in these scenes has to be added at its place.
    /// </summary>
    private static readonly Type[] s_Managers = [typeof(Library), typeof(LevelManager), typeof(PlayerBehaviour), typeof(CrowdManager)];

    /// <summary>A scene, its saved level, the managers it holds, and a manager switched off and on before the frame (or none).</summary>
    public static TheoryData<string, int, Type[], Type> Scenes => new()
    {
        { "the menu of a plain level", 3, s_Managers, null },
        { "the menu of a bonus level, whose track ends in the multiplier platforms", 4, [.. s_Managers, typeof(EndMultiplierController)], null },
        { "the first run, started by itself", 0, s_Managers, null },
        { "the menu, once the runner was switched off and on (enabled last of all)", 3, s_Managers, typeof(PlayerBehaviour) },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void TheGameSManagersRunAfterTheInputPumpInTheirTableOrderAndBeforeTheRest(string scene, int savedLevel, Type[] managers, Type reenabled)
    {
        using var world = TestWorld.Create();
        GameContent.Register();
        Save.Store(new Data { Level = savedLevel, IntroScene = true, SelectUnit = true, TutoMergeSeen = true }, Save.KEYNAME);
        SceneManager.LoadScene(MainScene.BuildIndex);
        world.StepSeconds(1f);
        Assert.True(savedLevel > 0 || GameManager.Instance.CurrentState == State.INGAME, scene + ": the run has not started");
        if (reenabled != null)
        {
            // Switching the component off and on makes it the last one enabled; its place must
            // still come from the table, not from the time of enabling.
            var manager = world.UpdateOrder().First(b => b.GetType() == reenabled);
            manager.Enabled = false;
            manager.Enabled = true;
        }

        var order = world.UpdateOrder();

        Assert.IsType<ControlsManager>(order[0]);
        // Distinct keeps the first occurrence of a type, so several instances of one manager count
        // once, at the earliest position.
        Assert.Equal(managers, order.Select(b => b.GetType()).Where(IsGameManager).Distinct());
        var lastManager = order.FindLastIndex(b => IsGameManager(b.GetType()));
        // Up to the last manager only managers and components with the pump's order may run;
        // anything else is listed by name in the failure.
        var early = order.Take(lastManager).Where(b => !IsGameManager(b.GetType()) && OrderOf(b.GetType()) != ControlManager.PUMP_ORDER);
        Assert.True(!early.Any(), scene + ": before the last manager run " + string.Join(", ", early.Select(b => b.GetType().Name)));
    }

    private static bool IsGameManager(Type type)
    {
        if (type.Assembly != typeof(GameManager).Assembly)
            return false;
        // The singleton base may sit several levels up and is closed over a concrete type, so each
        // ancestor is compared by its open generic definition.
        for (var t = type; t != null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() is var definition &&
                (definition == typeof(SingletonComponent<>) || definition == typeof(ProtectedSingletonComponent<>)))
                return true;
        }
        return false;
    }

    /// <summary>
    /// A type without the attribute counts as order 0.
    /// </summary>
    private static int OrderOf(Type type) => type.GetCustomAttribute<UpdateOrderAttribute>()?.Order ?? 0;
}
