using Brelvik.Cheats;
using Brelvik.Core;

namespace Brelvik.Templates.Core;

/// <summary>A cheat of the test module in the namespace an exclusion only starts with.</summary>
[CodeModule(Game.Tests.DevTools.TestCheats.MODULE)]
public static class CoreTemplateCheats
{
    [Cheat("Test core template")]
    public static void CoreTemplate()
    {
    }
}
