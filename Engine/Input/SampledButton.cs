using System.Numerics;

namespace Engine;

/// <summary>
/// A button the platform may read several times between two frames (after each of its event polls). Each frame
/// shows the next change in the order they were read, one change per frame, so no press is lost: a press and a
/// release both read between two frames show as held in the next frame and as released in the one after, one tap.
/// A frame that stalls keeps the last <see cref="MaxPending"/> changes.
/// </summary>
public sealed class SampledButton
{
    public const int MaxPending = 8;

    private readonly Queue<(bool Down, Vector2 Position)> m_Changes = new(MaxPending);
    private bool m_LastRead;

    /// <summary>What the last frame showed.</summary>
    public bool Held { get; private set; }

    /// <summary>One reading of the button and of the pointer at that moment.</summary>
    public void Sample(bool down, Vector2 position)
    {
        if (down == m_LastRead)
            return;
        m_LastRead = down;
        if (m_Changes.Count == MaxPending)
        {
            // Changes alternate, so dropping the oldest pair keeps the rest consistent with what was shown.
            m_Changes.Dequeue();
            m_Changes.Dequeue();
        }
        m_Changes.Enqueue((down, position));
    }

    /// <summary>
    /// One reading from a platform that also queues presses (a key queue keeps a press whose release came in the same
    /// event poll): each press queued since the last reading shows as one, even when the key is already up again.
    /// </summary>
    public void Sample(bool down, int pressesSinceLastRead, Vector2 position)
    {
        for (var i = 0; i < pressesSinceLastRead; i++)
        {
            Sample(false, position);
            Sample(true, position);
        }
        Sample(down, position);
    }

    /// <summary>
    /// The state the coming frame shows, and where: where the pointer was when a queued change was read, else
    /// <paramref name="pointer"/>.
    /// </summary>
    public bool NextFrame(Vector2 pointer, out Vector2 position)
    {
        position = pointer;
        if (m_Changes.Count > 0)
        {
            var change = m_Changes.Dequeue();
            Held = change.Down;
            if (m_Changes.Count > 0)
                position = change.Position;
        }
        return Held;
    }
}
