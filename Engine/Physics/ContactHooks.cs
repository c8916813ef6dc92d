namespace Engine;

/// <summary>The contact hooks a behaviour type overrides.</summary>
[Flags]
internal enum ContactHooks
{
    None = 0,
    TriggerEnter = 1 << 0,
    TriggerStay = 1 << 1,
    TriggerExit = 1 << 2,
    CollisionEnter = 1 << 3,
    CollisionStay = 1 << 4,
    CollisionExit = 1 << 5,
    TriggerEnter2D = 1 << 6,
    TriggerStay2D = 1 << 7,
    TriggerExit2D = 1 << 8,
    CollisionEnter2D = 1 << 9,
    CollisionStay2D = 1 << 10,
    CollisionExit2D = 1 << 11,
    Unknown = 1 << 30,
}
