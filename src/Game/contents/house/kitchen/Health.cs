namespace Game.Contents.House.Kitchen;

/// <summary>A broken glass piece: the passes of the cleaner over it still needed to suck it up (at least 1).</summary>
public sealed class Health : Behaviour
{
    public int hp = 1;
}
