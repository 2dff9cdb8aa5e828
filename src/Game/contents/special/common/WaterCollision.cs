using Engine.Physics;
using Engine.Rendering;
using Norva;
using Norva.Extensions;

namespace Game.Contents.Special.Common;

/// <summary>
/// A water ball meeting things: a solid "Finish" ends it at once, a trigger "Finish" after a 0.1 s fade; an
/// "Effects" trigger with a <see cref="SoapBubble"/> fades that bubble one step and the ball flies on.
/// </summary>
public sealed class WaterCollision : Behaviour, ICollisionEnter2DHandler, ITriggerEnter2DHandler
{
    public const string FINISH_TAG = "Finish";
    public const string EFFECTS_TAG = "Effects";

    bool _ending;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.GameObject?.Tag == FINISH_TAG) Destroy(GameObject);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        var tag = other.GameObject.Tag;
        if (tag == EFFECTS_TAG)
        {
            other.GameObject.GetComponent<SoapBubble>()?.BubbleAlphaDown();
            return;
        }
        if (tag != FINISH_TAG || _ending) return;
        if (GetComponent<SpriteRenderer>() is not { } sprite) return;
        _ending = true;
        sprite.Fade(0f, 0.1f).OnComplete(() => Destroy(GameObject));
    }
}
