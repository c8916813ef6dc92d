using System.Reflection;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Core;

public class TypeRegistrationTests : IDisposable
{
    public interface IShape
    {
    }

    public interface IRoundShape : IShape
    {
    }

    public abstract class Shape : IShape
    {
    }

    public class Circle : Shape, IRoundShape
    {
    }

    public class Square : Shape
    {
    }

    public class LocalRegistrant : IRegistrant
    {
        static LocalRegistrant() => RegistrationLog.Register(typeof(LocalRegistrant));
    }

    public abstract class AbstractRegistrant : IRegistrant
    {
        static AbstractRegistrant() => RegistrationLog.Register(typeof(AbstractRegistrant));
    }

    public interface IFaultyRegistrant
    {
    }

    public class FaultyRegistrant : IFaultyRegistrant
    {
        static FaultyRegistrant() => throw new InvalidOperationException("registration failed");
    }

    private readonly TestWorld m_World = TestWorld.Create();
    private readonly TestLog m_Log = new();

    public void Dispose()
    {
        m_Log.Dispose();
        m_World.Dispose();
    }

    [Fact]
    public void InheritedTypesIncludeTheTypeItsSubclassesAndInterfaceImplementations()
    {
        Assert.Equal(new[] { typeof(Shape), typeof(Circle), typeof(Square) }.ToHashSet(), typeof(Shape).GetAllInheritedTypes().ToHashSet());
        Assert.Equal(new[] { typeof(IShape), typeof(IRoundShape), typeof(Shape), typeof(Circle), typeof(Square) }.ToHashSet(),
            typeof(IShape).GetAllInheritedTypes().ToHashSet());
        Assert.Equal(new[] { typeof(Circle) }, typeof(Circle).GetAllInheritedTypes());
    }

    [Fact]
    public void AModuleWithTypesThatFailToLoadStillGivesTheTypesThatLoaded()
    {
        var broken = PartlyBrokenModule.Assembly;
        Assert.Throws<ReflectionTypeLoadException>(() => broken.GetTypes());

        var found = typeof(IRegistrant).GetAllInheritedTypes();

        var survivor = broken.GetType("Broken.Survivor", throwOnError: true);
        Assert.Equal(new[] { typeof(IRegistrant), typeof(LocalRegistrant), typeof(AbstractRegistrant), survivor }, found);
        Assert.Contains(m_Log.Messages(LogSeverity.Warning), m => m.Contains(PartlyBrokenModule.NAME));
    }

    [Fact]
    public void RegistrationRunsEachInitialiserOnceHoweverOftenItIsCalled()
    {
        var survivor = PartlyBrokenModule.Assembly.GetType("Broken.Survivor", throwOnError: true);

        typeof(IRegistrant).CallStaticConstructorOfInheritedTypes();
        var registered = RegistrationLog.Registered.ToArray();
        typeof(IRegistrant).CallStaticConstructorOfInheritedTypes();
        typeof(LocalRegistrant).CallStaticConstructor();

        Assert.Equal(registered, RegistrationLog.Registered);
        Assert.Equal(new[] { typeof(LocalRegistrant), typeof(AbstractRegistrant), survivor }.ToHashSet(), registered.ToHashSet());
        Assert.Equal(registered.Length, registered.Distinct().Count());
    }

    [Fact]
    public void AnInitialiserErrorReachesTheCaller()
    {
        var error = Assert.Throws<TypeInitializationException>(() => typeof(IFaultyRegistrant).CallStaticConstructorOfInheritedTypes());
        Assert.Equal("registration failed", error.InnerException!.Message);
    }
}
