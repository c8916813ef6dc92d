namespace Engine;

/// <summary>What fixes a grid's shape: as many columns as fit, or a fixed column or row count.</summary>
public enum GridConstraint
{
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}
