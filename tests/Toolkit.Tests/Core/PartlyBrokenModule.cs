using System.Reflection;
using System.Reflection.Emit;

namespace Toolkit.Tests.Core;

/// <summary>Marks the types the registration tests force to register.</summary>
public interface IRegistrant
{
}

/// <summary>What the registrants' class initialisers recorded, in order.</summary>
public static class RegistrationLog
{
    public static readonly List<Type> Registered = new();

    public static void Register(Type type) => Registered.Add(type);
}

/// <summary>
/// A code module, loaded once into the running program, one of whose types derives from a type of a module that is
/// not there: it fails to load, while its sibling <c>Broken.Survivor</c> (an <see cref="IRegistrant"/> whose class
/// initialiser registers itself) loads.
/// </summary>
public static class PartlyBrokenModule
{
    public const string NAME = "Brelvik.Tests.PartlyBroken";

    private static readonly Lazy<Assembly> s_Assembly = new(Build);

    public static Assembly Assembly => s_Assembly.Value;

    private static Assembly Build()
    {
        var missing = new PersistedAssemblyBuilder(new AssemblyName("Brelvik.Tests.Missing"), typeof(object).Assembly);
        var missingBase = missing.DefineDynamicModule("Missing").DefineType("Missing.Base", TypeAttributes.Public | TypeAttributes.Class);
        missingBase.CreateType();

        var broken = new PersistedAssemblyBuilder(new AssemblyName(NAME), typeof(object).Assembly);
        var module = broken.DefineDynamicModule(NAME);

        var orphan = module.DefineType("Broken.Orphan", TypeAttributes.Public | TypeAttributes.Class, missingBase);
        orphan.AddInterfaceImplementation(typeof(IRegistrant));
        orphan.CreateType();

        var survivor = module.DefineType("Broken.Survivor", TypeAttributes.Public | TypeAttributes.Class);
        survivor.AddInterfaceImplementation(typeof(IRegistrant));
        var il = survivor.DefineTypeInitializer().GetILGenerator();
        il.Emit(OpCodes.Ldtoken, survivor);
        il.Emit(OpCodes.Call, typeof(Type).GetMethod(nameof(Type.GetTypeFromHandle))!);
        il.Emit(OpCodes.Call, typeof(RegistrationLog).GetMethod(nameof(RegistrationLog.Register))!);
        il.Emit(OpCodes.Ret);
        survivor.CreateType();

        using var image = new MemoryStream();
        broken.Save(image);
        return Assembly.Load(image.ToArray());
    }
}
