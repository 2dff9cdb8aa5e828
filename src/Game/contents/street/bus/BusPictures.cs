using Engine.Rendering;
using Game.Framework;
using static Game.Framework.ContentPictures;

namespace Game.Contents.Street.Bus;

/// <summary>
/// The bus topic's pictures: the emergency light strip over the windows, dark (its lamps a dim amber, so that a
/// child still sees they are lamps) and lit (bright amber with a glow).
/// </summary>
public static class BusPictures
{
    static readonly Color Housing = new(0.3f, 0.3f, 0.34f);
    static readonly Color Amber = new(1f, 0.6f, 0.12f);
    static readonly PictureDrawing s_lightOff = Drawing(500, 60, r => LightStrip(r, false));
    static readonly PictureDrawing s_lightOn = Drawing(500, 60, r => LightStrip(r, true));

    /// <summary>The sprite of the emergency light strip, lit or dark (no word: the strip is thin; the scene
    /// labels it).</summary>
    public static Sprite EmergencyLight(World w, bool on, Vector2 size) =>
        ContentPictures.Sprite(w, on ? "bus_emergency_light_on" : "bus_emergency_light_off", on ? s_lightOn : s_lightOff, size);

    static void LightStrip(Rasterizer r, bool on)
    {
        // A long dark housing with a row of round lamps behind a clear cover.
        r.FillRoundedRect(new Rect(-246, -24, 492, 48), 20, Housing);
        var keep = r.OutlineWidth;
        for (var i = 0; i < 7; i++)
        {
            var c = new Vector2(-204 + i * 68, 0);
            if (on)
            {
                r.OutlineWidth = 0;
                r.FillCircle(c, 28, new Color(1f, 0.85f, 0.4f, 0.55f));
                r.OutlineWidth = keep;
            }
            r.FillCircle(c, 17, on ? Tint(Amber, 0.35f) : Shade(Amber, 0.55f));
            r.OutlineWidth = 0;
            r.FillCircle(c + new Vector2(-5, 5), 5, on ? White : Shade(Amber, 0.35f));
            r.OutlineWidth = keep;
        }
    }
}
