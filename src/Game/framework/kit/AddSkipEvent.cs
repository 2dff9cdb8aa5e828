using Engine.UI;

namespace Game.Framework.Kit;

/// <summary>Wires the skip button on its object to <see cref="GameBase.Skip"/> (<see cref="GameBase.NextGame"/>
/// with delay 0, through the virtual slot, cutting the line being said) of the piece two levels up; without such a
/// piece the button does nothing.</summary>
public class AddSkipEvent : Behaviour
{
    protected override void Start()
    {
        var button = GetComponent<Button>();
        var piece = Transform.Parent?.Parent?.GetComponent<GameBase>();
        if (!button.IsAlive() || !piece.IsAlive()) return;
        button!.OnClick.AddListener(piece!.Skip);
    }
}
