using System.Numerics;
using Engine;

namespace Brelvik.Rendering.Demo;

/// <summary>Turns its object about y at 20° a second, so every pose under it changes each frame.</summary>
public sealed class DemoTurner : Behaviour
{
    protected override void OnUpdate() => Transform.Rotation = Quaternion.Euler(0f, Time.TimeSinceStart * 20f, 0f);
}
