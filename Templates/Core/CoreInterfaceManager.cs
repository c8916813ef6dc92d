using Brelvik.Core.Singletons;

namespace Brelvik.Templates.Core;

/// <summary>The scene's interface manager: every canvas runs its show and hide routines on it.</summary>
public class CoreInterfaceManager : ProtectedSingletonComponent<CoreInterfaceManager>
{
    /// <summary>The scene's interface manager (the game's concrete one), or null.</summary>
    public static CoreInterfaceManager Instance => _Instance;
}
