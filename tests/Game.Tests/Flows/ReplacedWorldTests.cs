using Engine;
using Engine.Testing;
using tamsori.KLX;

namespace Game.Tests.Flows;

public class ReplacedWorldTests
{
    [Fact]
    public void AWorldReplacedInTheMenuLeavesNoListenerOrCacheAndTheNextGameHoldsAsManyAsTheFirst()
    {
        var record = new Data { Level = 1, IntroScene = true };
        WorldOwnedCount first;
        using (var session = InTheMenu(record))
            first = session.World.World.CountOwned();
        Assert.True(first.Handlers > 0, "the menu has listeners on class-wide events");

        using (var replaced = TestWorld.Create())
            Assert.Equal(new WorldOwnedCount(0, 0), replaced.World.CountOwned());

        using var again = InTheMenu(record);
        Assert.Equal(first, again.World.World.CountOwned());
    }

    private static GameSession InTheMenu(Data record)
    {
        var session = GameSession.Boot(record);
        session.AcceptConsent();
        session.AssertMenuAfterLoading();
        return session;
    }
}
