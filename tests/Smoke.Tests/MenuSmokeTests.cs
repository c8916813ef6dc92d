using tamsori.KLX;

namespace Smoke.Tests;

/// <summary>The menu of a later level in the real window, once its transition and entrance are over.</summary>
public class MenuSmokeTests
{
    [Fact]
    public void NoWhiteBandCrossesTheMenuBetweenTheProgressionBarAndTheGrid()
    {
        var record = new Data { Level = 5, Coins = 500, IntroScene = true, SelectUnit = true, TutoMergeSeen = true };
        using var shot = MainSceneShot.Take(record, 150);

        // From below the level's cells (about y 200) to the grid's first row (about y 345).
        for (var y = 200; y < 340; y++)
        {
            var white = 0;
            for (var x = 0; x < shot.Width; x += 4)
            {
                var c = shot.Pixel(x, y);
                if (c.R >= 245 && c.G >= 245 && c.B >= 245)
                    white++;
            }
            Assert.True(white < shot.Width / 4 / 2, $"row {y} is white across {white * 4} of {shot.Width} px");
        }
    }

    [Fact]
    public void ThePictureIsOpaqueUnderTheGridsTranslucentCells()
    {
        var record = new Data { Level = 5, Coins = 500, IntroScene = true, SelectUnit = true, TutoMergeSeen = true };
        using var shot = MainSceneShot.Take(record, 150);

        // The cells (white at a quarter) fill about x 80–460, y 350–620; blending left the picture's alpha below 1 there.
        for (var y = 360; y < 620; y += 20)
        {
            for (var x = 90; x < 460; x += 20)
                Assert.Equal(255, shot.Pixel(x, y).A);
        }
    }
}
