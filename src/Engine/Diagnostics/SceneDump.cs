/*
 * Walks the object tree depth first, emitting JSON as it goes through one shared Utf8JsonWriter.
 * ToJson runs Write against a memory stream; Write opens the document and passes each root to
 * WriteObject, which recurses into children and calls WriteSorting at most once per object.
 * Because the writer is shared down the recursion, each method must close what it opens before
 * returning.
 */
using System.Text;
using System.Text.Json;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Diagnostics;

/// <summary>
/// The live scene tree as JSON, for tools that check a running game from outside:
/// <c>{"scene": name, "frame": n, "roots": [object...]}</c> where an object is
/// <c>{"name", "active" (own flag), "activeInHierarchy", "tag", "layer", "position": [x, y, z] (world),
/// "components": [type names], "sorting"?: {"layer", "order"} (renderers and canvases), "text"? (text targets),
/// "children": [...]}</c>. Persistent objects follow the active scene's roots.
/// </summary>
public static class SceneDump
{
    public static string ToJson(World world)
    {
        using var stream = new MemoryStream();
        Write(world, stream);
        // Read only after Write returns: disposing its writer flushes the buffered JSON and leaves
        // this stream open.
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    public static void Write(World world, Stream stream)
    {
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        w.WriteStartObject();
        w.WriteString("scene", world.Scenes.ActiveScene.Name);
        w.WriteNumber("frame", world.Time.FrameCount);
        w.WriteStartArray("roots");
        foreach (var root in world.Scenes.ActiveScene.GetRootGameObjects()) WriteObject(w, root);
        foreach (var root in world.Scenes.PersistentScene.GetRootGameObjects()) WriteObject(w, root);
        w.WriteEndArray();
        w.WriteEndObject();
    }

    static void WriteObject(Utf8JsonWriter w, GameObject go)
    {
        // Tested before the object is opened, so a destroyed object leaves no empty entry, and its
        // children are skipped with it.
        if (go.IsDestroyed) return;
        w.WriteStartObject();
        w.WriteString("name", go.Name);
        w.WriteBoolean("active", go.ActiveSelf);
        w.WriteBoolean("activeInHierarchy", go.ActiveInHierarchy);
        w.WriteString("tag", go.Tag);
        w.WriteString("layer", go.Layer);
        var p = go.Transform.Position;
        w.WriteStartArray("position");
        // Four decimals keep the output short: 1.23456 is written as 1.2346.
        w.WriteNumberValue(Math.Round(p.X, 4)); w.WriteNumberValue(Math.Round(p.Y, 4)); w.WriteNumberValue(Math.Round(p.Z, 4));
        w.WriteEndArray();
        w.WriteStartArray("components");
        foreach (var c in go.Components) if (!c.IsDestroyed) w.WriteStringValue(c.GetType().Name);
        w.WriteEndArray();
        // The first matching component in list order wins; the breaks keep "sorting" from
        // appearing twice in one object.
        foreach (var c in go.Components)
        {
            if (c.IsDestroyed) continue;
            if (c is Renderer r) { WriteSorting(w, r.SortingLayerName, r.SortingOrder, null); break; }
            // Clamping keeps the lookup in range: with three names, index 5 reads name 2 and -1
            // reads name 0.
            if (c is ICanvasLayer cl) { WriteSorting(w, c.World.SortingLayers.Names[Math.Clamp(cl.SortingLayerIndex, 0, c.World.SortingLayers.Names.Count - 1)], cl.SortingOrder, cl.IsOverlay); break; }
            if (c is SortingGroup g) { WriteSorting(w, g.SortingLayerName, g.SortingOrder, null); break; }
        }
        // A separate pass, since the loop above may stop before reaching the text component.
        foreach (var c in go.Components)
            if (c is ITextTarget t && !c.IsDestroyed) { w.WriteString("text", t.Text); break; }
        w.WriteStartArray("children");
        foreach (var child in go.Transform.Children) WriteObject(w, child.GameObject);
        w.WriteEndArray();
        w.WriteEndObject();
    }

    static void WriteSorting(Utf8JsonWriter w, string layer, int order, bool? overlay)
    {
        w.WriteStartObject("sorting");
        w.WriteString("layer", layer);
        w.WriteNumber("order", order);
        // Null omits the property, while a canvas that is no overlay still writes false.
        if (overlay is { } o) w.WriteBoolean("overlay", o);
        w.WriteEndObject();
    }
}
