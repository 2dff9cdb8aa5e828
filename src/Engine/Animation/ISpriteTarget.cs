using Engine.Rendering;

namespace Engine.Animation;

/// <summary>Anything showing one sprite that a frame animation can change (a sprite renderer, an interface image).</summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}
