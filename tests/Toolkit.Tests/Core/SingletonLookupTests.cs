/*
 * Checks how singleton components are found, cached and replaced, and that a plain singleton is
 * created on first read. A read of Instance uses the cached component while it is alive and
 * otherwise searches the active ones, warning if there are several. IsCreated looks at the cache
 * alone unless told to search. The caches are static, so they outlive a test's world and must not
 * hand out its components.
 */
using Brelvik.Core.Singletons;
using Engine;
using Engine.Testing;

namespace Toolkit.Tests.Core;

public class SingletonLookupTests : IDisposable
{
    public class Manager : SingletonComponent<Manager>
    {
    }

    public class OtherManager : SingletonComponent<OtherManager>
    {
    }

    /// <summary>
    /// The singleton is closed over this abstract type, so derived managers share one cache typed
    /// as the base. Instance makes the protected accessor public.
    /// </summary>
    public abstract class BaseGameManager : ProtectedSingletonComponent<BaseGameManager>
    {
        public static BaseGameManager Instance => _Instance;
    }

    public class GameManager : BaseGameManager
    {
    }

    public class Controls : Singleton<Controls>
    {
        /// <summary>
        /// Counts constructor runs over the whole test process, so tests compare differences rather
        /// than totals.
        /// </summary>
        public static int Constructed;

        public Controls() => Constructed++;
    }

    /// <summary>
    /// Compared as a whole string, including the '+' that reflection puts between an outer and a
    /// nested type name.
    /// </summary>
    private const string DUPLICATE_WARNING = "[Singleton] Something went really wrong with Toolkit.Tests.Core.SingletonLookupTests+Manager"
        + " - there should never be more than 1 singleton! Reopening the scene might fix it.";

    private readonly TestWorld m_World = TestWorld.Create();
    private readonly TestLog m_Log = new();

    public void Dispose()
    {
        m_Log.Dispose();
        m_World.Dispose();
    }

    private Manager AddManager(string name) => m_World.Object(name, typeof(Manager)).GetComponent<Manager>();

    [Fact]
    public void WithoutAManagerEveryReadIsNoneSearchesAgainAndLogsNothing()
    {
        Assert.Null(Manager.Instance);
        Assert.Null(Manager.Instance);

        // Added after two empty reads, so a remembered "none" would make the next read fail.
        var added = AddManager("late");

        Assert.Same(added, Manager.Instance);
        Assert.Empty(m_Log.Entries);
    }

    [Fact]
    public void OneManagerIsFoundAndCached()
    {
        var manager = AddManager("one");

        Assert.Same(manager, Manager.Instance);
        // True without a search because the read above filled the cache.
        Assert.True(Manager.IsCreated());
        Assert.Empty(m_Log.Entries);
    }

    [Fact]
    public void InactiveManagersAreNotFound()
    {
        AddManager("off").GameObject.SetActive(false);

        Assert.Null(Manager.Instance);
    }

    [Fact]
    public void DuplicatesWarnOncePerSearchingReadAndTheFirstIsUsed()
    {
        var first = AddManager("a");
        var second = AddManager("b");
        AddManager("c");

        Assert.Same(first, Manager.Instance);
        // This read comes from the cache, so three managers still give a single warning.
        Assert.Same(first, Manager.Instance);
        Assert.Equal(new[] { DUPLICATE_WARNING }, m_Log.Messages(LogSeverity.Warning));

        // Losing the cached manager forces a new search, and the two that remain cause the second
        // warning.
        EngineObject.DestroyImmediate(first.GameObject);

        Assert.Same(second, Manager.Instance);
        Assert.Equal(2, m_Log.Messages(LogSeverity.Warning).Count());
    }

    [Fact]
    public void ADestroyedCachedManagerCountsAsNone()
    {
        var manager = AddManager("gone");
        // Fills the cache, so that the destroyed component is what the following reads meet. Its
        // C# reference is still not null, so a plain null check would hand it out.
        Assert.Same(manager, Manager.Instance);

        EngineObject.DestroyImmediate(manager.GameObject);

        Assert.False(Manager.IsCreated());
        Assert.Null(Manager.Instance);
        var replacement = AddManager("new");
        Assert.Same(replacement, Manager.Instance);
    }

    [Fact]
    public void IsCreatedTestsTheCacheAndSearchesOnlyWhenAsked()
    {
        var manager = AddManager("unread");
        AddManager("twin");

        Assert.False(Manager.IsCreated());
        // The search stores what it finds and does not warn about the twin. The read below is then
        // served from the cache, which is why the log stays empty.
        Assert.True(Manager.IsCreated(search: true));
        Assert.Same(manager, Manager.Instance);
        Assert.Empty(m_Log.Entries);
    }

    [Fact]
    public void ASearchWithoutAManagerClearsAStaleCache()
    {
        var manager = AddManager("stale");
        Assert.Same(manager, Manager.Instance);
        EngineObject.DestroyImmediate(manager.GameObject);

        // The search overwrites the stale entry with nothing, and the plain check after it must
        // agree.
        Assert.False(Manager.IsCreated(search: true));
        Assert.False(Manager.IsCreated());
    }

    [Fact]
    public void TheSetterStoresWithoutACheckOrSearch()
    {
        // An inactive manager is invisible to the search, so getting it back below proves that it
        // came from the setter.
        var elsewhere = m_World.Object("inactive", typeof(Manager)).GetComponent<Manager>();
        elsewhere.GameObject.SetActive(false);

        Manager.Instance = elsewhere;

        Assert.Same(elsewhere, Manager.Instance);
    }

    [Fact]
    public void EachClosedTypeHasItsOwnCache()
    {
        var manager = AddManager("m");
        var other = m_World.Object("o", typeof(OtherManager)).GetComponent<OtherManager>();

        Assert.Same(manager, Manager.Instance);
        // Reading Manager has filled its own cache alone; this type stays empty until its first
        // read.
        Assert.False(OtherManager.IsCreated());
        Assert.Same(other, OtherManager.Instance);
    }

    [Fact]
    public void AProtectedSingletonOverAnAbstractBaseFindsTheConcreteManager()
    {
        var game = m_World.Object("game", typeof(GameManager)).GetComponent<GameManager>();

        // The static property is inherited from the base, and the search for the abstract type
        // finds the derived component.
        Assert.Same(game, GameManager.Instance);
        Assert.True(BaseGameManager.IsCreated());
    }

    [Fact]
    public void AManagerCachedInAnEarlierWorldIsNotHandedOut()
    {
        AddManager("old");
        Assert.NotNull(Manager.Instance);

        // Opened while the first world still exists, so the cached manager has to be rejected for
        // belonging to another world, not for having been destroyed.
        using var next = TestWorld.Create();

        Assert.False(Manager.IsCreated());
        Assert.Null(Manager.Instance);
    }

    [Fact]
    public void APlainSingletonIsCreatedOnceOnFirstRead()
    {
        var before = Controls.Constructed;

        var first = Controls.Instance;

        Assert.Same(first, Controls.Instance);
        Assert.Equal(before + 1, Controls.Constructed);
    }
}
