namespace Brelvik.Core.Commons;

/// <summary>The engine phase in which a component does its work; it runs from exactly one of them.</summary>
public enum UpdateType
{
    /// <summary>Every frame.</summary>
    Normal = 0,

    /// <summary>After all per-frame work.</summary>
    Late = 1,

    /// <summary>At each physics step.</summary>
    Fixed = 2,

    /// <summary>Only when the owner's manual update is called.</summary>
    Manual = 3,
}
