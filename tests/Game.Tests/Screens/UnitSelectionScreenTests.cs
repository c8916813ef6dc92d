using Engine;
using tamsori.KLX;

namespace Game.Tests.Screens;

public class UnitSelectionScreenTests
{
    [Fact]
    public void AnOfferShorterThanTheCardsFillsOnlyTheFirstCards()
    {
        using var scene = ScreenScene.Create(level: 3,
            library: l => l.CharacterInfos.Add(CharacterType.Shooter, new ShooterUnitData { Name = "Shooter" }));
        var screen = scene.Screen<SelectUnitCanvas>();
        var template = Templates.Build(() => new GameObject("ShooterTemplate", typeof(ShootCharacter)));
        var offered = template.GetComponent<ShootCharacter>();
        offered.m_CharacterType = CharacterType.Shooter;

        screen.DisplayCharacters([offered]);

        Assert.Equal(3, screen.m_CharactersDisplay.Count);
        Assert.Same(offered, screen.m_CharactersDisplay[0].m_Character);
        Assert.Equal("Shooter", screen.m_CharactersDisplay[0].m_TextName.Text);
        Assert.Null(screen.m_CharactersDisplay[1].m_Character);
        Assert.Equal("", screen.m_CharactersDisplay[2].m_TextName.Text);
    }
}
