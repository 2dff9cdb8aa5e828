using StbImageWriteSharp;

namespace Game.Tests.app.services;

/// <summary>Small pictures for download tests: a one-colour JPEG written by an encoder.</summary>
public static class JpegFixture
{
    public static byte[] Solid(int width, int height, byte r, byte g, byte b)
    {
        var rgb = new byte[width * height * 3];
        for (var i = 0; i < rgb.Length; i += 3) (rgb[i], rgb[i + 1], rgb[i + 2]) = (r, g, b);
        using var ms = new MemoryStream();
        new ImageWriter().WriteJpg(rgb, width, height, ColorComponents.RedGreenBlue, ms, 90);
        return ms.ToArray();
    }
}
