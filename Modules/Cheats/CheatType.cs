namespace Brelvik.Cheats;

/// <summary>The kind of control that drives a cheat entry in the cheat menu.</summary>
public enum CheatType
{
    Button = 0,
    DoOnce = 1,
    Toggle = 2,
    Dropdown = 3,
    Slider = 4,
    Selection = 5,
}
