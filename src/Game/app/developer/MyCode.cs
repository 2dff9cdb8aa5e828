namespace Game.App;

/// <summary>Developer helper: copies each child's sprite onto that child's first child.</summary>
public sealed class MyCode : Behaviour
{
    public void Button()
    {
        Log.Info("button");
        foreach (var child in Transform.Children.ToArray())
        {
            if (child.ChildCount == 0) continue;
            var from = child.GameObject.GetComponent<SpriteRenderer>();
            var to = child.GetChild(0).GameObject.GetComponent<SpriteRenderer>();
            if (from != null && to != null) to.Sprite = from.Sprite;
        }
    }
}
