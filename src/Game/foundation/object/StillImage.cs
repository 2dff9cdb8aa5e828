namespace Norva;

/// <summary>One still image of a <see cref="NorvaObject"/>: a child object shown and hidden by its key.</summary>
public sealed class StillImage : Behaviour
{
    public string imgKey = "";
}
