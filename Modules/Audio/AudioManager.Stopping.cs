using System.Collections;
using Engine;

namespace Brelvik.Audio;

public partial class AudioManager
{
    /// <summary>Called by <see cref="AudioTransformLinker"/>: the transform's sources die with it, so none is given back.</summary>
    public void OnDestroyTransform(Transform transform)
    {
        m_BeingPlayedTransformSourcesData.Remove(transform);
        foreach (var running in m_BeingPlayedSourcesData.Values)
            StopWhere(running, transform, 0f, giveBack: false);
    }

    private void StopEventInstances(string eventName, float timeToFadeOut)
    {
        if (!m_BeingPlayedSourcesData.TryGetValue(eventName, out var running))
            return;
        while (running.Count > 0)
            StopInstance(running.Dequeue(), timeToFadeOut, giveBack: true);
    }

    private void StopInstanceOnSource(string eventName, AudioSource source, float timeToFadeOut)
    {
        if (!m_BeingPlayedSourcesData.TryGetValue(eventName, out var running))
            return;
        for (var i = running.Count; i > 0; i--)
        {
            var entry = running.Dequeue();
            if (ReferenceEquals(entry.Source, source))
                StopInstance(entry, timeToFadeOut, giveBack: true);
            else
                running.Enqueue(entry);
        }
    }

    private void StopInstancesOnTransform(Transform target, float timeToFadeOut)
    {
        foreach (var running in m_BeingPlayedSourcesData.Values)
            StopWhere(running, target, timeToFadeOut, giveBack: true);
    }

    private void StopTypeInstances(SoundType soundType, float timeToFadeOut)
    {
        foreach (var (eventName, running) in m_BeingPlayedSourcesData)
        {
            if (running.Count > 0 && GetEventData(eventName).SoundType == soundType)
                StopEventInstances(eventName, timeToFadeOut);
        }
    }

    // One pass through the queue: the entries whose source sits on the transform stop, the others keep their order.
    private void StopWhere(Queue<SoundData> running, Transform transform, float timeToFadeOut, bool giveBack)
    {
        for (var i = running.Count; i > 0; i--)
        {
            var entry = running.Dequeue();
            if (entry.Source is not null && ReferenceEquals(entry.Source.Transform, transform))
                StopInstance(entry, timeToFadeOut, giveBack);
            else
                running.Enqueue(entry);
        }
    }

    private void StopInstance(SoundData entry, float timeToFadeOut, bool giveBack)
    {
        StopRoutine(entry.Routine);
        if (timeToFadeOut > 0f)
            StartRoutine(FadeOutRoutine(entry.Source, timeToFadeOut, giveBack));
        else
            StopSource(entry.Source, giveBack);
    }

    private IEnumerator FadeOutRoutine(AudioSource source, float timeToFadeOut, bool giveBack)
    {
        var startVolume = source.Volume;
        for (var c = timeToFadeOut; c > 0f; c -= Time.DeltaTime)
        {
            source.Volume = c * startVolume / timeToFadeOut;
            yield return null;
        }
        StopSource(source, giveBack);
    }

    private void StopSource(AudioSource source, bool giveBack)
    {
        if (source == null)
            return;
        source.Volume = 0f;
        source.Stop();
        if (giveBack)
            GiveBack(source);
    }
}
