namespace Game.Framework.Effects;

/// <summary>A particle effect that removes its object once it and its child emitters have no live particle,
/// checked every 0.5 s after <see cref="Play"/>.</summary>
public class Effect_Star : Behaviour
{
    public void Play()
    {
        var ps = GetComponent<ParticleEmitter>();
        if (!ps.IsAlive()) return;
        StartCoroutine(CWatch(ps!));
    }

    IEnumerator CWatch(ParticleEmitter ps)
    {
        while (true)
        {
            yield return WaitForSeconds.Pooled(0.5f);
            if (!ps.IsAlive() || !ps.IsAliveWithChildren())
            {
                World.Destroy(GameObject);
                yield break;
            }
        }
    }
}
