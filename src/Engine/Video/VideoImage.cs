using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Video;

/// <summary>
/// Shows a <see cref="VideoPlayer"/>'s film on a canvas: a title card drawn from the player's time (background,
/// the title fading and rising in during the first second, a subtitle, a thin progress bar). The picture
/// depends only on the time, so a paused player keeps it.
/// </summary>
public sealed class VideoImage : Graphic
{
    /// <summary>The player shown; the one on the same object when not set.</summary>
    public VideoPlayer? Player { get; set; }

    public Color BackgroundColor { get; set; } = new(0.99f, 0.95f, 0.82f);
    public Color TitleColor { get; set; } = new(0.95f, 0.45f, 0.2f);
    public string Subtitle { get; set; } = "";

    VideoPlayer? Source => Player.IsAlive() ? Player : GetComponent<VideoPlayer>();

    protected override void OnDraw(IGraphics graphics, in Matrix3x2 toScreen, Rect rect, Color color)
    {
        var player = Source;
        var t = player?.PlaybackTime ?? 0f;
        var length = player?.Length ?? 0f;
        graphics.FillRect(toScreen, rect, BackgroundColor * color);

        // A sun of soft rings behind the title, turning slowly with the film.
        var centre = rect.Center;
        var unit = MathF.Min(rect.Width, rect.Height);
        for (var i = 0; i < 3; i++)
        {
            var r = unit * (0.18f + 0.07f * i) * (1f + 0.03f * MathF.Sin(t * 2f + i));
            graphics.FillEllipse(toScreen, centre, new Vector2(r, r), new Color(1f, 0.82f, 0.35f, 0.25f) * color);
        }

        var appear = Mathf.SmoothStep(0f, 1f, t / 1f);
        var title = player?.Title is { Length: > 0 } name ? name : Name;
        var size = unit * 0.12f;
        var y = centre.Y - size / 2 - (1f - appear) * unit * 0.05f;
        graphics.DrawText(toScreen, title, new Vector2(centre.X, y), size, TitleColor.WithAlpha(TitleColor.A * appear) * color);
        if (Subtitle.Length > 0)
            graphics.DrawText(toScreen, Subtitle, new Vector2(centre.X, y - size * 0.9f), size * 0.4f,
                new Color(0.3f, 0.3f, 0.35f, Mathf.Clamp01(t - 0.5f)) * color);

        var progress = length <= 0f ? 1f : Mathf.Clamp01(t / length);
        var bar = new Rect(rect.X, rect.Y, rect.Width * progress, MathF.Max(2f, rect.Height * 0.006f));
        graphics.FillRect(toScreen, bar, new Color(0.95f, 0.45f, 0.2f, 0.8f) * color);

    }
}
