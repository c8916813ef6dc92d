using Brelvik.Templates.Core;

namespace Toolkit.Tests.MetaScreens;

public class MetaGameManager : BaseGameManager
{
    public void Change(State state) => ChangeState(state);
}
