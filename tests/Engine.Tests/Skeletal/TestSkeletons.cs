/*
 * Holds the skeleton the other tests share, as JSON and as parsed data, and a recorder for what an
 * AnimationState announces. StateRecorder subscribes when it is created, and its Run method then
 * advances the state while numbering the frames, so each recorded line tells when something
 * happened as well as what.
 */
using Engine.Diagnostics;
using Engine.Skeletal;

namespace Engine.Tests.Skeletal;

/// <summary>A small skeleton with round durations, and a recorder of an animation state's notifications.</summary>
static class TestSkeletons
{
    /// <summary>
    /// Tests work out their expected values from these numbers, so an edit here means tracing them
    /// again. Some entries are there for one rule: "hat" has no attachment, "beat" lists its events
    /// out of time order, "blue" replaces just the body, and animations without "loop" rely on the
    /// default.
    /// </summary>
    public const string Json = """
    {
      "bones": [ { "name": "root" }, { "name": "body", "parent": "root", "y": 1 }, { "name": "head", "parent": "body", "y": 1 } ],
      "slots": [
        { "name": "body_shadow", "bone": "root", "attachment": "shadow" },
        { "name": "body", "bone": "body", "attachment": "body" },
        { "name": "face", "bone": "head", "attachment": "face" },
        { "name": "hat", "bone": "head" }
      ],
      "skins": {
        "default": {
          "shadow": { "shapes": [ { "type": "ellipse", "rx": 0.5, "ry": 0.1 } ] },
          "body": { "shapes": [ { "type": "rect", "w": 1, "h": 2, "color": "#FF0000" } ] },
          "face": { "shapes": [ { "type": "ellipse", "rx": 0.25, "ry": 0.25 } ] },
          "face_sad": { "shapes": [ { "type": "ellipse", "rx": 0.2, "ry": 0.2 } ] },
          "cap": { "shapes": [ { "type": "rect", "y": 0.3, "w": 0.6, "h": 0.2 } ] }
        },
        "blue": { "body": { "shapes": [ { "type": "rect", "w": 1, "h": 2, "color": "#0000FF" } ] } }
      },
      "animations": {
        "idle": { "duration": 1.0 },
        "joy": { "duration": 0.5, "loop": false, "events": [ { "time": 0.4, "name": "land" } ] },
        "touch": { "duration": 0.3, "loop": false },
        "talk": { "duration": 0.6 },
        "walk": { "duration": 0.8, "events": [ { "time": 0, "name": "step" }, { "time": 0.4, "name": "step" } ] },
        "beat": { "duration": 0.5, "events": [ { "time": 0.5, "name": "end" }, { "time": 0, "name": "zero" }, { "time": 0.25, "name": "mid" } ] },
        "hop": { "duration": 1.0, "bones": { "body": { "y": [[0, 0], [0.5, 1], [1, 0]], "linear": true, "scaleX": [[0, 2], [1, 2]] } } },
        "frown": { "duration": 1.0, "slots": { "face": { "attachment": [[0, "face_sad"]] } } }
      }
    }
    """;

    /// <summary>
    /// Parses anew on each call, so two calls give separate objects. A null result means the reader
    /// rejected the fixture, and the exception stops the test there rather than at a later null
    /// access.
    /// </summary>
    public static SkeletonData Data(Log? log = null) =>
        SkeletonJson.Read("Tester", Json, log ?? new Log { WriteToConsole = false }) ?? throw new InvalidOperationException("fixture");
}

/// <summary>Records skeleton-wide notifications as "frame kind name" lines.</summary>
sealed class StateRecorder
{
    public readonly List<string> Lines = new();
    /// <summary>
    /// Stays 0 until the first Run, so lines recorded before it carry frame 0.
    /// </summary>
    public int Frame;

    /// <summary>
    /// The handlers read Frame when a notification arrives, not when they are attached. Only the
    /// state given here is recorded, whatever state is later passed to Run.
    /// </summary>
    public StateRecorder(AnimationState state)
    {
        state.Start += e => Lines.Add($"{Frame} start {e.AnimationName}");
        state.Complete += e => Lines.Add($"{Frame} complete {e.AnimationName}");
        state.End += e => Lines.Add($"{Frame} end {e.AnimationName}");
        state.Event += (e, ev) => Lines.Add($"{Frame} event {e.AnimationName}:{ev.Name}");
    }

    /// <summary>Runs frames of <paramref name="step"/> seconds, counting them from 1.</summary>
    public void Run(AnimationState state, int frames, float step = 0.1f)
    {
        for (var i = 0; i < frames; i++)
        {
            // Raised before Update, so what the first update announces is marked 1. A later Run
            // carries on from the count reached.
            Frame++;
            state.Update(step);
        }
    }
}
