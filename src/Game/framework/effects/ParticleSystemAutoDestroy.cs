namespace Game.Framework.Effects;

/// <summary>Removes its object in the first frame in which its emitter and the emitters below it have no live
/// particle. Without an emitter on its object it does nothing.</summary>
public class ParticleSystemAutoDestroy : Behaviour
{
    ParticleEmitter? _ps;

    protected override void Start() => _ps = GetComponent<ParticleEmitter>();

    protected override void Update()
    {
        if (!_ps.IsAlive()) return;
        if (!_ps!.IsAliveWithChildren()) World.Destroy(GameObject);
    }
}
