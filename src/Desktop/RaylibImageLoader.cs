using Engine.Mathematics;
using Raylib_cs;
using ETexture = Engine.Rendering.Texture2D;

namespace Desktop;

/// <summary>Decodes picture files the engine's own PNG reader refuses (interlaced PNGs, other formats).</summary>
internal static unsafe class RaylibImageLoader
{
    public static ETexture? Load(string path)
    {
        var image = Raylib.LoadImage(path);
        if (!Raylib.IsImageValid(image)) return null;
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var tex = new ETexture(image.Width, image.Height, Path.GetFileNameWithoutExtension(path));
            var src = new ReadOnlySpan<Color32>(image.Data, image.Width * image.Height);
            // The file's first row is its top; a texture's row 0 is its bottom.
            for (var y = 0; y < image.Height; y++)
                src.Slice(y * image.Width, image.Width).CopyTo(tex.Pixels.Slice((image.Height - 1 - y) * image.Width, image.Width));
            tex.MarkDirty(0, 0, tex.Width, tex.Height);
            tex.Apply();
            return tex;
        }
        finally { Raylib.UnloadImage(image); }
    }
}
