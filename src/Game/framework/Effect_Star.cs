namespace Game.Framework;

/// <summary>A particle effect that removes its object once it and its child emitters have no live particle,
/// checked every 0.5 s after <see cref="Play"/>.</summary>
public class Effect_Star : Behaviour
{
    public void Play()
    {
        if (!GetComponent<ParticleEmitter>().IsAlive()) return;
        StartCoroutine(CWatch());
    }

    IEnumerator CWatch()
    {
        while (true)
        {
            yield return new WaitForSeconds(0.5f);
            if (!ParticleSystemAutoDestroy.AnyAlive(GameObject))
            {
                World.Destroy(GameObject);
                yield break;
            }
        }
    }
}
