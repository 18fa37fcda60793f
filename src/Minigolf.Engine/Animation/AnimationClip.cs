using System.Numerics;
using Minigolf.Engine.Rendering;
using Minigolf.Engine.Scenes;

namespace Minigolf.Engine.Animation;

/// <summary>
/// A timed animation: tracks that move, scale, fade, swap pictures or switch objects on and
/// off, and events that call methods. Built in code, shared by every state that plays it.
/// Paths name a descendant of the animator's object ("Panel/Title"); "" is the object itself.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = new();
    private readonly List<AnimationEvent> events = new();

    /// <param name="name">for messages</param>
    /// <param name="length">seconds of one play, above 0</param>
    /// <param name="loop">whether the clip starts again at its end</param>
    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!(length > 0f)) throw new ArgumentOutOfRangeException(nameof(length), $"clip '{name}' needs a length above 0 seconds");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Anchored position of a UI element, or local x and y of a world object, blended between keys.</summary>
    public AnimationClip Position(string path, params (float Time, Vector2 Value)[] keys) => Add(new PositionTrack(path, keys));

    /// <summary>Local scale x and y, blended between keys.</summary>
    public AnimationClip Scale(string path, params (float Time, Vector2 Value)[] keys) => Add(new ScaleTrack(path, keys));

    /// <summary>Opacity of the sprite, image and label colours of the object (and with wholeSubtree, of all below it).</summary>
    public AnimationClip Alpha(string path, bool wholeSubtree, params (float Time, float Value)[] keys) => Add(new AlphaTrack(path, wholeSubtree, keys));

    /// <summary>The picture of the object's sprite renderer or UI image, swapped at the key times.</summary>
    public AnimationClip Sprites(string path, params (float Time, Sprite Value)[] keys) => Add(new SpriteTrack(path, keys));

    /// <summary>The object's own active flag, switched at the key times.</summary>
    public AnimationClip Active(string path, params (float Time, bool Value)[] keys) => Add(new ActiveTrack(path, keys));

    /// <summary>Calls a method without arguments on the components of the animator's object when play passes the time.</summary>
    public AnimationClip Event(float time, string functionName)
    {
        if (time < 0f || time > Length) throw new ArgumentOutOfRangeException(nameof(time), $"clip '{Name}': event '{functionName}' at {time} s lies outside its {Length} s");
        var i = events.Count;
        while (i > 0 && events[i - 1].Time > time) i--;
        events.Insert(i, new AnimationEvent(time, functionName));
        return this;
    }

    /// <summary>Every track shows the same at any time: once applied, playing on changes nothing.</summary>
    internal bool Still { get; private set; } = true;

    /// <summary>The time within one play that a state time (seconds since the state began) shows.</summary>
    internal float ClipTime(float stateTime) => Loop ? stateTime % Length : Math.Min(stateTime, Length);

    /// <summary>Fills one object a track, in track order, under the animator's object: null where a path leads nowhere.</summary>
    internal void ResolveTargets(GameObject root, GameObject?[] targets)
    {
        for (var i = 0; i < tracks.Count; i++) targets[i] = tracks[i].Resolve(root);
    }

    /// <summary>Applies every track at a time within one play to the objects <see cref="ResolveTargets"/> found.</summary>
    internal void Sample(GameObject?[] targets, float clipTime)
    {
        for (var i = 0; i < tracks.Count; i++)
            if (targets[i] is { } target) tracks[i].Apply(target, clipTime);
    }

    private AnimationClip Add(AnimationTrack track)
    {
        tracks.Add(track);
        Still &= track.Constant;
        return this;
    }
}
