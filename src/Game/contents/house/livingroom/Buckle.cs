using Engine.Tweening;
using Game.Framework;
using Norva;

namespace Game.Contents.House.Livingroom;

/// <summary>A child-lock buckle: its strap is touched, then slides over to its fastened place.</summary>
public sealed class Buckle : Behaviour
{
    public UserInput? movingBelt;
    public GameObject? to;

    /// <summary>Whether the strap takes touches.</summary>
    public void SetInteractable(bool interactable)
    {
        if (movingBelt.IsAlive()) movingBelt!.Interatable = interactable;
    }

    /// <summary>Fastens the buckle: the strap becomes untouchable and moves onto <see cref="to"/> over 1 s
    /// (out-quad); on arrival a bling shows there and <paramref name="cbEnded"/> runs.</summary>
    public void Lock(Action? cbEnded)
    {
        if (!movingBelt.IsAlive() || !to.IsAlive())
        {
            cbEnded?.Invoke();
            return;
        }
        movingBelt!.Interatable = false;
        var target = to!.Transform.Position;
        movingBelt.Transform.MoveTo(target, 1f).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            if (to.IsAlive())
            {
                var p = to.Transform.Position;
                NorvaEffect.Instance.ShowBling(new Vector2(p.X, p.Y));
            }
            cbEnded?.Invoke();
        });
    }
}
