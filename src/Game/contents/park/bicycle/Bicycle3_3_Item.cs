using Engine.Physics;
using Engine.Rendering;
using Norva;

namespace Game.Contents.Park.Bicycle;

/// <summary>A wheel to collect or an obstacle (a cone, a puddle) on a path pattern of the lane runner.</summary>
public sealed class Bicycle3_3_Item : Behaviour
{
    public enum EItemType { Postivie = 0, Negative = 1 }
    public enum EItemKind { Wheel = 0, Cone = 1, Water = 2 }
    /// <summary>A wheel's colour, one per level; its name is the skin Halvo takes when he collects it.</summary>
    public enum EColorType { basic = -1, green = 0, blue = 1, yellow = 2 }

    /// <summary>Seconds of the fade of a hit or cleared item.</summary>
    public const float DIE_TIME = 0.3f;

    public EItemType eItemType;
    public EItemKind eItemKind;
    public EColorType eColorType = EColorType.basic;

    static readonly Color[] _colorInfos =
    {
        new Color32(63, 249, 16, 255),
        new Color32(38, 222, 255, 255),
        new Color32(255, 255, 37, 255),
    };

    SpriteRenderer? _renderer;

    /// <summary>The item can still be hit.</summary>
    public bool CanCol { get; set; }
    public Collider2D? Collider { get; private set; }

    protected override void Awake()
    {
        CanCol = true;
        Collider = GetComponent<Collider2D>();
        eColorType = EColorType.basic;
        _renderer = GetComponent<SpriteRenderer>();
        if (_renderer == null) return;
        if (eItemType == EItemType.Postivie) _renderer.Color = Color.White;
        _renderer.SortingOrder = eItemKind == EItemKind.Cone && Transform.Parent?.GameObject.Name == "1" ? 15 : 5;
    }

    /// <summary>A wheel takes the colour; obstacles keep theirs.</summary>
    public void ChangeColor(EColorType color)
    {
        if (eItemType != EItemType.Postivie) return;
        eColorType = color;
        var i = (int)color;
        if (_renderer != null && i >= 0 && i < _colorInfos.Length) _renderer.Color = _colorInfos[i];
    }

    /// <summary>Fades the item out.</summary>
    public void DieAction() => GameObject.FadeChildren(0f, DIE_TIME);
}
