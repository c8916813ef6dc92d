using Brelvik.Core;

namespace Brelvik.MobileToolkit.Analytics;

/// <summary>
/// A remote variable declared in the analytics settings asset. Its current value lives on the loaded asset's record
/// for the run and is never saved.
/// </summary>
[CodeModule("Brelvik.MobileToolkit")]
public class RemoteVariable
{
    /// <summary>The variable's name, unique in the asset's list.</summary>
    public string Key = "";

    /// <summary>The value used until an update sets another.</summary>
    public string DefaultValue = "";

    public RemoteVariableType VariableType;

    /// <summary>The value getters read: the default after initialisation, then what an update set.</summary>
    public string CurrentValue { get; private set; }

    public void UpdateCurrentValue(string value) => CurrentValue = value;
}
