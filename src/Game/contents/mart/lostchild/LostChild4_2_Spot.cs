using Engine.Physics;

namespace Game.Contents.Mart.Lostchild;

/// <summary>The slots of one large identification item: one per piece of information, by name.</summary>
public sealed class LostChild4_2_Spot : Behaviour
{
    public sealed class Slot
    {
        public string name = "";
        /// <summary>The empty slot: its collider and picture; its first child is the placed sticker, hidden until then.</summary>
        public BoxCollider2D? spot;

        public void SetAcitveStiker(Action? endCallback)
        {
            if (spot.IsAlive())
            {
                if (spot!.GetComponent<SpriteRenderer>() is { } sr) sr.Color = new Color(0f, 0f, 0f, 0f);
                if (spot.Transform.Children.Count > 0) spot.Transform.Children[0].GameObject.SetActive(true);
            }
            endCallback?.Invoke();
        }
    }

    public List<Slot> slots = new();
}
