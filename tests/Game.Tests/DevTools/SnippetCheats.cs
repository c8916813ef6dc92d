using Brelvik.Cheats;
using Brelvik.Core;

namespace Brelvik.Templates.Core.Snippets;

/// <summary>A cheat of the test module in an excluded namespace.</summary>
[CodeModule(Game.Tests.DevTools.TestCheats.MODULE)]
public static class SnippetCheats
{
    [Cheat("Test snippet")]
    public static void Snippet()
    {
    }
}
