namespace Brelvik.Audio;

/// <summary>Marks the enumeration whose value names are the sound-event names of the events asset.</summary>
[AttributeUsage(AttributeTargets.Enum, Inherited = false)]
public sealed class AudioEnumAttribute : Attribute
{
}
