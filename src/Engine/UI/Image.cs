using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

public enum ImageType { Simple, Filled }

public enum FillMethod { Horizontal, Vertical }

/// <summary>
/// An interface picture: its sprite stretched over the rectangle, or a plain rectangle of its colour without a
/// sprite. A filled image shows the part <see cref="FillAmount"/> of it, from the left (origin 0) or the right
/// (origin 1) for <see cref="FillMethod.Horizontal"/>, from the bottom (0) or top (1) for vertical.
/// </summary>
public sealed class Image : Graphic, Engine.Animation.ISpriteTarget
{
    float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0: left or bottom, 1: right or top.</summary>
    public int FillOrigin { get; set; }

    /// <summary>0..1 (clamped); only read by filled images.</summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = Mathf.Clamp01(value); }

    /// <summary>The sprite's size in canvas pixels (100 pixels per unit is one pixel each).</summary>
    public Vector2 NativeSize => Sprite == null ? Vector2.Zero : Sprite.Rect.Size * (100f / Sprite.PixelsPerUnit);

    /// <summary>Resizes the rectangle to the sprite's own size (nothing without a sprite or rect transform).</summary>
    public void SetNativeSize()
    {
        if (Sprite == null || RectTransform is not { } rt) return;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = NativeSize;
    }

    protected override Vector2 PreferredSize => Sprite == null ? new Vector2(100f, 100f) : NativeSize;

    protected override void OnDraw(IGraphics graphics, in Matrix3x2 toScreen, Rect rect, Color color)
    {
        var source = Sprite?.Rect ?? default;
        if (Type == ImageType.Filled)
        {
            var amount = _fillAmount;
            if (amount <= 0f) return;
            if (FillMethod == FillMethod.Horizontal)
            {
                var w = rect.Width * amount;
                var sw = source.Width * amount;
                rect = FillOrigin == 1 ? new Rect(rect.XMax - w, rect.Y, w, rect.Height) : new Rect(rect.X, rect.Y, w, rect.Height);
                source = FillOrigin == 1 ? new Rect(source.XMax - sw, source.Y, sw, source.Height) : new Rect(source.X, source.Y, sw, source.Height);
            }
            else
            {
                var h = rect.Height * amount;
                var sh = source.Height * amount;
                rect = FillOrigin == 1 ? new Rect(rect.X, rect.YMax - h, rect.Width, h) : new Rect(rect.X, rect.Y, rect.Width, h);
                source = FillOrigin == 1 ? new Rect(source.X, source.YMax - sh, source.Width, sh) : new Rect(source.X, source.Y, source.Width, sh);
            }
        }
        if (Sprite == null) graphics.FillRect(toScreen, rect, color);
        else UIDraw.Sprite(graphics, toScreen, Sprite, source, rect, color, World.Sprites());
    }
}
