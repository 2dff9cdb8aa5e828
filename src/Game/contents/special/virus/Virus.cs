using Norva;

namespace Game.Contents.Special.Virus;

/// <summary>
/// A virus of the spray and hand-washing games: finds its animated object (whose <see cref="NorvaObject.hp"/> the
/// games use as hit points) and plays its death. It counts nothing and plays no sound: the games decide.
/// </summary>
public sealed class Virus : Behaviour
{
    /// <summary>The burst shown when the virus dies; inactive until then.</summary>
    public GameObject? dieParticle;

    NorvaObject? _norvaObject;

    /// <summary>The animated object on the virus or, failing that, the first one under it.</summary>
    public NorvaObject? NorvaObject
    {
        get
        {
            if (_norvaObject.IsAlive()) return _norvaObject;
            _norvaObject = GetComponent<NorvaObject>() ?? GameObject.GetComponentInChildren<NorvaObject>(true);
            return _norvaObject;
        }
    }

    /// <summary>Hides the animated object and shows the burst.</summary>
    public void Die()
    {
        NorvaObject?.SetActive(false);
        if (dieParticle.IsAlive()) dieParticle!.SetActive(true);
    }
}
