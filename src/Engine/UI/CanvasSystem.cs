using Engine.Core;
using Engine.Rendering;
using Engine.Runtime;

namespace Engine.UI;

/// <summary>
/// The enabled canvases of a world, in the order they were enabled, and their layout upkeep: root canvases are
/// laid out again at the start of the frame (before interface events) and after LateUpdate (before drawing),
/// so a resized window or a changed scaler takes effect in the same frame.
/// </summary>
public sealed class CanvasSystem : IWorldSystem
{
    readonly List<Canvas> _canvases = new();
    readonly List<ICanvasLayer> _layers = new();

    public CanvasSystem(World world) => World = world;

    public static CanvasSystem Of(World world) => world.GetOrAddSystem(w => new CanvasSystem(w));

    public World World { get; }

    /// <summary>Before the event system (-900), after input (-1000).</summary>
    public int Order => -950;

    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>
    /// The canvases the render pipeline draws now (roots and those sorting on their own), in enabling order.
    /// The list is reused: read it before the next call.
    /// </summary>
    public IReadOnlyList<ICanvasLayer> DrawableLayers
    {
        get
        {
            _layers.Clear();
            for (var i = 0; i < _canvases.Count; i++) if (_canvases[i].IsDrawable) _layers.Add(_canvases[i]);
            return _layers;
        }
    }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas)
    {
        _canvases.Remove(canvas);
    }

    public void OnPhase(FramePhase phase)
    {
        if (phase is not (FramePhase.BeginFrame or FramePhase.LateUpdate)) return;
        for (var i = 0; i < _canvases.Count; i++) _canvases[i].Refresh();
    }
}
