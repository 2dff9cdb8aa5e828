using Norva;

namespace Game.Contents.Street.Car;

/// <summary>Sarni's house at the end of the drive; it only tells who waits there.</summary>
public sealed class SarniHouse : Behaviour
{
    public NorvaObject? sarni;
}
