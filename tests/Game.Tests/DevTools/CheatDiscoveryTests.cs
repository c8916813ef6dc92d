using System.Reflection;
using System.Reflection.Emit;
using Brelvik.Cheats;
using Engine.Testing;

namespace Game.Tests.DevTools;

/// <summary>Tagged static operations are found by module, type and declaration order, with the exclusions.</summary>
public class CheatDiscoveryTests : IDisposable
{
    private readonly TestWorld m_World = TestWorld.Create();

    public void Dispose() => m_World.Dispose();

    private static List<string> Names(IEnumerable<MethodCall> calls) => calls.Select(CheatMenuCanvas.GetMethodName).ToList();

    [Fact]
    public void AModuleListsItsStaticCheatsPublicOrNotInDeclarationOrderWithoutExcludedNamespaces()
    {
        var found = Methods.GetMethodsWithAssembly(TestCheats.MODULE, new List<string> { "Brelvik.Templates.Core.Snippets" });
        var names = found.Select(m => m.Name).ToList();

        Assert.Equal(new[]
        {
            "Press", "Once", "Unnamed", "Flip", "Coins", "Level", "Decimal", "LiveSlider", "ButtonSlider", "Palette", "FirstTwin",
            "SecondTwin", "Throws",
        }, found.Where(m => m.DeclaringType == typeof(TestCheats)).Select(m => m.Name));
        Assert.Contains("CoreTemplate", names);
        Assert.DoesNotContain("Snippet", names);
        Assert.DoesNotContain("OnInstance", names);
    }

    [Fact]
    public void TheGameModuleComesFirstAndTheToolkitCheatsAreFoundInTheirModules()
    {
        var calls = Methods.GetMethods(false);
        var names = Names(calls);

        Assert.Contains("Active Following Hand", names);
        Assert.Contains("Cheats : Show hidden elements", names);
        Assert.Contains("Enable ambience sounds", names);
        var modules = calls.Select(c => Brelvik.Core.CodeModuleAttribute.NameOf(c.Method.DeclaringType)).Distinct().ToList();
        Assert.All(modules, m => Assert.True(m == "Game" || m.StartsWith("Brelvik", StringComparison.Ordinal), m));
        Assert.DoesNotContain("ChangeColorPalette", calls.Select(c => c.Method.Name));
    }

    [Fact]
    public void OnlyOperationsWithoutParametersAreKeptWhenAsked()
    {
        var names = Names(Methods.GetMethods(true));

        Assert.Contains("Test button", names);
        Assert.Contains("Unnamed", names);
        Assert.DoesNotContain("Test toggle", names);
        Assert.DoesNotContain("Active Following Hand", names);
        Assert.DoesNotContain("Cheats : Show hidden elements", names);
        Assert.DoesNotContain("Enable ambience sounds", names);
    }

    [Fact]
    public void ACallHoldsZeroValuesForValueParametersAndNothingForTheOthers()
    {
        var calls = Methods.GetMethods(false);

        Assert.Equal(new object[] { false }, calls.Single(c => c.Method.Name == nameof(TestCheats.Flip)).ParameterValues);
        Assert.Equal(new object[] { 0f }, calls.Single(c => c.Method.Name == nameof(TestCheats.Decimal)).ParameterValues);
        Assert.Equal(new object[] { null }, calls.Single(c => c.Method.Name == nameof(TestCheats.Palette)).ParameterValues);
        Assert.Empty(calls.Single(c => c.Method.Name == nameof(TestCheats.Press)).ParameterValues);
    }

    [Fact]
    public void AModuleThatIsNotLoadedGivesNothing()
    {
        Assert.Empty(Methods.GetMethodsWithAssembly("Brelvik.NotLoaded", new List<string>()));
    }

    [Fact]
    public void AModuleLoadedAfterTheFirstDiscoveryIsNotSearched()
    {
        Methods.GetMethods(false);
        var late = DefineLateModule("Brelvik.LateCheats");

        Assert.DoesNotContain(Methods.GetMethods(false), c => c.Method.DeclaringType?.Assembly == late);
        Assert.Single(Methods.GetMethodsWithAssembly("Brelvik.LateCheats", new List<string>()));
    }

    /// <summary>A new code module holding one static method tagged as a button cheat.</summary>
    private static Assembly DefineLateModule(string name)
    {
        var assembly = AssemblyBuilder.DefineDynamicAssembly(new AssemblyName(name), AssemblyBuilderAccess.Run);
        var type = assembly.DefineDynamicModule(name).DefineType("LateCheats", TypeAttributes.Public | TypeAttributes.Abstract | TypeAttributes.Sealed);
        var method = type.DefineMethod("Late", MethodAttributes.Public | MethodAttributes.Static, typeof(void), Type.EmptyTypes);
        method.GetILGenerator().Emit(OpCodes.Ret);
        method.SetCustomAttribute(new CustomAttributeBuilder(typeof(CheatAttribute).GetConstructor(new[] { typeof(string) }), new object[] { "Late" }));
        type.CreateType();
        return assembly;
    }
}
