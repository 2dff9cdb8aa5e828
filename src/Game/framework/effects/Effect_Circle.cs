namespace Game.Framework.Effects;

/// <summary>A circle chase: each circle in turn lights up for 0.05 s. The object stays when the chase ends.</summary>
public class Effect_Circle : Behaviour
{
    public List<SpriteRenderer> circles = new();

    public void Play()
    {
        foreach (var c in circles)
            if (c.IsAlive()) c.Color = Color.White.WithAlpha(0f);
        StartCoroutine(CPlay());
    }

    IEnumerator CPlay()
    {
        foreach (var c in circles.ToArray())
        {
            if (!c.IsAlive()) continue;
            c.Color = Color.White;
            yield return WaitForSeconds.Pooled(0.05f);
            if (c.IsAlive()) c.Color = Color.White.WithAlpha(0f);
        }
    }
}
