using Engine.Tweening;
using Norva;

namespace Game.Contents.Special.Common;

/// <summary>A character comes into its scene place from <paramref name="offsetX"/> units beside it, then loops "idle".</summary>
public static class WalkIn
{
    public static void Play(NorvaObject? character, float offsetX, float duration)
    {
        if (!character.IsAlive()) return;
        character!.SaveStartPosition();
        var start = character.StartPosition;
        character.Transform.Position = new Vector3(start.X + offsetX, start.Y, 0f);
        character.Transform.MoveTo(start, duration).SetEase(Ease.OutQuad).OnComplete(() => character.PlayAnimation("idle"));
    }
}
