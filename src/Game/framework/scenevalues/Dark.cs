using Engine.UI;

namespace Game.Framework.SceneValues;

/// <summary>Carries the scene's darkening image; nothing reads it at run time.</summary>
public class Dark : Behaviour
{
    public Image? darkImage;
}
