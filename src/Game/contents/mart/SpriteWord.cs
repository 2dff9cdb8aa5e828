using Engine.Rendering;
using Game.Framework;

namespace Game.Contents.Mart;

/// <summary>
/// Writes under a picture the word named like its sprite, in the game's language, whenever the sprite changes,
/// so a floor or a destination reads the same in both languages while only placeholders exist. A drawn
/// picture that carries its word as a caption already is left to speak for itself.
/// </summary>
public sealed class SpriteWord : Behaviour
{
    public SpriteRenderer? source;
    public TextRenderer? text;

    Sprite? _shown;

    protected override void LateUpdate()
    {
        var sprite = source.IsAlive() ? source!.Sprite : null;
        if (ReferenceEquals(sprite, _shown) || !text.IsAlive()) return;
        _shown = sprite;
        text!.Text = sprite == null || !string.IsNullOrEmpty(sprite.Caption) ? "" : ContentArt.Word(sprite.Name);
    }
}
